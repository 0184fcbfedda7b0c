using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The store: the daily goods, the chests with the luck wheel, and the top-up goods, one tab shown at a time.
/// Made afresh at each visit; the first build after a new day passes the new day on to the three tabs.
/// </summary>
public sealed class GameStorePanel : QX_AbstractModule, IStoreTopUp, IStoreChests
{
    [Setting]
    public DailyStorePanel? dailyStorePanel;

    [Setting]
    public PrizePanel? DrawPanel;

    [Setting]
    public LapPanel? LapPanel;

    [Setting]
    public StoreChangeButton? DailyButton;

    [Setting]
    public StoreChangeButton? ChestsButton;

    [Setting]
    public StoreChangeButton? TopupButton;

    public override void OnInitView()
    {
        var newday = GameData.GameStorePanelUpdateState(false, 0);
        if (newday)
            GameData.GameStorePanelUpdateState(true, 0);
        dailyStorePanel?.Init(newday);
        DrawPanel?.Init(newday);
        LapPanel?.Init(newday);
        DailyButton?.Init(OnclickDailyButton);
        ChestsButton?.Init(OnclickChestButton);
        TopupButton?.Init(OnclickTopupButton);
        ChestsButton?.SetRedPointState(GameStoreRedPointControl.JudgeGameChestRedPoint());
        TopupButton?.SetRedPointState(GameStoreRedPointControl.JudgeGameLapRedPoint());
    }

    /// <summary>A spin or a draw still showing when the store goes pays exactly as if it had been watched.</summary>
    public override void OnDestroyView() => SettleTabs();

    public void OnclickDailyButton()
    {
        if (IsShown(DrawPanel) && DrawPanel is { CanOperate: false })
            return;
        Show(Tab.Daily);
    }

    public void OnclickChestButton()
    {
        if (IsShown(dailyStorePanel) && dailyStorePanel is { GoodRefreshCd: true })
            return;
        Show(Tab.Chests);
    }

    public void OnclickTopupButton()
    {
        if (IsShown(dailyStorePanel) && dailyStorePanel is { GoodRefreshCd: true })
            return;
        if (IsShown(DrawPanel) && DrawPanel is { CanOperate: false })
            return;
        Show(Tab.Topup);
    }

    public void OpenChestPanel() => Show(Tab.Chests);

    /// <summary>The currency bar's add buttons come here whatever the store is doing.</summary>
    public void OpenPurchasePanel() => Show(Tab.Topup);

    public void SetLapPanelScroll(float rValue) => LapPanel?.SetScrollValue(rValue);

    private enum Tab
    {
        Daily,
        Chests,
        Topup,
    }

    /// <summary>
    /// Shows one tab; a tab hidden in the middle of its animation finishes it first, or its own buttons would stay
    /// blocked until the store was opened again.
    /// </summary>
    private void Show(Tab rTab)
    {
        if (rTab != Tab.Daily && dailyStorePanel.Exists())
            dailyStorePanel.FinishRefresh();
        if (rTab != Tab.Chests && DrawPanel.Exists())
            DrawPanel.FinishPending();
        dailyStorePanel?.GameObject.SetActive(rTab == Tab.Daily);
        DrawPanel?.GameObject.SetActive(rTab == Tab.Chests);
        LapPanel?.GameObject.SetActive(rTab == Tab.Topup);
        Select(DailyButton, rTab == Tab.Daily, GameStoreRedPointControl.JudgeGameDailyStoreRedPoint());
        Select(ChestsButton, rTab == Tab.Chests, GameStoreRedPointControl.JudgeGameChestRedPoint());
        Select(TopupButton, rTab == Tab.Topup, GameStoreRedPointControl.JudgeGameLapRedPoint());
    }

    private void SettleTabs()
    {
        if (dailyStorePanel.Exists())
            dailyStorePanel.FinishRefresh();
        if (DrawPanel.Exists())
            DrawPanel.FinishPending();
    }

    private static void Select(StoreChangeButton? rButton, bool rSelected, bool rRedPoint)
    {
        if (!rButton.Exists())
            return;
        if (rSelected)
            rButton.SetSelect();
        else
            rButton.QuitSelect();
        rButton.SetRedPointState(!rSelected && rRedPoint);
    }

    private static bool IsShown(Component? rTab) => rTab.Exists() && rTab.GameObject.ActiveSelf;
}
