/*
 * Sells draws from the legendary pool for diamonds and shows how far off its two guarantees are.
 * Init keeps the pool and panel and wires both buttons to Open, which takes the price and hands
 * the draw to the prize panel. The countdowns come from the counters PrizeDraw keeps in Prefs, so
 * this card only reads them.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>The legendary chest: diamonds only, one or ten at a time, with two guarantees.</summary>
public sealed class LengendaryChestUi : ChestUi
{
    public const int TenTimesCount = 10;

    [Setting]
    public Text? GuaranteeTimes1;

    [Setting]
    public Text? GuaranteeTimes2;

    [Setting]
    public Text? MoneyText1;

    [Setting]
    public Text? MoneyText2;

    [Setting]
    public Button? OneTime;

    [Setting]
    public Button? TenTimes;

    public override void Init(bool rNewDay, PrizePool rData, PrizePanel rPanel)
    {
        prizePanel = rPanel;
        // Set before RefreshUi below, which does nothing without a pool.
        PoolData = rData;
        if (MoneyText1.Exists())
            MoneyText1.Value = Invariant.Text(rData.Price_One);
        if (MoneyText2.Exists())
            MoneyText2.Value = Invariant.Text(rData.Price_Ten);
        Rewire(OneTime, OnclcickOpen1);
        Rewire(TenTimes, OnclcickOpen10);
        RefreshUi();
    }

    public override void RefreshUi()
    {
        if (PoolData is null)
            return;
        // A guarantee of 10 with a counter of 3 reads "Open 7 times".
        if (GuaranteeTimes1.Exists())
            GuaranteeTimes1.Value = Invariant.Format(
                "Open {0} times to get {1}",
                PoolData.GuaranteeNeedTimes - Prefs.GetInt(PrizeDraw.LegendaryCounterKey),
                PoolData.GuaranteeAward1
            );
        if (GuaranteeTimes2.Exists())
            GuaranteeTimes2.Value = Invariant.Format(
                "Open {0} times to get {1}",
                PoolData.GuaranteeNeedTimes2 - Prefs.GetInt(PrizeDraw.LegendaryCounter2Key),
                PoolData.GuaranteeAward2
            );
    }

    /// <summary>
    /// The price of 0 for a missing pool is never charged, because Open returns when there is no
    /// pool.
    /// </summary>
    public void OnclcickOpen1() => Open(1, PoolData?.Price_One ?? 0f);

    public void OnclcickOpen10() => Open(TenTimesCount, PoolData?.Price_Ten ?? 0f);

    private void Open(int rTimes, float rPrice)
    {
        // CanOperate is false while an earlier draw is still being shown, so a second click cannot
        // pay for an overlapping draw.
        if (PoolData is null || rPrice > GameData.PlayerDiamond || prizePanel is not { CanOperate: true })
            return;
        GameData.AddDiamond(-(int)rPrice);
        RefreshUi();
        // The panel refreshes the chest cards after drawing, which brings these countdowns up to
        // date with the new counters.
        prizePanel.OpenDrawPanel(BoxLevel, rTimes, RemoveType);
        // Sends the number of draws, so a purchase of ten counts as ten.
        QuestEvents.Send(EventType.Event_8, rTimes);
    }
}
