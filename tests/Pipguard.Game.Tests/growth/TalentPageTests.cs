/*
 * Opens the talent page from the lobby and checks by clicks what diamonds buy, what a video awards
 * and how long the next video has to wait, and how the page shares the gear tab with its
 * neighbours. Open launches the game, applies the test's setup and clicks through to the page;
 * Press then does the single steps. The video wait is measured on the host's clock, so those tests
 * stamp a time relative to it or advance it, and then run the game briefly to let the page catch
 * up.
 */
using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Menu;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>The talent page of the gear tab, reached from the lobby and used by pointer.</summary>
public sealed class TalentPageTests
{
    /// <summary>
    /// rBefore runs in the lobby, when the host's clock and the game data can be used but the page
    /// has not been opened yet. The video stamp has to be in place by then, because some tests read
    /// the button's state as soon as this method returns.
    /// </summary>
    private static TalentView Open(LaunchHost rGame, Action? rBefore = null)
    {
        rGame.Host.FailOnErrorLog = false;
        rGame.Start();
        rGame.RunToLobby();
        rBefore?.Invoke();
        rGame.Host.ClickOn("Canvas/MainPanel/TabBar/Gear");
        rGame.Run(0.4f);
        rGame.Host.ClickOn("Canvas/EquipmentPanel/Tabs/Talents");
        rGame.Run(0.4f);
        return rGame.World.FindObjectOfType<TalentView>()!;
    }

    private static void Press(LaunchHost rGame, Component rTarget)
    {
        rGame.Host.Click(rGame.Host.ScreenPointOf(rTarget.GameObject));
        rGame.Run(0.2f);
    }

    [Fact]
    public void PurchasesUnlockTheLockedTalentsFirstThenRaiseOneAndTheDescriptionFollows()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var page = Open(
            game,
            () =>
            {
                GameData.PlayerDiamond = 1000;
                // Unlocks 3 to 15 of the sixteen talents and leaves 0, 1 and 2 locked. Three
                // purchases must then hit exactly those three, in whatever order they are picked.
                for (var t = 3; t < 16; t++)
                    GameData.PlayerTalentState(t, true, true);
            }
        );
        for (var i = 0; i < 3; i++)
            Press(game, page.UnlockButton!);
        Assert.All(Enum.GetValues<PlayerTalentType>(), t => Assert.True(TalentManager.GetTalentUnlockState(t)));
        // Unlocking alone does not raise a level, which is why the next purchase can be recognised
        // by the only talent at level 1.
        Assert.All(Enum.GetValues<PlayerTalentType>(), t => Assert.Equal(0, TalentManager.Level(t)));
        Assert.Equal(1000 - 3 * page.CostDiamond, GameData.PlayerDiamond);

        Press(game, page.UnlockButton!);
        // The test does not assume which talent gets raised. Assert.Single returns the match and
        // fails if there is none or more than one.
        var raised = Assert.Single(Enum.GetValues<PlayerTalentType>(), t => TalentManager.Level(t) == 1);
        // The raised talent is the selected one, and its description shows the new value.
        Assert.Equal(raised, page.LastSelectedUI!.TalentType);
        Assert.Equal(TalentManager.GetTalentDescription(raised), page.TalentDescription!.Value);
        Assert.Contains(Invariant.Text(TalentManager.Value(raised)), page.TalentDescription.Value);

        // Tapping the selected cell again shows the count instead.
        Press(game, page.LastSelectedUI);
        Assert.False(page.TalentDescription.GameObject.ActiveSelf);
        Assert.Equal("Talent : 16/16", page.Unlockumber!.Value);

        // One diamond short is the closest miss; the unchanged balance shows that nothing was
        // charged.
        GameData.PlayerDiamond = page.CostDiamond - 1;
        Press(game, page.UnlockButton!);
        Assert.Equal(page.CostDiamond - 1, GameData.PlayerDiamond);
    }

    public static TheoryData<string, double, bool> Stamps =>
        new()
        {
            // text (empty: a stamp this many minutes from now), minutes, ready
            { "", double.NaN, true },
            { "not a time", 0, true },
            { "", -10, false },
            { "", -20, true },
            // A clock set back: a stamp days in the future counts as now, a full wait, not a wait of days.
            { "", 2 * 24 * 60, false },
        };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void TheVideoWaitsFifteenMinutesFromAStampInOneFixedForm(string rText, double rMinutes, bool rReady)
    {
        using var game = new LaunchHost(cartoonSeen: true);
        // rText is stored as it stands when it has content or when the minutes are NaN, which
        // marks the row without a stamp. Otherwise the stamp is the host's time moved by rMinutes:
        // -10 leaves five of the fifteen minutes to wait, -20 is past them.
        var page = Open(
            game,
            () =>
                GameData.LastTalentPlayTime =
                    rText.Length > 0 || double.IsNaN(rMinutes)
                        ? rText
                        : Invariant.Text(game.Host.Clock.Now.AddMinutes(rMinutes))
        );
        Assert.Equal(rReady, page.CanOnclickAdvButton);
        Assert.Equal(!rReady, page.TimerText!.GameObject.ActiveSelf);
        // Only the row two days ahead (2880 minutes) gets in here, since a comparison with NaN is
        // false. The wait must be cut to the full fifteen minutes.
        if (rMinutes > 15)
        {
            game.Run(0.1f);
            Assert.Equal("15:00", page.TimerText.Value);
        }
    }

    [Fact]
    public void AVideoAwardsAtOnceAndTheTimerCountsDownToReady()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var page = Open(game);
        Press(game, page.AdvButton!);
        Assert.Single(Enum.GetValues<PlayerTalentType>(), t => TalentManager.GetTalentUnlockState(t));
        Assert.False(page.CanOnclickAdvButton);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Run(0.01f);
        // A second and a few frames after the press: under fifteen minutes, shown as minutes and seconds.
        Assert.Matches("^14:5[89]$", page.TimerText!.Value);
        // Pressed during the wait, the button must award nothing: with fifteen talents still
        // locked, another award would unlock a second one and break the check below.
        Press(game, page.AdvButton!);
        Assert.Single(Enum.GetValues<PlayerTalentType>(), t => TalentManager.GetTalentUnlockState(t));
        // Together with the second advanced above, this takes the clock past the end of the wait.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(15));
        game.Run(0.1f);
        Assert.True(page.CanOnclickAdvButton);
        Assert.False(page.TimerText.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheGearTabShowsOnePageAtATimeAndKeepsTheCellsBuiltWithTheTab()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var page = Open(game);
        var gear = game.World.FindObjectOfType<ViewEquipmentPanel>()!;
        Assert.False(gear.EquipmentsView!.GameObject.ActiveSelf);
        // Copied into a list of its own, because comparing page.Alluis with itself later would
        // pass even if the cells had been rebuilt in place.
        var cells = page.Alluis.ToList();

        Press(game, gear.mToggle3!);
        Assert.False(page.GameObject.ActiveSelf);
        Assert.True(gear.mElementsView!.GameObject.ActiveSelf);

        Press(game, gear.mToggle2!);
        Assert.True(page.GameObject.ActiveSelf);
        Assert.False(gear.mElementsView.GameObject.ActiveSelf);
        // The same cells must come back after the switch, and the child count must match the
        // number of talents, which would catch a second set added beside the first.
        Assert.Equal(cells, page.Alluis);
        Assert.Equal(Enum.GetValues<PlayerTalentType>().Length, page.Contant!.ChildCount);
    }
}
