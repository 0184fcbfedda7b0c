using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Data.Menu;

/// <summary>Stands in for the battle's status machine: remembers each start and the mode it was given.</summary>
internal sealed class RecordingBattleEntry : IBattleEntry
{
    public GameType CurChooseGameType { get; set; } = GameType.BossRush;

    public List<(GameType Mode, int Level)> Starts { get; } = [];

    public void GameStart(bool rReload) => Starts.Add((CurChooseGameType, GameData.CurGameLevel));

    public void MazeDefenseGameInit() => Starts.Add((GameType.MazeDefense, GameData.CurGameLevel));
}
