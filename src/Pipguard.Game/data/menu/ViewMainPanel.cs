/*
 * Switches the menu's screens and shows what the player owns. Toggle changes and direct calls both
 * end in OnChooseToggle, which redraws the tabs, closes the current view, opens the next one and
 * then judges the red points. mCurOpenView carries the open screen from one call to the next, so
 * that it can be closed. Amounts are redrawn on the RefreshPossessions event, listened to from
 * OnInitView until OnDestroyView. The red point rules come from MenuRedPoints, which can be built
 * only once the tables are loaded.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The frame of every screen outside a battle: the five tabs at the bottom, the currency bar at the top and the
/// red points that show where something can be done. Each tab opens its screen under the frame.
/// </summary>
public sealed partial class ViewMainPanel : QX_AbstractModule, IRedPointJudge
{
    /// <summary>
    /// The tab numbers must stay consecutive from StoreTab to HomeAndGemTab, because OnChooseToggle
    /// loops over that range; ToggleOf and ViewOf map them to toggles and screens.
    /// </summary>
    public const int StoreTab = 1;
    public const int HeroTab = 2;
    public const int LobbyTab = 3;
    public const int EquipmentTab = 4;
    public const int HomeAndGemTab = 5;

    [Setting]
    public Toggle? mTabToggle1;

    [Setting]
    public Toggle? mTabToggle2;

    [Setting]
    public Toggle? mTabToggle3;

    [Setting]
    public Toggle? mTabToggle4;

    [Setting]
    public Toggle? mTabToggle5;

    [Setting]
    public PopTip? mTipAnimator;

    /// <summary>
    /// The screen under the frame, replaced on every tab change. It may have been destroyed
    /// elsewhere, so it is tested with Exists before use.
    /// </summary>
    private QX_AbstractView? mCurOpenView;

    [Setting]
    public Text? mStaminaAmountText;

    [Setting]
    public Button? mStaminaAddBtn;

    [Setting]
    public Text? mStaminaCountdownText;

    [Setting]
    public Text? mDiamondAmountText;

    [Setting]
    public Button? mDiamondAddBtn;

    [Setting]
    public Text? mCoinAmountText;

    [Setting]
    public Button? mCoinAddBtn;

    /// <summary>
    /// Built on first use and then kept. While the tables are not loaded the result is null, which
    /// is not kept, so the next judgement tries again.
    /// </summary>
    private MenuRedPoints? mRedPoints;

    /// <summary>The view the last tab handler opened.</summary>
    public QX_AbstractView? CurOpenView => mCurOpenView.Exists() ? mCurOpenView : null;

    public override void OnInitView()
    {
        mTabToggle1?.OnValueChanged.AddListener(OnChooseToggle1);
        mTabToggle2?.OnValueChanged.AddListener(OnChooseToggle2);
        mTabToggle3?.OnValueChanged.AddListener(OnChooseToggle3);
        mTabToggle4?.OnValueChanged.AddListener(OnChooseToggle4);
        mTabToggle5?.OnValueChanged.AddListener(OnChooseToggle5);
        mStaminaAddBtn?.OnClick.AddListener(OnClickStaminaAddBtn);
        mDiamondAddBtn?.OnClick.AddListener(OnClickDiamondAddBtn);
        mCoinAddBtn?.OnClick.AddListener(OnClickCoinAddBtn);
        // Must be matched by the removal in OnDestroyView, or the event would go on calling a
        // destroyed frame.
        EventCenter.AddListener(GameEventType.RefreshPossessions, RefreshPossessions);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        // Turning the lobby toggle on runs OnChooseToggle3, which opens the lobby; this relies on
        // the listeners added in OnInitView.
        if (mTabToggle3.Exists())
            mTabToggle3.IsOn = true;
        OpenGuide();
        // Sent as an event rather than called directly, so that other listeners refresh along with
        // this frame.
        EventCenter.Broadcast(GameEventType.RefreshPossessions);
    }

    public override void OnDestroyView()
    {
        EventCenter.RemoveListener(GameEventType.RefreshPossessions, RefreshPossessions);
        StopAllRoutines();
    }

    public void OnChooseToggle1(bool rIsToggle) => OnChooseToggle(StoreTab, rIsToggle);

    public void OnChooseToggle2(bool rIsToggle) => OnChooseToggle(HeroTab, rIsToggle);

    public void OnChooseToggle3(bool rIsToggle) => OnChooseToggle(LobbyTab, rIsToggle);

    public void OnChooseToggle4(bool rIsToggle) => OnChooseToggle(EquipmentTab, rIsToggle);

    public void OnChooseToggle5(bool rIsToggle) => OnChooseToggle(HomeAndGemTab, rIsToggle);

    public void OnClickStaminaAddBtn() =>
        UIManager.Instance?.OpenView(UIPanel.BuyPanel, PanelSortOrder.Popup, true, null);

    public void OnClickDiamondAddBtn() => OpenStoreTopUp();

    public void OnClickCoinAddBtn() => OpenStoreTopUp();

    public void RefreshPossessions()
    {
        if (mStaminaAmountText.Exists())
            mStaminaAmountText.Value = Invariant.Format("{0}/30", GameData.PlayerStamina);
        if (mDiamondAmountText.Exists())
            mDiamondAmountText.Value = NumberRegular.KeepTwoDecimal(GameData.PlayerDiamond);
        if (mCoinAmountText.Exists())
            mCoinAmountText.Value = NumberRegular.KeepTwoDecimal(GameData.PlayerMoney);
    }

    /// <summary>Shows or hides each tab's red point from scratch.</summary>
    public void JudgeRedPoints()
    {
        JudgeHeroToggleRedPoint();
        JudgeEquipmentToggleRedPoint();
        JudgeHomeAndGemToggleRedPoint();
        JudgeStoreRedPoint();
    }

    public void JudgeHeroToggleRedPoint()
    {
        // Before the tables are loaded there is no rule to apply, and the point stays as it is
        // instead of being hidden.
        if (RedPoints is { } points)
            ShowRedPoint(HeroTab, points.Hero());
    }

    public void JudgeEquipmentToggleRedPoint()
    {
        if (RedPoints is { } points)
            ShowRedPoint(EquipmentTab, points.Equipment());
    }

    public void JudgeHomeAndGemToggleRedPoint()
    {
        if (RedPoints is { } points)
            ShowRedPoint(HomeAndGemTab, points.HomeAndGem());
    }

    /// <summary>
    /// Needs no tables, unlike the other tabs: the rule is a service of the world, and without that
    /// service the point is hidden.
    /// </summary>
    public void JudgeStoreRedPoint() => ShowRedPoint(StoreTab, MenuRedPoints.Store());

    /// <summary>The rules over the loaded tables; none before the tables stand.</summary>
    private MenuRedPoints? RedPoints =>
        mRedPoints ??= MenuTables.Current is { } tables ? new MenuRedPoints(tables) : null;

    /// <summary>Points the tutorial's hand at the tab its current step is about.</summary>
    public void OpenGuide()
    {
        // Steps 21, 24 and 27 are matched by number alone; 41, 51 and 61 must also pass the
        // tutorial's own test. A result of 0 means that no tab is concerned, and the hand is not
        // moved.
        var index = MenuGuide.GuideIndex;
        var tab =
            index == 21 ? HeroTab
            : index == 24 ? EquipmentTab
            : index == 27 ? LobbyTab
            : MenuGuide.JudgeGuide(41) || MenuGuide.JudgeGuide(51) || MenuGuide.JudgeGuide(61) ? HomeAndGemTab
            : 0;
        if (tab != 0)
            MenuGuide.ShowGuide(ToggleOf(tab)?.Transform as RectTransform, 0f, 0f);
    }

    public void ShowBuyTips() => mTipAnimator?.SetTrigger(PopTip.OpenTrigger);

    /// <summary>
    /// A tab's handler runs on every change of its toggle, on or off, and is also called by other screens to jump
    /// to a tab without the toggle changing.
    /// </summary>
    private void OnChooseToggle(int rTab, bool rIsToggle)
    {
        // Every tab is set on each call, so at most one is drawn as chosen: tab 2 with true lights
        // the second and clears the other four, while false clears all five.
        for (var tab = StoreTab; tab <= HomeAndGemTab; tab++)
            TabOf(tab)?.Switch(tab == rTab && rIsToggle);
        // The old screen closes before the new one opens, while the field still refers to it.
        if (mCurOpenView.Exists())
            mCurOpenView.CloseView();
        var controller = UIManager.Instance;
        // The store opens only when its tab is switched on; when it is switched off, the work ends
        // with the closing above.
        if (rTab == StoreTab)
        {
            if (!rIsToggle)
                return;
            mCurOpenView = controller?.OpenView(UIPanel.GameStore, PanelSortOrder.Screen, true, null);
            JudgeRedPoints();
            return;
        }
        // Reached for on and off alike; the opened view is kept in the field, so the next tab call
        // closes it.
        mCurOpenView = controller?.OpenView(ViewOf(rTab), PanelSortOrder.Screen, true, null);
        // Entering a tab hides its point, but when the tab was switched on JudgeRedPoints below
        // tests it again and may light it once more.
        if (rTab != LobbyTab)
            ShowRedPoint(rTab, false);
        if (!rIsToggle)
            return;
        // Cleared before the points are judged, because HomeAndGem returns true as long as this
        // flag is set and the point would stay lit.
        if (rTab == HomeAndGemTab)
            GameData.HomeAndGemRedPointCheck = false;
        JudgeRedPoints();
    }

    private void OpenStoreTopUp()
    {
        // Switching the toggle on opens the store through OnChooseToggle1, so GetView can find it
        // afterwards. A toggle already on is left alone, and the store is expected to be open.
        if (mTabToggle1.Exists() && !mTabToggle1.IsOn)
            mTabToggle1.IsOn = true;
        var store = UIManager.Instance?.GetView<QX_ModuleConnector>(UIPanel.GameStore);
        var topUp = store?.gameViewAbstractModules.OfType<IStoreTopUp>().FirstOrDefault();
        topUp?.OpenPurchasePanel();
    }

    /// <summary>
    /// A tab without a toggle, a TabToggle or a red point object is passed over silently.
    /// </summary>
    private void ShowRedPoint(int rTab, bool rShown)
    {
        var point = TabOf(rTab)?.redPoint;
        if (point.Exists())
            point.SetActive(rShown);
    }

    /// <summary>
    /// Any number not listed leads to the home and gem screen, whereas ToggleOf returns null for
    /// it.
    /// </summary>
    private static string ViewOf(int rTab) =>
        rTab switch
        {
            StoreTab => UIPanel.GameStore,
            HeroTab => UIPanel.HeroPanel,
            LobbyTab => UIPanel.BeginPanel,
            EquipmentTab => UIPanel.EquipmentPanel,
            _ => UIPanel.HomeAndGemPanel,
        };

    private Toggle? ToggleOf(int rTab) =>
        rTab switch
        {
            StoreTab => mTabToggle1,
            HeroTab => mTabToggle2,
            LobbyTab => mTabToggle3,
            EquipmentTab => mTabToggle4,
            HomeAndGemTab => mTabToggle5,
            _ => null,
        };

    /// <summary>
    /// The TabToggle sits on the same object as the toggle and holds the tab's look and red point;
    /// null if either is missing.
    /// </summary>
    private TabToggle? TabOf(int rTab)
    {
        var toggle = ToggleOf(rTab);
        return toggle.Exists() ? toggle.GameObject.GetComponent<TabToggle>() : null;
    }
}
