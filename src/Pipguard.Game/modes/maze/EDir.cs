namespace Pipguard.Game.Battle;

/// <summary>The four neighbours of a maze cell, in the order the path search looks at them.</summary>
public enum EDir
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
