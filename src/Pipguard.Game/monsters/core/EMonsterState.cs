namespace Pipguard.Game.Monsters;

/// <summary>What a monster does each step: walk, count towards its next blow, or stand held.</summary>
public enum EMonsterState
{
    Move = 0,
    Attack = 1,
    Idle = 2,
}
