namespace Pipguard.Engine.UI;

/// <summary>What a scroll view does when its content is pulled past an edge.</summary>
public enum ScrollMovement
{
    /// <summary>Nothing stops it.</summary>
    Unrestricted,

    /// <summary>It stretches past the edge, then springs back.</summary>
    Elastic,

    /// <summary>It stops at the edge.</summary>
    Clamped,
}
