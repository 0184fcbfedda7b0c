namespace Pipguard.Engine.Collisions;

/// <summary>
/// A touching pair and the step in which it was last seen touching, kept by value in the world's table of
/// contacts. Each collider lists where its contacts lie in that table and each contact knows its place in both
/// lists, so a shot born inside a crowd and pooled at its first hit drops its dozens of contacts without a
/// search or a table lookup, and making one allocates nothing. The pair is held by slots alone: a storm makes
/// thousands of contacts a step and walks the whole table every step, and a contact without references is
/// smaller, written without the collector's bookkeeping and never scanned by it. Both colliders keep their
/// slots for as long as the contact stands, as leaving the world ends or breaks every contact first.
/// </summary>
internal struct Contact
{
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

    /// <summary>The older collider's slot.</summary>
    public readonly int SlotA => (int)(PairKey >> 32);

    public readonly int SlotB => (int)PairKey;
}
