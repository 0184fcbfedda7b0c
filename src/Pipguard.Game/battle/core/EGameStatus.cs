namespace Pipguard.Game.Battle;

/// <summary>Where a battle stands. Nearly every battle system reads it before it acts.</summary>
public enum EGameStatus
{
    None = 0,
    Gaming = 1,
    ChooseCard = 2,
    Fail = 3,
    Complete = 4,
    Settlement = 5,
    MazeDefenseGamePrepare = 6,
    MazeDefenseGaming = 7,
}
