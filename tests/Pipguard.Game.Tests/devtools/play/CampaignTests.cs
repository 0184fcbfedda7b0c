/*
 * Tests the campaign ledger on made-up battle records, then plays whole campaigns through
 * HeadlessPlay. The ledger sums up battles by level and decides when a run is over. The played
 * sessions use a seeded host and are judged by their failure text, ledger, battles and waiting
 * time, and by the game data they leave behind.
 */
using Pipguard.DevTools.Play;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.DevTools.Play;

public sealed class CampaignTests
{
    /// <summary>
    /// Only level, result and length matter to these tests. A lead fruit is added with a with
    /// expression where one is needed.
    /// </summary>
    private static BattleRecord Battle(int rLevel, bool rWon, float rSeconds = 10f) =>
        new(rLevel, rWon ? BattleResult.Victory : BattleResult.Defeat, 0, 0, rSeconds, 0, 0, 0);

    /// <summary>
    /// With three tries allowed, the third defeat on level 2 stops and finishes the run. Two
    /// defeats and a win leave it open, since level 3 is still to come.
    /// </summary>
    [Theory]
    // Results per battle as levels in turn; the level given up on, or 0 when the run goes on or is over.
    [InlineData("1W 2L 2W 3W", 0, true)]
    [InlineData("1W 2L 2L 2L", 2, true)]
    [InlineData("1W 2L 2L 2W", 0, false)]
    public void TheLedgerStopsAtALevelLostAsOftenAsAllowedAndEndsAtTheLast(
        string rBattles,
        int rStopped,
        bool rFinished
    )
    {
        var ledger = new CampaignLedger(rLastLevel: 3, rTriesPerLevel: 3);
        // The first character is the level and the second the result, so "2L" is a defeat on level
        // 2. This notation holds only levels of one digit.
        foreach (var b in rBattles.Split(' '))
            ledger.Add(Battle(b[0] - '0', b[1] == 'W'));
        Assert.Equal(rStopped == 0 ? null : rStopped, ledger.StoppedAt);
        Assert.Equal(rFinished, ledger.IsFinished);
    }

    [Fact]
    public void TheLedgerAddsTriesAndBattleTimeOfALevelAndCountsTheLeadFruits()
    {
        var ledger = new CampaignLedger(rLastLevel: 60, rTriesPerLevel: 8);
        ledger.Add(Battle(4, false, 30f));
        ledger.Add(Battle(4, true, 50f) with { LeadFruit = EFruitType.Banana });
        ledger.Add(Battle(5, true, 20f) with { LeadFruit = EFruitType.Lemon });
        ledger.Add(Battle(6, true, 20f) with { LeadFruit = EFruitType.Banana });
        // Both tries count toward level 4: 30 and 50 seconds make 80, and the later win marks it
        // as won.
        Assert.Equal(new CampaignLedger.LevelTally(4, 2, 80f, true), ledger.Levels.First());
        var figures = ledger.Figures().ToList();
        Assert.Contains("level 4: 2 tries, 80 s of battle", figures);
        // Shares are of the three victories, two of them with Banana. Counting the defeat as well
        // would bring Banana down to 50%.
        Assert.Contains("lead fruit of the victories: Banana 67%, Lemon 33%", figures);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACampaignSpendsItsEarningsOnFruitsUnlessToldNotTo(bool rNoUpgrades)
    {
        using var host = new HeadlessHost(seed: 1);
        var options = new PlayOptions
        {
            Campaign = true,
            Battles = PlayOptions.DefaultCampaignBattles,
            ToLevel = 3,
            Fast = true,
            NoUpgrades = rNoUpgrades,
        };
        var session = HeadlessPlay.Run(host, options);
        Assert.Null(session.Failure);
        Assert.True(session.Ledger!.IsFinished);
        Assert.All(session.Ledger.Levels, l => Assert.True(l.Won));
        // Sums the levels of fruit types 0 to 6. The sum must be zero exactly when upgrades are
        // off, so the other case proves that something was bought.
        var raised = Enumerable.Range(0, 7).Sum(GameData.GetHeroLevel);
        Assert.Equal(rNoUpgrades, raised == 0);
        // Upgrades must not spend more than the player has.
        Assert.True(GameData.PlayerMoney >= 0);
    }

    [Fact]
    public void APlayerOutOfStaminaTakesWhatThePopupGivesThenWaitsForTheRefillInsteadOfMakingAny()
    {
        using var host = new HeadlessHost(seed: 1);
        var options = new PlayOptions
        {
            Campaign = true,
            Battles = 1,
            ToLevel = 1,
            NoUpgrades = true,
        };
        // The callback runs again and again, but the stamina may be emptied only once, or the
        // refill would be undone each time.
        var emptied = false;
        var session = HeadlessPlay.Run(
            host,
            options,
            _ =>
            {
                // Once the lobby stands (and the day's reset has run), the purse is empty and the popup spent.
                if (
                    emptied
                    || Engine.World.Current?.FindObjectOfType<ViewBeginPanel>() is not { IsActiveAndEnabled: true }
                )
                    return;
                emptied = true;
                GameData.PlayerStamina = 0;
                GameData.AdvFreeState(ViewBuyPanel.FreeEnergyKey, true, 1);
                GameData.ADGetStaminaCount = 0;
            }
        );

        Assert.Null(session.Failure);
        Assert.Single(session.Player.Battles);
        // Five points at one each five minutes of the game's clock, with no shortcut.
        var refill = ViewBeginPanel.PlayStaminaCost * ViewMainPanel.RefillMinutes * 60;
        // Five points at five minutes each make 1500 seconds. A minute either way is allowed.
        Assert.InRange(session.StaminaWaitSeconds, refill - 60, refill + 60);
    }

    [Fact]
    public void ABattleThatRunsPastItsLimitIsReportedWithItsFieldAndLeftByThePausePage()
    {
        using var host = new HeadlessHost(seed: 1);
        // The first battle takes some forty seconds: with a limit of fifteen it stands for one that cannot end.
        var options = new PlayOptions
        {
            Campaign = true,
            Battles = 1,
            ToLevel = 1,
            NoUpgrades = true,
            BattleLimitSeconds = 15f,
        };
        // The run has to end by itself although its only battle isn't finished when the limit
        // comes.
        var session = HeadlessPlay.Run(host, options);

        Assert.True(session.IsOver);
        var battle = Assert.Single(session.Player.Battles);
        Assert.Equal(BattleResult.Abandoned, battle.Result);
        var report = Assert.Single(session.Unfinished);
        Assert.StartsWith("the battle of level 1 did not end within 15 s; status Gaming", report);
        Assert.Contains("actors: 10001 at", report);
        // The report is also the session's failure, so a battle that doesn't end fails the run
        // even though the player got out of it.
        Assert.Equal(report, session.Failure);
        // Left the game's own way, back to the lobby, and not counted as a win.
        Assert.True(session.Player.InLobby);
        // The abandoned battle still has its entry in the ledger, as a level not won.
        Assert.False(session.Ledger!.Levels.Single().Won);
    }
}
