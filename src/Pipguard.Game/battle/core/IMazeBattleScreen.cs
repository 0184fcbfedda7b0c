namespace Pipguard.Game.Battle;

/// <summary>The maze mode's screen logic, found on the "MazeDefenseGamingPanel" view.</summary>
public interface IMazeBattleScreen;
