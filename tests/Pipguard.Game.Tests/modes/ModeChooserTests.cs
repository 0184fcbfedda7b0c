/*
 * Opens the mode chooser from the lobby and checks which battle a card starts and how the daily
 * play counts are set up. The stage records battle starts in Battle.Starts, so a test can read the
 * requested mode and level there.
 */
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Modes;

public sealed class ModeChooserTests
{
    [Theory]
    [InlineData("BossRush", GameType.BossRush)]
    [InlineData("WeaponMaster", GameType.WeaponMaster)]
    [InlineData("EndLess", GameType.EndLess)]
    [InlineData("MazeDefense", GameType.MazeDefense)]
    public void Each_card_starts_its_mode_for_free_at_the_modes_level(string rCard, GameType rMode)
    {
        // With no stamina at all, a start that cost any could not go through.
        using var stage = new LobbyStage(rMaxLevel: 2, rStamina: 0);
        stage.ClickOn("BeginPanel/ModesButton");
        stage.Host.RunSeconds(0.4f);
        Assert.True(stage.IsOpen(UIPanel.ChooseGameTypePanel));
        Assert.Equal("3_3_3_3_", GameData.PlayGameCount);

        stage.ClickOn("ChooseGameTypePanel/Center/" + rCard + "/Play");
        stage.Host.RunSeconds(0.2f);
        var start = Assert.Single(stage.Battle.Starts);
        Assert.Equal(rMode, start.Mode);
        // The maze is left out because it plays its own stored layout level.
        if (rMode != GameType.MazeDefense)
            Assert.Equal(GameTypeInfo.ModeLevel, start.Level);
        Assert.Equal(0, GameData.PlayerStamina);
        Assert.Equal(2, GameData.MaxGameLevel);
    }

    [Fact]
    public void Play_counts_already_written_today_stay_as_they_are()
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            // Must come with the stored counts; otherwise the day's reset could replace them with
            // "3_3_3_3_".
            ModeStage.SignedInToday();
            GameData.PlayGameCount = "1_2_0_3_";
        });
        stage.ClickOn("BeginPanel/ModesButton");
        stage.Host.RunSeconds(0.4f);
        Assert.Equal("1_2_0_3_", GameData.PlayGameCount);
    }
}
