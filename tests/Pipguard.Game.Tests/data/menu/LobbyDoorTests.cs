/*
 * Checks the ways from the lobby into other panels and that an open panel shields the map beneath
 * it. Each case builds its own LobbyStage and asks the bundles whether a panel ships, so the tests
 * follow the content as panels are added.
 */
using System.Numerics;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Data.Menu;

public sealed class LobbyDoorTests
{
    /// <summary>Panels that open only in a battle, while the map is hidden, and the two that lie over the map by design.</summary>
    private static readonly string[] sNotOverTheMap =
    [
        UIPanel.MainPanel,
        UIPanel.BeginPanel,
        UIPanel.GamingPanel,
        UIPanel.MazeDefenseGamingPanel,
        UIPanel.FailTimerPanel,
        UIPanel.GameCompletePanel,
        UIPanel.GameFailPanel,
    ];

    [Theory]
    [InlineData("SettingButton", UIPanel.SettingPanel)]
    [InlineData("ProgressPrizeButton", UIPanel.ProgressPrizePanel)]
    [InlineData("OfflineButton", UIPanel.AfkAwardPanel)]
    [InlineData("CodexButton", UIPanel.MonsterInfoPanel)]
    [InlineData("AlbumButton", UIPanel.ActorInfoPanel)]
    [InlineData("ModesButton", UIPanel.ChooseGameTypePanel)]
    public void A_lobby_door_shows_only_when_its_panel_ships_and_opens_it_without_an_error(string rDoor, string rPanel)
    {
        using var stage = new LobbyStage();
        var shipped = new BundleUITemplateSource().LoadUI(rPanel) is not null;
        var door = stage.Find("BeginPanel/" + rDoor);
        // The door and its panel must be both present or both absent; with neither there is
        // nothing to click and the case ends.
        Assert.Equal(shipped, door is not null);
        if (door is null)
            return;
        // The stage collects errors instead of failing on them, so the count is compared across
        // the click.
        var before = stage.Host.Errors.Count;
        stage.ClickOn("BeginPanel/" + rDoor);
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(before, stage.Host.Errors.Count);
        Assert.True(stage.IsOpen(rPanel));
    }

    [Fact]
    public void A_panel_over_the_lobby_takes_the_presses_so_the_map_stays_put()
    {
        string[] shipped;
        // Panel names are read from the constants of UIPanel, so a new one is covered without a
        // change here. The list is filled before this stage is disposed.
        using (new LobbyStage())
            shipped =
            [
                .. typeof(UIPanel)
                    .GetFields()
                    .Where(f => f.IsLiteral)
                    .Select(f => (string)f.GetRawConstantValue()!)
                    .Except(sNotOverTheMap)
                    .Where(p => new BundleUITemplateSource().LoadUI(p) is not null),
            ];
        Assert.NotEmpty(shipped);
        foreach (var panel in shipped)
        {
            // A fresh stage per panel keeps an earlier panel from taking the presses meant for the
            // next.
            using var stage = new LobbyStage();
            UIManager.Instance!.OpenView(panel, PanelSortOrder.Popup, true, null);
            stage.Host.Frame();
            var before = stage.Map.Transform.Position;
            // With no panel open this same drag moves the map to a higher level, as LobbyTests
            // shows.
            stage.Host.Drag(new Vector2(540, 1500), new Vector2(540, 500));
            Assert.True(before == stage.Map.Transform.Position, panel + " let the map be dragged");
        }
    }
}
