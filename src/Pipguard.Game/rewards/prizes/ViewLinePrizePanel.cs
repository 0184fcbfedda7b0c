/*
 * Turns the time since a stored start into whole hours of coins, diamonds and drawn prizes. Until
 * something is collected, every update runs RefreshUi, which recomputes the amounts, draws prizes
 * for hours not yet covered and repaints the rows. Both pay buttons lead to Collect, one at once
 * and one through a video's callback. Collect resets the stored time and prize list, then has
 * Award pay from copies taken beforehand. The list is text in GameData, and a prize's position in
 * it selects its amount and its slot on screen.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The offline prize: for every full hour since it was last taken, up to a cap, coins, diamonds and one drawn
/// prize, collected once or doubled behind a video. Prizes drawn for the hours stay stored until collected.
/// </summary>
public sealed class ViewLinePrizePanel : QX_AbstractModule
{
    public const int CoinsPerHour = 100;
    public const int DiamondsPerHour = 4;
    public const int CoinFlightIcons = 6;
    public const int DiamondFlightIcons = 3;
    public const string Placement = "RV_OfflinePrize";

    [Setting]
    public Text? LineTime;

    [Setting]
    public Text? MoneyText;

    [Setting]
    public Text? DiamondText;

    [Setting]
    public Transform? MoneyIcon;

    [Setting]
    public Transform? DiamondIcon;

    [Setting]
    public Transform? TargtePos;

    [Setting]
    public Button? CloseButton;

    [Setting]
    public Button? CollectButton;

    [Setting]
    public Button? AdvButton;

    /// <summary>
    /// Slot 0 shows coins, slot 1 diamonds, and slot k + 2 the stored prize at position k, so the
    /// array's order matters.
    /// </summary>
    [Setting]
    public AwardUi[] Uis = [];

    [Setting]
    public int MaxWaitHour = 5;

    public int AwardMoney;
    public int AwardDiamond;
    /// <summary>
    /// Once set, it stops both the refresh on each update and any second payment.
    /// </summary>
    private bool mCollected;

    public override void OnInitView()
    {
        CloseButton?.OnClick.AddListener(Close);
        CollectButton?.OnClick.AddListener(OnClickColleteButton);
        AdvButton?.OnClick.AddListener(OnClickDoubleButton);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
        RefreshUi();
    }

    protected override void OnUpdate()
    {
        // A refresh after collecting would count from the restarted time and turn the shown
        // amounts to 0.
        if (!mCollected)
            RefreshUi();
    }

    /// <summary>The full hours waited, held at the cap; 0 when the start time cannot be read.</summary>
    public int WaitedHours(out TimeSpan rWaited)
    {
        rWaited = TimeSpan.Zero;
        if (!StoredTime.TryRead(GameData.LastTakeLineAwardTime, out var taken))
            return 0;
        rWaited = Clock.Now - taken;
        // A clock set back behind the stored start gives a negative span; 3 hours back would
        // otherwise make -300 coins.
        if (rWaited < TimeSpan.Zero)
            rWaited = TimeSpan.Zero;
        // The cast drops the unfinished hour: with a cap of 5, 2 h 59 min counts as 2 and 9 h as
        // 5. rWaited stays uncapped, which is how RefreshUi knows to show MAX.
        return Math.Min((int)rWaited.TotalHours, MaxWaitHour);
    }

    /// <summary>
    /// Removing empty entries drops the piece after the underscore that ends each stored name. A
    /// name containing an underscore would split in two, so prize names must not have one.
    /// </summary>
    public List<string> Drawn() => [.. GameData.LineAwardMessage.Split('_', StringSplitOptions.RemoveEmptyEntries)];

    public void RefreshUi()
    {
        var hours = WaitedHours(out var waited);
        // The 0 before the cap is literal and fits a one-digit cap: 5 gives 05:00:00 (MAX).
        if (LineTime.Exists())
            LineTime.Value =
                waited.TotalHours >= MaxWaitHour
                    ? Invariant.Format("0{0}:00:00 (MAX)", MaxWaitHour)
                    : Invariant.Format("{0:D2}:{1:D2}:{2:D2}", (int)waited.TotalHours, waited.Minutes, waited.Seconds);
        // Three full hours give 300 coins and 12 diamonds.
        AwardMoney = CoinsPerHour * hours;
        AwardDiamond = DiamondsPerHour * hours;
        if (MoneyText.Exists())
            MoneyText.Value = Invariant.Text(AwardMoney);
        if (DiamondText.Exists())
            DiamondText.Value = Invariant.Text(AwardDiamond);
        var drawn = Drawn();
        // Only uncovered hours are drawn: 4 hours with 3 names stored draws one. At 0 or below
        // nothing is written, so prizes already drawn do not change between updates. The list is
        // read again afterwards because the draw extends the stored text.
        RewardForgment(hours - drawn.Count);
        drawn = Drawn();
        if (Uis.Length > 0 && Uis[0].Exists())
        {
            Uis[0].GameObject.SetActive(hours > 0);
            Uis[0].InitUi("Money", AwardMoney);
        }
        if (Uis.Length > 1 && Uis[1].Exists())
        {
            Uis[1].GameObject.SetActive(hours > 0);
            Uis[1].InitUi("Diamond", AwardDiamond);
        }
        var table = PrizePoolData.Instance;
        for (var k = 0; k + 2 < Uis.Length; k++)
        {
            var row = Uis[k + 2];
            if (!row.Exists())
                continue;
            // Both limits matter: the list can be longer than the hours if the clock went back, or
            // shorter if a draw found no prize.
            var shown = k < hours && k < drawn.Count;
            row.GameObject.SetActive(shown);
            if (!shown || table.GetPrize(drawn[k]) is not { } prize)
                continue;
            // The pictures come from the prize but the amount from message row k. Award reads the
            // same row, which keeps the payment equal to what is shown.
            row.InitUi(
                RewardSprites.Load(prize.Icon),
                RewardSprites.Load(prize.RarityIcon),
                table.MessageAt(k)?.Amount ?? 0
            );
        }
    }

    /// <summary>Draws the prizes of the hours not yet drawn, the k-th hour from the k-th message row.</summary>
    public void RewardForgment(int rTimes)
    {
        var table = PrizePoolData.Instance;
        var start = Drawn().Count;
        var text = GameData.LineAwardMessage;
        // Continues after the names already stored: with 2 stored and 2 to draw, it asks for
        // positions 2 and 3. A position without a prize adds no name.
        for (var i = 0; i < rTimes; i++)
            if (table.GetPrize(start + i) is { } prize)
                text += prize.Name + "_";
        if (rTimes > 0)
            GameData.LineAwardMessage = text;
    }

    public void OnClickColleteButton()
    {
        // AwardMoney is 0 until a full hour has passed, so an early tap cannot restart the wait
        // for nothing.
        if (mCollected || AwardMoney <= 0)
            return;
        Log.Info("Collect");
        Collect(1);
    }

    public void OnClickDoubleButton()
    {
        if (mCollected || AwardMoney <= 0)
            return;
        Log.Info("PlayVideo");
        SDKManager.PlayRewardVideo(Placement, () => Collect(2));
    }

    /// <summary>Pays once, restarts the waiting time and forgets the drawn prizes before anything can fly or close.</summary>
    private void Collect(int rMul)
    {
        // The video's callback may arrive after a plain collection, so the check made at the tap
        // is not enough.
        if (mCollected)
            return;
        mCollected = true;
        // Must be read before the stored list is cleared below.
        var drawn = Drawn();
        var money = AwardMoney;
        var diamonds = AwardDiamond;
        GameData.LastTakeLineAwardTime = StoredTime.Now;
        GameData.LineAwardMessage = "";
        Award(rMul, drawn, money, diamonds);
        Data.NotifyMgr.RefreshNotify();
        Close();
    }

    public void Award(int rMul, List<string> rDrawn, int rMoney, int rDiamonds)
    {
        var table = PrizePoolData.Instance;
        for (var k = 0; k < rDrawn.Count; k++)
        {
            // A name the table does not know is skipped, yet k still advances, so later prizes
            // keep their own message row and slot.
            if (table.GetPrize(rDrawn[k]) is not { } prize)
                continue;
            var amount = rMul * (table.MessageAt(k)?.Amount ?? 0);
            switch (prize.Type)
            {
                case "WeaponCard":
                    Grants.EquipmentFragments(prize.Id, amount);
                    break;
                case "PlantCard":
                    Grants.FruitFragments(prize.Id, amount);
                    break;
                // An offline gem is drawn as a gem card; it is paid as the gem it shows.
                case "Gem":
                case "GemCard":
                    // Text that does not parse, or a rarity not above Other, pays no gem. The gem
                    // id is the rarity's value less one, so 3 gives id 2.
                    if (Enum.TryParse<AllRarity>(prize.Rarity, out var rarity) && rarity > AllRarity.Other)
                        for (var n = 0; n < amount; n++)
                            Grants.Gem((int)rarity - 1);
                    break;
            }
            // The multiplier is also the icon count here, so a doubled prize sends two icons;
            // coins and diamonds use fixed counts.
            if (k + 2 < Uis.Length && Uis[k + 2].Exists())
                Fly(Uis[k + 2].GetAwardiconPos(), rMul, Uis[k + 2].GetSprite());
        }
        // Three hours doubled pay 600 coins and 24 diamonds.
        GameData.AddMoney(rMul * rMoney);
        GameData.AddDiamond(rMul * rDiamonds);
        if (rMoney > 0 && MoneyIcon.Exists())
            Fly(MoneyIcon.Position, CoinFlightIcons, RewardSprites.Award("Money"));
        if (rDiamonds > 0 && DiamondIcon.Exists())
            Fly(DiamondIcon.Position, DiamondFlightIcons, RewardSprites.Award("Diamond"));
    }

    private void Fly(System.Numerics.Vector3 rFrom, int rCount, Engine.Rendering.Sprite? rSprite)
    {
        RewardFlight.Fly(rFrom, TargtePos, rCount, rSprite);
    }

    /// <summary>
    /// Closing without collecting leaves the start time and the drawn prizes stored for the next
    /// opening.
    /// </summary>
    private void Close()
    {
        ViewConnector?.CloseView();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }
}
