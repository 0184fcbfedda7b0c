namespace Pipguard.Game.Battle;

/// <summary>
/// What the lobby and the mode cards need of the battle's status machine: the chosen mode and the two ways into
/// a battle. The status machine installs itself as this service of the world.
/// </summary>
public interface IBattleEntry
{
    GameType CurChooseGameType { get; set; }

    /// <summary>Starts a battle of the chosen mode; <paramref name="rReload"/> continues a saved one.</summary>
    void GameStart(bool rReload);

    /// <summary>Builds the maze mode, which does not go through <see cref="GameStart"/>.</summary>
    void MazeDefenseGameInit();
}
