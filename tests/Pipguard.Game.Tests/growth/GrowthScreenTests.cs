/*
 * Runs the heroes, fruit and home pages in a launched game and checks their limits: a missed drop,
 * the top level, missing coins or fragments, the trial offer and the red point. Open and
 * OpenRoster both go through OpenMenuTab, which starts the game, applies the test's setup in the
 * lobby and only then clicks the tab, so the page opens on the prepared values. The tests then
 * press or drag what is on the screen and read the outcome from the page, GameData or Prefs. The
 * library height is the exception: it is computed without starting a game.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>The edges of the growth pages: the roster on the heroes tab, the fruit info view, the trial offer and the library.</summary>
public sealed class GrowthScreenTests
{
    private const string RosterTab = "Canvas/HeroPanel/Tabs/NewFruits";

    /// <summary>
    /// A null rTab leaves the page on whichever tab it opens with; the home tests pass "WallTab" to
    /// reach the homes. The panel is looked up after the clicks, once the menu has had time to show
    /// it.
    /// </summary>
    private static ViewHomeAndGemPanel Open(LaunchHost rGame, string? rTab = null, Action? rBefore = null)
    {
        OpenMenuTab(rGame, "Home", rTab, rBefore);
        return rGame.World.FindObjectOfType<ViewHomeAndGemPanel>()!;
    }

    private static NewFruitPanel OpenRoster(LaunchHost rGame, Action? rBefore = null)
    {
        OpenMenuTab(rGame, "Canvas/MainPanel/TabBar/Heroes", RosterTab, rBefore);
        return rGame.World.FindObjectOfType<NewFruitPanel>()!;
    }

    /// <summary>
    /// The order matters: rBefore writes game data, so it has to run after the launch has reached
    /// the lobby and before the click that opens the page. A setup run after the click would change
    /// the data behind a page that is already showing.
    /// </summary>
    private static void OpenMenuTab(LaunchHost rGame, string rMenuTab, string? rTab, Action? rBefore)
    {
        rGame.Host.FailOnErrorLog = false;
        rGame.Start();
        rGame.RunToLobby();
        rBefore?.Invoke();
        rGame.Host.ClickOn(rMenuTab);
        rGame.Run(0.4f);
        if (rTab is not null)
        {
            rGame.Host.ClickOn(rTab);
            rGame.Run(0.3f);
        }
    }

    /// <summary>
    /// Clicks the screen position of the target instead of calling its handler, so the target has
    /// to be showing. The short run gives the game time to react before the test reads anything.
    /// </summary>
    private static void Press(LaunchHost rGame, Component rTarget)
    {
        rGame.Host.Click(rGame.Host.ScreenPointOf(rTarget.GameObject));
        rGame.Run(0.2f);
    }

    [Fact]
    public void TheRosterPutsBackADragThatMissesAndAnEmptyChoiceReadsAsTheDefault()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var roster = OpenRoster(game);
        var eggplant = roster.AllFruitUi[3];
        // The parent is kept from before the drag, because the same parent afterwards is what
        // shows that the fruit went back to its own slot and not merely to some slot.
        var slot = eggplant.Transform.Parent;
        // From the chosen area onto the tab bar, which is neither area.
        game.Host.Drag(
            game.Host.ScreenPointOf(eggplant.GameObject),
            game.Host.ScreenPointOf(game.World.Find("Canvas/HeroPanel/Tabs/Plants")!)
        );
        game.Run(0.2f);
        Assert.Same(slot, eggplant.Transform.Parent);
        Assert.Equal("3_1_6", GameData.SelectNewFruitIndex(false, ""));

        // With all three fruits taken out, the raw preference is read next to the getter: the
        // default 3_1_6 comes from the getter alone, and neither the stored choice nor the roster
        // is refilled with it.
        foreach (var index in new[] { 3, 1, 6 })
            roster.RemoveSelectedUi(index);
        Assert.Equal("", Prefs.GetString("SelectNewFruitIndex"));
        Assert.Equal("3_1_6", GameData.SelectNewFruitIndex(false, ""));
        Assert.Empty(roster.SelectedFruitUis);
    }

    [Fact]
    public void AtTheTopLevelTheFruitShowsMaxAndItsUpgradeDoesNothing()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var roster = OpenRoster(
            game,
            () =>
            {
                // The second argument of these GameData calls selects writing (true) or reading
                // (false). Level 19 is the top one, and coins and fragments are set high so that a
                // shortage can't be what stops the upgrade.
                GameData.NewFruitLevel(0, true, 19);
                GameData.PlayerMoney = 100_000;
                GameData.NewFruitForgmentNumber(0, true, 999);
            }
        );
        Assert.Equal("Max", roster.AllFruitUi[0].ProgressText!.Value);
        Press(game, roster.AllFruitUi[0]);
        var info = UIManager.Instance!.GetViewModule<ViewNewFruitPanel>(UIPanel.NewFruitPanel)!;
        Assert.True(info.Mask!.ActiveSelf);
        Press(game, info.UpgradeButton!);
        Assert.Equal(19, GameData.NewFruitLevel(0, false, 0));
        Assert.Equal(100_000, GameData.PlayerMoney);
        Assert.Equal("", info.buyTips!.textTMP!.Value);
        // The frost dragon heals nothing and speeds nothing: only its attack and cooldown lines show.
        Assert.Equal([true, false, false, true], info.FruitTexts.Select(t => t.GameObject.ActiveSelf));
    }

    public static TheoryData<int, int, string> Shortages =>
        new()
        {
            // coins, fragments, the tip that stays (the money tip is shown last when both fall short)
            { 100_000, 0, "Not enough fragments" },
            { 0, 999, "Not enough coins" },
            { 0, 0, "Not enough coins" },
        };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void AShortUpgradeCostsNothingAndSaysWhatIsMissing(int rCoins, int rFragments, string rTip)
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var roster = OpenRoster(
            game,
            () =>
            {
                // The fruit is left at level 0, so the check after the press can tell a refused
                // upgrade from one that went through.
                GameData.PlayerMoney = rCoins;
                GameData.NewFruitForgmentNumber(4, true, rFragments);
            }
        );
        Press(game, roster.AllFruitUi[4]);
        var info = UIManager.Instance!.GetViewModule<ViewNewFruitPanel>(UIPanel.NewFruitPanel)!;
        Press(game, info.UpgradeButton!);
        Assert.Equal(0, GameData.NewFruitLevel(4, false, 0));
        Assert.Equal(rCoins, GameData.PlayerMoney);
        Assert.Equal(rTip, info.buyTips!.textTMP!.Value);
    }

    /// <summary>
    /// Homes 1 to 10 can be locked. Unlocking eight leaves 9 and 10, just enough for an offer;
    /// unlocking nine leaves only 10, and no offer is made. In the last row every one of them is
    /// locked, but five started videos have used up the trials.
    /// </summary>
    public static TheoryData<int[], int, bool> Trials =>
        new()
        {
            // homes unlocked besides the nut hut, trial videos started, offered
            { [], 0, true },
            { [1, 2, 3, 4, 5, 6, 7, 8], 0, true },
            { [1, 2, 3, 4, 5, 6, 7, 8, 9], 0, false },
            { [], 5, false },
        };

    [Theory]
    [MemberData(nameof(Trials))]
    public void ATrialIsOfferedAmongTwoLockedHomesOrMoreWhileVideosRemain(int[] rUnlocked, int rVideos, bool rOffered)
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var screen = Open(
            game,
            "WallTab",
            () =>
            {
                foreach (var home in rUnlocked)
                    GameData.SetHomeUnlocked(home, false);
                Prefs.SetInt(UIHomeItem.TrialCountKey, rVideos);
            }
        );
        // An offer shows as an active video button on one of the home items. AdvhomeIndex is
        // checked only when there is an offer, and must then point at a home that is still locked.
        Assert.Equal(rOffered, screen.allHomeItems.Any(i => i.AdvButton!.GameObject.ActiveSelf));
        if (rOffered)
            Assert.True(GameData.GetHomeIsLocked(screen.AdvhomeIndex));
    }

    [Fact]
    public void TheHomesRedPointFollowsTheDiamondsAfterAPurchaseAndAfterAGrantElsewhere()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        // Enough for the bubble bath (300) and for nothing after it: the cheapest other home costs 400.
        var screen = Open(game, "WallTab", () => GameData.PlayerDiamond = 350);
        Assert.True(screen.mWallRedPoint!.ActiveSelf);

        // The purchase leaves 350 - 300 = 50 diamonds, below the 400 of the next cheapest home, so
        // the red point must go out without a broadcast from the test.
        Press(game, screen.allHomeItems[1].UnlockButton!);
        Assert.False(GameData.GetHomeIsLocked(1));
        Assert.False(screen.mWallRedPoint.ActiveSelf);

        // Now 50 + 400 = 450 covers the 400 home. The grant is made outside the page, so the test
        // sends the RedPointCheck event before it looks at the point again.
        GameData.AddDiamond(400);
        EventCenter.Broadcast(GameEventType.RedPointCheck);
        Assert.True(screen.mWallRedPoint.ActiveSelf);
    }

    /// <summary>
    /// Up to 20 gems the height stays 1025, and each further row adds 185. The step falls on the
    /// multiple of five itself: 21 to 24 gems give one extra row (1210), and 25 already gives two
    /// (1025 + 2 × 185 = 1395).
    /// </summary>
    [Theory]
    [InlineData(0, 1025f)]
    [InlineData(20, 1025f)]
    [InlineData(21, 1210f)]
    [InlineData(24, 1210f)]
    [InlineData(25, 1395f)]
    public void TheLibraryGrowsARowForEveryFiveGemsPastTwenty(int rGems, float rHeight) =>
        Assert.Equal(rHeight, GemLibraryUI.ContentHeight(rGems));
}
