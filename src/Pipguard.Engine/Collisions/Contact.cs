namespace Pipguard.Engine.Collisions;

/// <summary>
/// A touching pair and the step in which it was last seen touching, kept by value in the world's table of
/// contacts. Each collider lists where its contacts lie in that table and each contact knows its place in both
/// lists, so a shot born inside a crowd and pooled at its first hit drops its dozens of contacts without a
/// search or a table lookup, and making one allocates nothing.
/// </summary>
internal struct Contact
{
    /// <summary>The older collider.</summary>
    public Collider A;
    public Collider B;

    /// <summary>Both colliders' slots, the older one's high: how a detection finds the pair again.</summary>
    public long PairKey;
    public int SeenStep;

    /// <summary>
    /// The contact's place in the older collider's list, or while that side has not listed it yet the complement of
    /// its place in the world's list of those waiting.
    /// </summary>
    public int IndexInA;
    public int IndexInB;

    /// <summary>
    /// One side left the world with no end to tell: both lists have let go of the contact, and the next detection
    /// takes it out of the table without reaching either collider.
    /// </summary>
    public bool Broken;
}
