/*
 * Moves the battle status between the maze mode's prepare and fighting phases and hands grid, trap
 * and wave work to the maze service.
 */
using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public sealed partial class GameManager
{
    /// <summary>
    /// Looked up on each use; with no service the status still changes and the maze work is
    /// skipped.
    /// </summary>
    private static IMazeBattle? Maze => World.Current?.GetService<IMazeBattle>();

    /// <summary>Enters the maze mode, which places fruits on a grid between its waves.</summary>
    public void MazeDefenseGameInit()
    {
        mCurStatus = EGameStatus.MazeDefenseGamePrepare;
        CurChooseGameType = GameType.MazeDefense;
        MonsterManager.Instance?.Init();
        Maze?.Init();
        UIManager.Instance?.OpenViewAndCloseOther(UIPanel.MazeDefenseGamingPanel, true, null);
    }

    public void MazeDefenseGamePreparing()
    {
        // GameFail and GameComplete both refuse this status, so no result screen opens between
        // waves.
        mCurStatus = EGameStatus.MazeDefenseGamePrepare;
        Maze?.ClearAllTrapBullet();
    }

    public void MazeDefenseGaming()
    {
        mCurStatus = EGameStatus.MazeDefenseGaming;
        Maze?.CreateCurWaveMonster();
    }
}
