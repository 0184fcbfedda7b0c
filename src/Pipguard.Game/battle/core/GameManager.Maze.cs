using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public sealed partial class GameManager
{
    private static IMazeBattle? Maze => World.Current?.GetService<IMazeBattle>();

    /// <summary>Enters the maze mode, which places fruits on a grid between its waves.</summary>
    public void MazeDefenseGameInit()
    {
        // Opening the maze screen closes every other one: without it shipped the player would be left with none.
        var templates = World.Current?.GetService<IUITemplateSource>() ?? new BundleUITemplateSource();
        if (templates.LoadUI(UIPanel.MazeDefenseGamingPanel) is null)
        {
            Log.Warning("[GameManager] 迷宫模式的界面尚未提供，留在大厅");
            return;
        }
        mCurStatus = EGameStatus.MazeDefenseGamePrepare;
        CurChooseGameType = GameType.MazeDefense;
        MonsterManager.Instance?.Init();
        Maze?.Init();
        UIManager.Instance?.OpenViewAndCloseOther(UIPanel.MazeDefenseGamingPanel, true, null);
    }

    public void MazeDefenseGamePreparing()
    {
        mCurStatus = EGameStatus.MazeDefenseGamePrepare;
        Maze?.ClearAllTrapBullet();
    }

    public void MazeDefenseGaming()
    {
        mCurStatus = EGameStatus.MazeDefenseGaming;
        Maze?.CreateCurWaveMonster();
    }
}
