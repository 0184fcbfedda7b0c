/*
 * Plays through the lobby as a user would, with clicks and drags on a LobbyStage, and reads the
 * result from the map, GameData and the recorded battle starts. Levels count from zero and ten
 * make a world, so level 12 lies in world 1. Moves between worlds and the camera's settling take
 * time, so the tests run the host for a while before they look.
 */
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Data.Menu;

public sealed class LobbyTests
{
    [Fact]
    public void Opening_the_game_scene_shows_the_lobby_on_the_highest_world_with_its_level()
    {
        // Level 37 is shown as 38 and lies in world 3, which holds 30 to 39, so only 38 and 39 are
        // still locked.
        using var stage = new LobbyStage(rMaxLevel: 37);
        Assert.True(stage.IsOpen(UIPanel.BeginPanel));
        Assert.Equal("Level 38", stage.Find("BeginPanel/Title/Level")!.GetComponent<Text>()!.Value);
        Assert.Equal(3, stage.Map.curGroup);
        Assert.Equal(37, stage.Map.CurrentLevelChooseObj!.LevelId);
        var locked = stage.Map.LevelChooseObjs.Where(m => m.lockedObj!.ActiveSelf).Select(m => m.LevelId);
        Assert.Equal([38, 39], locked);
        // The recording entry begins in BossRush, so None proves that the lobby set the mode.
        Assert.Equal(GameType.None, stage.Battle.CurChooseGameType);
    }

    /// <summary>
    /// A start costs 5 stamina: 30 becomes 25, while 4 is too little and stays. In the last column
    /// 0 stands for one recorded start and 1 for none.
    /// </summary>
    [Theory]
    [InlineData(30, 25, 0)]
    [InlineData(4, 4, 1)]
    public void Play_spends_stamina_and_starts_the_level_only_when_enough_is_left(int rStamina, int rLeft, int rStarts)
    {
        using var stage = new LobbyStage(rMaxLevel: 2, rStamina: rStamina);
        stage.ClickOn("BeginPanel/PlayButton");
        Assert.Equal(rLeft, GameData.PlayerStamina);
        Assert.Equal(rStarts == 0 ? 1 : 0, stage.Battle.Starts.Count);
        if (rStarts == 0)
        {
            Assert.Equal((GameType.None, 2), stage.Battle.Starts[0]);
            Assert.False(stage.Map.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.Single(SceneBackdrop.Parent!.Children);
        }
    }

    [Fact]
    public void Play_after_browsing_a_locked_level_starts_the_highest_level_reached()
    {
        using var stage = new LobbyStage(rMaxLevel: 3);
        stage.ClickOn("BeginPanel/RightArrow");
        stage.Host.RunSeconds(1f);
        // Browsing moves the current level to 10, the first of world 1, though only 3 is reached.
        // Play must go back to 3.
        Assert.Equal(10, GameData.CurGameLevel);
        stage.ClickOn("BeginPanel/PlayButton");
        Assert.Equal((GameType.None, 3), stage.Battle.Starts.Single());
    }

    [Fact]
    public void A_double_click_on_an_arrow_moves_one_world_and_the_first_world_hides_the_back_arrow()
    {
        using var stage = new LobbyStage(rMaxLevel: 12);
        Assert.Equal(1, stage.Map.curGroup);
        stage.ClickOn("BeginPanel/LeftArrow");
        // Sent without waiting, so it arrives while the move from the first click is under way.
        stage.ClickOn("BeginPanel/LeftArrow");
        stage.Host.RunSeconds(1.5f);
        Assert.Equal(0, stage.Map.curGroup);
        Assert.Equal("Sunny Meadow", stage.WorldName);
        // Find returns active objects only, so a hidden arrow reads as null.
        Assert.Null(stage.Find("BeginPanel/LeftArrow"));
        Assert.NotNull(stage.Find("BeginPanel/RightArrow"));
    }

    [Fact]
    public void Dragging_the_map_brings_a_higher_marker_into_focus_and_release_settles_the_camera_on_it()
    {
        using var stage = new LobbyStage(rMaxLevel: 0);
        Assert.Equal(0, GameData.CurGameLevel);
        stage.Host.Drag(new System.Numerics.Vector2(540, 1500), new System.Numerics.Vector2(540, 500));
        stage.Host.RunSeconds(0.5f);
        var focus = stage.Map.CurrentLevelChooseObj!;
        Assert.True(focus.LevelId > 0);
        // The marker in focus and the stored current level must agree, since Play and the title
        // depend on the level.
        Assert.Equal(focus.LevelId, GameData.CurGameLevel);
        var cam = Camera.Main!;
        Assert.Equal(LevelChooseManager.FocusSize, cam.OrthographicSize, 3);
        Assert.Equal(focus.Transform.Position.Y, cam.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_press_on_a_lobby_button_does_not_move_the_map()
    {
        using var stage = new LobbyStage(rMaxLevel: 0);
        var before = stage.Map.Transform.Position;
        // The press begins on the button, which must keep it even though the pointer then travels
        // far up or down the screen.
        stage.Host.Drag(
            stage.Host.ScreenPointOf(stage.Find("BeginPanel/PlayButton")!),
            new System.Numerics.Vector2(540, 200)
        );
        Assert.Equal(before, stage.Map.Transform.Position);
    }

    [Fact]
    public void Closing_the_lobby_leaves_no_listener_on_the_map()
    {
        using var stage = new LobbyStage(rMaxLevel: 12);
        stage.ClickOn("MainPanel/TabBar/Gear");
        stage.ClickOn("MainPanel/TabBar/Battle");
        stage.ClickOn("MainPanel/TabBar/Gear");
        Assert.False(stage.IsOpen(UIPanel.BeginPanel));
        // The lobby has been opened and closed twice by now, so a listener left by either opening
        // would run here against a closed panel.
        stage.Map.NextWorld(true);
        stage.Host.Frame();
        stage.ClickOn("MainPanel/TabBar/Battle");
        Assert.Equal("Apple Orchard", stage.WorldName);
    }
}
