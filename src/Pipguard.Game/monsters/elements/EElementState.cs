namespace Pipguard.Game.Monsters;

/// <summary>The element statuses a monster can be under, kept in the order they began.</summary>
public enum EElementState
{
    Fire = 0,
    Virus = 1,
    Light = 2,
    Lightning = 3,
    Ice = 4,
}
