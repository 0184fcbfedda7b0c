namespace Pipguard.Engine.Collisions;

/// <summary>Oldest collider first: results do not depend on where things sit in the broad phase.</summary>
internal static class ColliderOrder
{
    public static readonly Comparison<Collider> Compare = static (x, y) => x.Id.CompareTo(y.Id);
}
