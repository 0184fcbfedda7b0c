using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>The edges of the home-and-gem screen's pages: the roster, the fruit info view, the trial offer and the library.</summary>
public sealed class GrowthScreenTests
{
    private static ViewHomeAndGemPanel Open(LaunchHost rGame, string? rTab = null, Action? rBefore = null)
    {
        rGame.Host.FailOnErrorLog = false;
        rGame.Start();
        rGame.RunToLobby();
        rBefore?.Invoke();
        rGame.Host.ClickOn("Home");
        rGame.Run(0.4f);
        if (rTab is not null)
        {
            rGame.Host.ClickOn(rTab);
            rGame.Run(0.3f);
        }
        return rGame.World.FindObjectOfType<ViewHomeAndGemPanel>()!;
    }

    private static void Press(LaunchHost rGame, Component rTarget)
    {
        rGame.Host.Click(rGame.Host.ScreenPointOf(rTarget.GameObject));
        rGame.Run(0.2f);
    }

    [Fact]
    public void TheRosterPutsBackADragThatMissesAndAnEmptyChoiceReadsAsTheDefault()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        Open(game, "FruitTab");
        var roster = game.World.FindObjectOfType<NewFruitPanel>()!;
        var eggplant = roster.AllFruitUi[3];
        var slot = eggplant.Transform.Parent;
        // From the chosen area onto the tab bar, which is neither area.
        game.Host.Drag(
            game.Host.ScreenPointOf(eggplant.GameObject),
            game.Host.ScreenPointOf(game.World.Find("TalentTab")!)
        );
        game.Run(0.2f);
        Assert.Same(slot, eggplant.Transform.Parent);
        Assert.Equal("3_1_6", GameData.SelectNewFruitIndex(false, ""));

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
        Open(
            game,
            "FruitTab",
            () =>
            {
                GameData.NewFruitLevel(0, true, 19);
                GameData.PlayerMoney = 100_000;
                GameData.NewFruitForgmentNumber(0, true, 999);
            }
        );
        var roster = game.World.FindObjectOfType<NewFruitPanel>()!;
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
        Open(
            game,
            "FruitTab",
            () =>
            {
                GameData.PlayerMoney = rCoins;
                GameData.NewFruitForgmentNumber(4, true, rFragments);
            }
        );
        var roster = game.World.FindObjectOfType<NewFruitPanel>()!;
        Press(game, roster.AllFruitUi[4]);
        var info = UIManager.Instance!.GetViewModule<ViewNewFruitPanel>(UIPanel.NewFruitPanel)!;
        Press(game, info.UpgradeButton!);
        Assert.Equal(0, GameData.NewFruitLevel(4, false, 0));
        Assert.Equal(rCoins, GameData.PlayerMoney);
        Assert.Equal(rTip, info.buyTips!.textTMP!.Value);
    }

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
        Assert.Equal(rOffered, screen.allHomeItems.Any(i => i.AdvButton!.GameObject.ActiveSelf));
        if (rOffered)
            Assert.True(GameData.GetHomeIsLocked(screen.AdvhomeIndex));
    }

    [Theory]
    [InlineData(0, 1025f)]
    [InlineData(20, 1025f)]
    [InlineData(21, 1210f)]
    [InlineData(24, 1210f)]
    [InlineData(25, 1395f)]
    public void TheLibraryGrowsARowForEveryFiveGemsPastTwenty(int rGems, float rHeight) =>
        Assert.Equal(rHeight, GemLibraryUI.ContentHeight(rGems));
}
