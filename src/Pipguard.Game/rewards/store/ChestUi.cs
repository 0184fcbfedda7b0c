/*
 * Runs one chest card and its three ways of paying for an opening. Init supplies the pool data and
 * the draw panel, and until then RefreshUi and the buttons do nothing. Each button handler first
 * checks its means of payment and that the panel can operate, then takes the payment, refreshes
 * the card and hands the draw to PrizePanel.OpenDrawPanel. The key and video counts live in saved
 * data, so the texts are rebuilt from there each time.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// A chest card of the chests tab: opened with its key (up to ten at a press), with diamonds, or with one of
/// five videos a day; it shows how many openings are left until its guarantee.
/// </summary>
public class ChestUi : Component
{
    public const int MaxAdvTimes = 5;
    public const int MaxKeysAtOnce = 10;

    [Setting]
    public string BoxLevel = PrizeDraw.CommonLevel;

    [Setting]
    public Text? AdvTimes;

    [Setting]
    public Text? MoneyText;

    [Setting]
    public Text? KeyText;

    [Setting]
    public Text? GuaranteeTimes;

    [Setting]
    public Button? AdvButton;

    [Setting]
    public Button? MoneyButton;

    [Setting]
    public Button? KeyButton;

    [Setting]
    public string[] RemoveType = [];

    public PrizePanel? prizePanel;
    public PrizePool? PoolData;

    /// <summary>
    /// Built from BoxLevel, so each chest level keeps its own video count.
    /// </summary>
    public string AdvKey => BoxLevel + "_AdvButtonTimes";

    /// <summary>The silver key opens the common and epic chests, the gold key every other.</summary>
    public string KeyName =>
        BoxLevel is PrizeDraw.CommonLevel or PrizeDraw.EpicLevel ? Grants.SilverKey : Grants.GoldKey;

    private int Keys => GameData.GameItem(KeyName, false, 0);

    public virtual void Init(bool rNewDay, PrizePool rData, PrizePanel rPanel)
    {
        prizePanel = rPanel;
        PoolData = rData;
        // The reset comes before ShowVideoCount, which would otherwise show yesterday's count.
        if (rNewDay)
            Prefs.SetInt(AdvKey, 0);
        ShowVideoCount();
        if (MoneyText.Exists())
            MoneyText.Value = Invariant.Text(rData.Price_One);
        RefreshUi();
        Rewire(AdvButton, OnclickAdvButton);
        Rewire(MoneyButton, OnclickMoneyButton);
        Rewire(KeyButton, OnclickKeyButton);
    }

    /// <summary>
    /// The card can be enabled before Init has run; RefreshUi then returns because PoolData is
    /// null.
    /// </summary>
    protected override void OnEnable() => RefreshUi();

    public virtual void RefreshUi()
    {
        if (PoolData is null)
            return;
        // Shows the openings still to go: a guarantee at 10 with a counter of 3 reads 7.
        if (GuaranteeTimes.Exists())
            GuaranteeTimes.Value = Invariant.Format(
                "Open {0} times to get {1}",
                PoolData.GuaranteeNeedTimes - Prefs.GetInt(PrizeDraw.CounterKey(BoxLevel)),
                PoolData.GuaranteeAward1
            );
        var keys = Keys;
        if (KeyText.Exists())
            KeyText.Value = Invariant.Format("{0}/1", keys);
        // One key is enough to replace the diamond button with the key button, so only one of them
        // shows at a time.
        KeyButton?.GameObject.SetActive(keys > 0);
        MoneyButton?.GameObject.SetActive(keys <= 0);
    }

    public void OnclickKeyButton()
    {
        var keys = Keys;
        // The panel is checked before the keys are taken, so a busy panel costs nothing.
        if (keys <= 0 || prizePanel is not { CanOperate: true })
            return;
        var n = Math.Min(keys, MaxKeysAtOnce);
        // GameItem receives the new total, not the change: 14 keys open 10 chests and 4 is stored.
        GameData.GameItem(KeyName, true, keys - n);
        RefreshUi();
        prizePanel.OpenDrawPanel(BoxLevel, n, RemoveType);
    }

    public virtual void OnclickMoneyButton()
    {
        // A balance equal to the price is enough.
        if (PoolData is null || PoolData.Price_One > GameData.PlayerDiamond || prizePanel is not { CanOperate: true })
            return;
        GameData.AddDiamond(-(int)PoolData.Price_One);
        QuestEvents.Send(EventType.Event_8, 1);
        RefreshUi();
        prizePanel.OpenDrawPanel(BoxLevel, 1, RemoveType);
    }

    public virtual void OnclickAdvButton()
    {
        if (Prefs.GetInt(AdvKey) >= MaxAdvTimes || prizePanel is not { CanOperate: true })
            return;
        SDKManager.PlayRewardVideo(
            "RV_" + BoxLevel + "Chest",
            () =>
            {
                // The count is read again when the reward arrives, because it may have changed
                // since the press; at the limit the callback neither counts nor draws.
                var watched = Prefs.GetInt(AdvKey);
                if (watched >= MaxAdvTimes)
                    return;
                Prefs.SetInt(AdvKey, watched + 1);
                ShowVideoCount();
                RefreshUi();
                prizePanel?.OpenDrawPanel(BoxLevel, 1, RemoveType);
            }
        );
    }

    private void ShowVideoCount()
    {
        // Shows videos left, not watched: after 3 of 5 the text reads 2/5.
        if (AdvTimes.Exists())
            AdvTimes.Value = Invariant.Format("Free\n{0}/{1}", MaxAdvTimes - Prefs.GetInt(AdvKey), MaxAdvTimes);
    }

    protected static void Rewire(Button? rButton, Action rAction)
    {
        if (!rButton.Exists())
            return;
        // Clearing first lets Init run again on the same card without one press firing the action
        // twice.
        rButton.OnClick.RemoveAllListeners();
        rButton.OnClick.AddListener(rAction);
    }
}
