namespace Pipguard.Engine.Collisions;

/// <summary>One square of the broad phase and the colliders whose bounds reach into it.</summary>
internal sealed class GridCell
{
    public int X;
    public int Y;
    public readonly List<Collider> Items = [];
}
