namespace Pipguard.Engine.Tweening;

/// <summary>Whether an object on a path turns to face where it is going.</summary>
public enum PathOrient
{
    None,

    /// <summary>Turns about z so its +x axis points along the path: flat sprites on the board.</summary>
    Facing2D,

    /// <summary>Turns its forward (z) axis along the path, keeping y up.</summary>
    Forward3D,
}
