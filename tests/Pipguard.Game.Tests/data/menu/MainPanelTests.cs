/*
 * Checks the main panel's tab bar with its red points, and the stamina display in its top bar.
 * Each test sets GameData on a fresh LobbyStage, then presses a tab or runs a frame so that the
 * panel takes up the new values before they are read.
 */
namespace Pipguard.Game.Tests.Data.Menu;

public sealed class MainPanelTests
{
    /// <summary>
    /// Goes through the panel's transform because the stage's Find skips inactive objects, and a
    /// red point that is off must still be found.
    /// </summary>
    private static GameObject RedPoint(LobbyStage rStage, string rTab) =>
        rStage.Find("MainPanel")!.Transform.Find("TabBar/" + rTab + "/RedPoint")!.GameObject;

    [Fact]
    public void Switching_tabs_selects_one_tab_and_clears_the_home_flag_when_home_is_chosen()
    {
        using var stage = new LobbyStage();
        GameData.HomeAndGemRedPointCheck = true;
        GameData.PlayerDiamond = 0;
        stage.ClickOn("MainPanel/TabBar/Home");
        Assert.False(stage.IsOpen(UIPanel.BeginPanel));
        Assert.False(GameData.HomeAndGemRedPointCheck);
        Assert.False(RedPoint(stage, "Home").ActiveSelf);
        var selected = new[] { "Store", "Heroes", "Battle", "Gear", "Home" }.Where(t =>
            stage.Find("MainPanel")!.Transform.Find("TabBar/" + t + "/Select")!.GameObject.ActiveSelf
        );
        Assert.Equal(["Home"], selected);
    }

    /// <summary>
    /// No fragments means no upgrade, 5 are enough at level 0, and at level 19 the hero is already
    /// at the top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(5, 19, false)]
    public void The_hero_tab_lights_for_an_affordable_upgrade_below_the_top_level(int rFragments, int rLevel, bool rLit)
    {
        using var stage = new LobbyStage();
        // Marks the fusions as shown, so that they cannot light the tab in place of the upgrade.
        for (var id = 50001; id <= 50021; id++)
            GameData.SetFusionHasShowed(id);
        GameData.SetHeroLevel(0, rLevel);
        GameData.SetFruitUpgradeProgress(0, rFragments);
        GameData.PlayerMoney = 1_000_000;
        GameData.HomeAndGemRedPointCheck = true;
        stage.ClickOn("MainPanel/TabBar/Home");
        Assert.Equal(rLit, RedPoint(stage, "Heroes").ActiveSelf);
    }

    [Fact]
    public void The_currency_bar_shows_stamina_over_the_cap_and_hides_the_countdown_at_the_cap()
    {
        using var stage = new LobbyStage(rStamina: 31);
        // Adding zero must leave 31 as it is and not cut it down to the cap of 30.
        GameData.AddStamina(0);
        stage.Host.Frame();
        Assert.Equal("31/30", stage.Find("MainPanel/TopBar/Stamina/Amount")!.GetComponent<Text>()!.Value);
        Assert.Null(stage.Find("MainPanel/TopBar/Countdown"));
    }

    [Fact]
    public void The_countdown_reads_the_time_to_the_next_point_after_the_refill_took_the_whole_intervals()
    {
        using var stage = new LobbyStage(rStamina: 28);
        // Seven and a half minutes by the next frame: stored times keep whole seconds.
        Prefs.SetString("LastUpdateTime", Invariant.Text(stage.Host.Clock.Now - TimeSpan.FromSeconds(449)));
        stage.Host.Frame();
        // A point takes 300 s. Of the 450 s passed, 300 give one point, 28 to 29, and the other
        // 150 count towards the next, leaving 150 s, or 02:30.
        Assert.Equal(29, GameData.PlayerStamina);
        Assert.Equal("02:30", stage.Find("MainPanel/TopBar/Countdown")!.GetComponent<Text>()!.Value);
    }
}
