namespace Pipguard.Game.Battle;

/// <summary>The mode of the next battle: the normal levels or one of the four special modes.</summary>
public enum GameType
{
    None = 0,
    BossRush = 1,
    MazeDefense = 2,
    WeaponMaster = 3,
    EndLess = 4,
}
