/*
 * Pays coins for a daily free claim and then for a limited number of reward videos. Init resets
 * the day's state when told that a new day began, then loads it and draws the card. A click either
 * pays at once or plays a video whose callback is the same Awardgold, which stores the new state
 * before the coins fly.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>Free gold: one free claim a day, then a few videos, each paying the next amount of the list.</summary>
public sealed class Goods_FreeGold : LapGoods
{
    public const string TimesKey = "FreeGoldTimes";
    public const string Placement = "RV_FreeGold";

    [Setting]
    public int FreeCoin = 500;

    [Setting]
    public int MaxAdvTimes = 3;

    [Setting]
    public int[] AwardedCoins = [];

    [Setting]
    public Text? goldText;

    [Setting]
    public Text? Description;

    [Setting]
    public Button? button;

    [Setting]
    public GameObject? FinishMask;

    [Setting]
    public GameObject? AdvIcon;

    /// <summary>
    /// Videos paid today; it doubles as the index of the next amount in AwardedCoins.
    /// </summary>
    public int times;
    public bool isfree;
    public LapPanel? BelongPanel;

    public override void Init(LapPanel rPanel, bool rNewday)
    {
        BelongPanel = rPanel;
        if (rNewday)
        {
            Prefs.SetInt(TimesKey, 0);
            // With true the call writes the state and with false it reads it; 0 is written to open
            // the free claim and 1 once it is taken.
            GameData.AdvFreeState(GameStoreRedPointControl.FreeGoldKey, true, 0);
        }
        isfree = GameData.AdvFreeState(GameStoreRedPointControl.FreeGoldKey, false, 0);
        times = Prefs.GetInt(TimesKey);
        Show();
        button?.OnClick.AddListener(OnclickButton);
    }

    public void OnclickButton()
    {
        if (isfree)
            Awardgold();
        else if (times < MaxAdvTimes)
            Rewards.SDKManager.PlayRewardVideo(Placement, Awardgold);
    }

    public void Awardgold()
    {
        if (isfree)
        {
            GameData.AdvFreeState(GameStoreRedPointControl.FreeGoldKey, true, 1);
            isfree = false;
            GameData.AddMoney(FreeCoin);
        }
        else
        {
            // The gate also pays a video whose offer ran out while it played; the day's count is the bound.
            if (times >= MaxAdvTimes)
                return;
            // Paid before the count goes up, so the first video takes entry 0.
            GameData.AddMoney(VideoCoins(times));
            times++;
        }
        Prefs.SetInt(TimesKey, times);
        Show();
        FlyCoins(Transform, BelongPanel);
    }

    /// <summary>
    /// With amounts 100, 200, 300 and three videos, counts 0 to 2 pick them in turn, and count 3
    /// still shows 300 on the finished card. A list shorter than the limit repeats its last amount.
    /// </summary>
    private int VideoCoins(int rTimes) =>
        AwardedCoins.Length == 0
            ? 0
            : AwardedCoins[Math.Clamp(rTimes, 0, Math.Min(MaxAdvTimes, AwardedCoins.Length) - 1)];

    private void Show()
    {
        if (goldText.Exists())
            goldText.Value = Invariant.Text(isfree ? FreeCoin : VideoCoins(times));
        if (Description.Exists())
            Description.Value = isfree ? "Free" : Invariant.Format("Free {0}/{1}", MaxAdvTimes - times, MaxAdvTimes);
        AdvIcon?.SetActive(!isfree);
        FinishMask?.SetActive(times >= MaxAdvTimes);
    }
}
