namespace Pipguard.Engine.Collisions;

/// <summary>Which side of a capsule's size is its length; the other side is its diameter.</summary>
public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
