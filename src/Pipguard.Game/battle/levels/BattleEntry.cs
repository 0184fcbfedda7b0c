using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Battle;

/// <summary>
/// The lobby's door to the battle. Without a status machine in the scene a start is logged and skipped, so a
/// menu built on its own still runs.
/// </summary>
public static class BattleEntry
{
    private const string LogPrefix = "[BattleEntry] ";

    public static IBattleEntry? Current => World.Current?.GetService<IBattleEntry>();

    public static void ChooseGameType(GameType rType)
    {
        if (Current is { } entry)
            entry.CurChooseGameType = rType;
    }

    public static void GameStart(bool rReload)
    {
        if (Current is { } entry)
            entry.GameStart(rReload);
        else
            Log.Warning(LogPrefix + "场景中没有战斗状态机，无法开始战斗");
    }

    public static void MazeDefenseGameInit()
    {
        if (Current is { } entry)
            entry.MazeDefenseGameInit();
        else
            Log.Warning(LogPrefix + "场景中没有战斗状态机，无法开始迷宫模式");
    }
}
