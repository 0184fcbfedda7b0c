/*
 * Checks the prizes a player collects after time away, through the lobby's offline panel. Away
 * builds a lobby whose last collection lies a chosen time before its start, and from that gap the
 * panel works out coins, diamonds and one drawn prize per full hour. The draws are kept as text in
 * GameData.LineAwardMessage, split by underscores, from the opening of the panel until they are
 * collected. The tests cover a part hour, the cap of five hours with doubling, and a gem card.
 */
using Pipguard.Engine;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Rewards;

public sealed class OfflinePrizeTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0);

    /// <summary>
    /// The stored time is put in as text before the lobby starts, so the panel finds the gap
    /// already there when it first opens.
    /// </summary>
    private static LobbyStage Away(TimeSpan rAway) =>
        new(rStart: Start, rSaved: () => GameData.LastTakeLineAwardTime = Invariant.Text(Start - rAway));

    private static void OpenPanel(LobbyStage rStage)
    {
        rStage.ClickOn("BeginPanel/OfflineButton");
        rStage.Host.RunSeconds(0.3f);
        Assert.True(rStage.IsOpen(UIPanel.AfkAwardPanel));
    }

    private static int Fragments() =>
        Enumerable.Range(0, 7).Sum(GameData.GetFruitUpgradeProgress)
        + new[] { 1001, 1002 }.Sum(GameData.GetEquipmentUpgradeProgress);

    [Fact]
    public void Hours_away_pay_coins_diamonds_and_their_drawn_prizes_once_and_the_draws_wait_while_closed()
    {
        // One minute short of the third hour: only two full hours pay, giving 2 × 100 coins, 2 × 4
        // diamonds and two draws.
        using var stage = Away(new TimeSpan(2, 59, 0));
        OpenPanel(stage);
        // The seconds are left out of the comparison because the clock has run on since the start.
        Assert.StartsWith("02:59:", stage.Find("AfkAwardPanel/Center/Clock/Time")!.GetComponent<Text>()!.Value);
        Assert.Equal("200", stage.Find("AfkAwardPanel/Center/Sums/Coins/Amount")!.GetComponent<Text>()!.Value);
        Assert.Equal("8", stage.Find("AfkAwardPanel/Center/Sums/Diamonds/Amount")!.GetComponent<Text>()!.Value);
        var drawn = GameData.LineAwardMessage;
        Assert.Equal(2, drawn.Split('_', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.NotNull(stage.Find("AfkAwardPanel/Center/Rows/Row3"));
        Assert.Null(stage.Find("AfkAwardPanel/Center/Rows/Row4"));
        stage.ClickOn("AfkAwardPanel/Center/Close");
        stage.Host.RunSeconds(0.3f);

        OpenPanel(stage);
        // Closing and reopening must not draw again, or a player could repeat it until the prizes
        // suited.
        Assert.Equal(drawn, GameData.LineAwardMessage);
        stage.ClickOn("AfkAwardPanel/Center/Collect");
        Assert.False(stage.IsOpen(UIPanel.AfkAwardPanel));
        Assert.Equal(200, GameData.PlayerMoney);
        Assert.Equal(8, GameData.PlayerDiamond);
        // The first hour's fruit card and the second's equipment card, five each.
        Assert.Equal(10, Fragments());
        Assert.Equal("", GameData.LineAwardMessage);
        // Collecting moves the stored time to now, so the next gap is counted from this moment.
        Assert.Equal(Invariant.Text(stage.Host.Clock.Now), GameData.LastTakeLineAwardTime);

        // After one second no full hour has passed, so neither button may pay anything.
        stage.Host.RunSeconds(1f);
        OpenPanel(stage);
        stage.ClickOn("AfkAwardPanel/Center/Collect");
        stage.ClickOn("AfkAwardPanel/Center/Double");
        Assert.Equal(200, GameData.PlayerMoney);
        Assert.Equal(10, Fragments());
    }

    [Fact]
    public void Seven_hours_away_stop_at_the_cap_and_the_video_doubles_everything()
    {
        using var stage = Away(TimeSpan.FromHours(7));
        OpenPanel(stage);
        Assert.Equal("05:00:00 (MAX)", stage.Find("AfkAwardPanel/Center/Clock/Time")!.GetComponent<Text>()!.Value);
        Assert.Equal(5, GameData.LineAwardMessage.Split('_', StringSplitOptions.RemoveEmptyEntries).Length);
        stage.ClickOn("AfkAwardPanel/Center/Double");
        // Five capped hours give 500 coins and 20 diamonds, which the video doubles to 1000 and
        // 40.
        Assert.Equal(1000, GameData.PlayerMoney);
        Assert.Equal(40, GameData.PlayerDiamond);
    }

    [Fact]
    public void The_third_hour_s_gem_card_pays_the_gem_it_shows()
    {
        // Half an hour past the third, so the third draw is due and the fourth is not.
        using var stage = Away(TimeSpan.FromHours(3.5));
        var library = Progression.GemManager.Instance!;
        var gems = library.LibraryGems.Count;
        OpenPanel(stage);
        Assert.Contains("Gem Card", GameData.LineAwardMessage);
        stage.ClickOn("AfkAwardPanel/Center/Collect");
        Assert.Equal(gems + 1, library.LibraryGems.Count);
        // The new gem is the last in the list, and its rarity is checked there.
        Assert.Equal(ERarityLevel.Common, library.LibraryGems[^1].rarityLevel);
    }
}
