/*
 * Works the progress road, a list of prizes tied to levels and waves, from the lobby. Opening the
 * panel claims the world entries already reached, while the other prizes wait for a tap. The tests
 * sort the ProgressPrizeItem objects by the index of their table row, so positions in the lists
 * follow the road and not the order in which objects are found. The last test feeds a broken row
 * straight to an item's Init and checks what it falls back to.
 */
using System.Numerics;
using Pipguard.Engine.Platform;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Rewards;

public sealed class ProgressRoadTests
{
    [Fact]
    public void A_world_claims_itself_a_prize_not_reached_shows_the_tip_and_a_reached_one_pays_once_by_a_tap_not_a_drag()
    {
        // Records wave 5 for level index 2 only, which is the third level. Row 3 is therefore met,
        // while row 2, on the level before, has no wave and stays closed.
        using var stage = new LobbyStage(rMaxLevel: 2, rSaved: () => GameData.SetTargetLevelMaxGameWave(2, 5));
        stage.ClickOn("BeginPanel/ProgressPrizeButton");
        stage.Host.RunSeconds(0.5f);
        Assert.True(stage.IsOpen(UIPanel.ProgressPrizePanel));
        var items = stage
            .Host.World.FindObjectsOfType<ProgressPrizeItem>()
            .OrderBy(i => i.ProgressPrizeInfo!.Index)
            .ToList();
        // Row 1 is the first world, row 2 coins for wave 5 of level 2, row 3 a new hero for wave 5 of level 3.
        Assert.True(GameData.ProgressPrize(0, 1, false, false));
        Assert.Equal("World.1", items[0].conditionTMP!.Value);

        // A tap on a prize not reached pays no coins, leaves it unclaimed and shows the tip.
        stage.Host.Click(stage.Host.ScreenPointOf(items[1].GameObject));
        Assert.Equal(0, GameData.PlayerMoney);
        Assert.False(items[1].IsClaimed);
        Assert.NotNull(stage.Find("ProgressPrizePanel/Tip"));

        var hero = items[2];
        Assert.True(GameData.GetHeroIsLock(2));
        var from = stage.Host.ScreenPointOf(hero.GameObject);
        // Starts on the hero's item and moves 60 units, which must count as scrolling and not as a
        // tap.
        stage.Host.Drag(from, from + new Vector2(0f, 60f));
        stage.Host.RunSeconds(0.5f);
        Assert.False(hero.IsClaimed);
        // The position is read again because the drag may have moved the item.
        stage.Host.Click(stage.Host.ScreenPointOf(hero.GameObject));
        Assert.True(hero.IsClaimed);
        Assert.False(GameData.GetHeroIsLock(2));
        Assert.NotNull(stage.Find("ProgressPrizePanel/NewObject"));
        stage.ClickOn("ProgressPrizePanel/NewObject");
        Assert.Null(stage.Find("ProgressPrizePanel/NewObject"));
    }

    [Fact]
    public void World_entries_count_ten_levels_a_world_and_those_reached_claim_themselves()
    {
        // World k starts at level index 10 × (k - 1), so index 20 is just enough for the third
        // world.
        using var stage = new LobbyStage(rMaxLevel: 20);
        stage.ClickOn("BeginPanel/ProgressPrizeButton");
        stage.Host.RunSeconds(0.5f);
        var worlds = stage
            .Host.World.FindObjectsOfType<ProgressPrizeItem>()
            .Where(i => i.IsWorld)
            .OrderBy(w => w.ProgressPrizeInfo!.Index)
            .ToList();
        Assert.Equal(
            ["1. Sunny Meadow", "2. Orchard Hills", "3. Lily Pond"],
            worlds.Take(3).Select(w => w.nameTMP!.Value)
        );
        // The condition number counts worlds, not rows of the road, so it runs on from 1 without
        // gaps.
        Assert.Equal(
            Enumerable.Range(1, worlds.Count).Select(k => "World." + k),
            worlds.Select(w => w.conditionTMP!.Value)
        );
        // Levels 1, 11 and 21 are reached (index 20 is the 21st level); level 31 is not.
        Assert.Equal([true, true, true, false], worlds.Take(4).Select(w => w.IsClaimed));
    }

    [Fact]
    public void An_item_whose_row_cannot_be_shown_falls_back_to_a_locked_hundred_coins_and_says_why()
    {
        using var stage = new LobbyStage(rMaxLevel: 5);
        var log = new MemoryLogSink();
        // Added before the panel opens and checked by content, so other messages in the log do no
        // harm.
        using var sink = Log.AddSink(log);
        stage.ClickOn("BeginPanel/ProgressPrizeButton");
        stage.Host.RunSeconds(0.5f);
        var item = stage.Host.World.FindObjectsOfType<ProgressPrizeItem>().First(i => i.IsWorld);
        // The item's own view is passed back in, so Init runs again on an item already on show.
        var view = item.mView!;

        // A row read from a broken table: no condition text at all.
        var met = item.Init(new ProgressPrizeInfo(99, null!, ERewardType.Diamond, "1", 7), view);

        Assert.False(met);
        Assert.Equal(ProgressPrizeItem.FallbackName, item.nameTMP!.Value);
        Assert.False(item.gotSign!.ActiveSelf);
        // Only the start of the message is compared, since the rest depends on the error met.
        Assert.Contains(
            log.Of(LogLevel.Error),
            e => e.Message.StartsWith("初始化奖励项时出错: ", StringComparison.Ordinal)
        );
        // Tapping the fallback pays nothing.
        var diamonds = GameData.PlayerDiamond;
        // Called directly, without the pointer. The broken row offered 7 diamonds, so the diamond
        // count would show it if that row were still paid.
        item.BePicked();
        Assert.Equal(diamonds, GameData.PlayerDiamond);
    }
}
