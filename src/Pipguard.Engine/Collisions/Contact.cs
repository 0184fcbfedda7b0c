namespace Pipguard.Engine.Collisions;

/// <summary>
/// A touching pair and the step in which it was last seen touching. Both colliders and the world list it and
/// each knows its place in those lists, so a shot born inside a crowd and pooled at its first hit drops its
/// dozens of contacts without a search or a table lookup.
/// </summary>
internal sealed class Contact
{
    /// <summary>The older collider.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public int SeenStep;
    public int IndexInA;
    public int IndexInB;
    public int IndexInWorld;

    /// <summary>Both colliders' slots, the older one's high: how a detection finds the pair again.</summary>
    public long PairKey;
}
