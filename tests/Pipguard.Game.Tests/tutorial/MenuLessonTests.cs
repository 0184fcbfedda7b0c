using Pipguard.Game.Battle;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Panels;

namespace Pipguard.Game.Tests.Tutorial;

/// <summary>
/// A new player who does whatever the tutorial's hand shows, from the first battle to the last lesson, playing
/// the levels in between by pointer. No lesson may leave the hand hidden while it waits for the player, and none
/// may run out of time on a player who follows it.
/// </summary>
public sealed class MenuLessonTests
{
    /// <summary>Taps on one lesson at most; each lesson takes a handful.</summary>
    private const int MaxTapsPerLesson = 12;

    private static GuideManager Guide => GuideManager.Instance ?? throw new InvalidOperationException("no guide");

    [Fact]
    public void Following_the_hand_from_a_new_save_goes_through_every_lesson_to_the_end()
    {
        using var walk = new PanelWalk();
        var seen = new List<int>();
        var steps = new List<int> { GameData.GuideIndex };
        walk.EachFrame = () =>
        {
            if (GuideManager.Instance is { } guide && guide.GuideIndex != steps[^1])
                steps.Add(guide.GuideIndex);
        };

        walk.WinLevels(1);
        Assert.Equal(21, GameData.GuideIndex);
        // Heroes, a hero's upgrade, gear, a gear upgrade, then back to the lobby where the hand shows play.
        FollowHand(walk, seen, () => Guide.GuideIndex == 28);
        Assert.Equal(27, GameData.GuideIndex);
        // The hand is on the play button; the player presses it and, in the battle, the reroll it shows.
        walk.WinLevels(1);
        Assert.Equal(31, GameData.GuideIndex);

        FollowHand(walk, seen, () => !Guide.IsShown);
        Assert.Equal(33, GameData.GuideIndex);
        // The prize taken, the player puts its card away and closes the road to play on.
        var road = PanelWalk.Panel<ViewProgressPrizePanel>();
        if (road.mNewObjTips is { } card && card.GameObject.ActiveInHierarchy)
            walk.Tap(card.GameObject, "the new prize's card");
        walk.Tap(road.mCloseBtn!.GameObject, "the prize road's close button");
        walk.WinLevels(1);
        Assert.Equal(41, GameData.GuideIndex);

        // The home-and-gem lessons: a gem, the quick merge, a work home; each ends with the hand hidden.
        foreach (var (last, next) in new[] { (42, 51), (53, 61), (64, 71) })
        {
            FollowHand(walk, seen, () => !Guide.IsShown);
            Assert.Equal(last, GameData.GuideIndex);
            BackToLobby(walk);
            walk.WinLevels(1, rUpgrade: true);
            Assert.Equal(next, GameData.GuideIndex);
        }

        // The last lesson shows the mode chooser's first card and then lets the player be.
        FollowHand(walk, seen, () => Guide.GuideIndex == 72);
        walk.RunUntil(() => !Guide.IsShown, 10f, "the last lesson's end");
        Assert.Equal(80, GameData.GuideIndex);
        Assert.False(Guide.IsNeedToGuide);
        Assert.Equal([21, 22, 23, 24, 25, 26, 27, 31, 32, 41, 51, 52, 61, 62, 63, 71], seen.Distinct());
        // Every step in turn, the battle's own included, and no lesson cut short by its time-out but the last.
        int[] expected = [0, 1, 2, 3, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35];
        Assert.Equal([.. expected, 41, 42, 51, 52, 53, 61, 62, 63, 64, 71, 72, 80], steps);
    }

    [Fact]
    public void A_player_who_ignores_a_menu_lesson_gets_the_menu_back_and_the_next_win_brings_the_next_lesson()
    {
        using var walk = new PanelWalk();
        walk.WinLevels(1);
        Assert.Equal(21, GameData.GuideIndex);
        // The player goes straight for play; the hand covers it only until its lesson gives up.
        walk.WinLevels(1);
        Assert.Equal(31, GameData.GuideIndex);
        Assert.True(Guide.IsShown);
    }

    /// <summary>The lesson over, the player goes back to the lobby by its tab to play the next level.</summary>
    private static void BackToLobby(PanelWalk rWalk) =>
        rWalk.Tap(PanelWalk.Panel<ViewMainPanel>().mTabToggle3!.GameObject, "the lobby tab");

    /// <summary>
    /// Presses where the hand points, once it has settled, until <paramref name="rDone"/> holds. The hand hidden
    /// before that is a dead end: the lesson waits and nothing shows the player what to do.
    /// </summary>
    private static void FollowHand(PanelWalk rWalk, List<int> rSeen, Func<bool> rDone)
    {
        for (var taps = 0; taps < MaxTapsPerLesson && !rDone(); taps++)
        {
            Assert.True(Guide.IsShown, $"the hand is hidden at step {Guide.GuideIndex}; open: {PanelWalk.OpenPanels}");
            rSeen.Add(Guide.GuideIndex);
            rWalk.Host.Tap(Guide.HandPosition);
            rWalk.Run(PanelWalk.SettleSeconds);
            Assert.NotEqual(0, Guide.GuideIndex % 10);
        }
        Assert.True(rDone(), $"the lesson did not end by following the hand; at step {Guide.GuideIndex}");
    }
}
