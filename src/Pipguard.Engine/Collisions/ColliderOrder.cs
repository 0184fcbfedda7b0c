namespace Pipguard.Engine.Collisions;

/// <summary>Oldest collider first: results do not depend on where things sit in the broad phase.</summary>
internal sealed class ColliderOrder : IComparer<Collider>
{
    public static readonly ColliderOrder Instance = new();

    public int Compare(Collider? x, Collider? y) => x!.Id.CompareTo(y!.Id);
}
