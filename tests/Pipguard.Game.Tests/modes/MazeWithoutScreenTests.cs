/*
 * Asks for the maze mode on a LobbyStage that has no maze screen, and checks that the request is
 * turned down: the menu stays open, the mode is not chosen, and the reason is logged without being
 * an error.
 */
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Modes;

public sealed class MazeWithoutScreenTests
{
    [Fact]
    public void Entering_the_maze_while_its_screen_is_not_shipped_keeps_the_menu_and_says_why()
    {
        using var stage = new LobbyStage(rMaxLevel: 2);
        var said = new MemoryLogSink();
        using var listening = Log.AddSink(said);
        // Compared as a difference, so errors from the stage's start do not matter.
        var errorsBefore = stage.Host.Errors.Count;

        GameManager.Instance!.MazeDefenseGameInit();
        stage.Host.RunSeconds(0.2f);

        Assert.True(stage.IsOpen(UIPanel.MainPanel));
        Assert.True(stage.IsOpen(UIPanel.BeginPanel));
        Assert.NotEqual(GameType.MazeDefense, GameManager.Instance.CurChooseGameType);
        Assert.Equal(errorsBefore, stage.Host.Errors.Count);
        Assert.Contains(said.Entries, e => e.Message.Contains("[GameManager]"));
    }
}
