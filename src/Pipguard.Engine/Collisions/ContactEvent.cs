namespace Pipguard.Engine.Collisions;

/// <summary>
/// A begin or end waiting to be told to both sides; <see cref="A"/> is the older collider. Events are told in
/// creation order of their colliders, so a seed repeats a battle. A storm of shots sorts tens of thousands of
/// events in a step, so both ids are carried along packed into one number: comparing two events is then one
/// comparison that reads no collider. Ids past 32 bits (a game left running for ages) are compared in full.
/// </summary>
internal readonly struct ContactEvent : IComparable<ContactEvent>
{
    public readonly Collider A;
    public readonly Collider B;
    public readonly bool Begin;
    private readonly bool mWide;
    private readonly ulong mKey;

    public ContactEvent(Collider a, Collider b, bool begin)
    {
        A = a;
        B = b;
        Begin = begin;
        var first = a.Id;
        var second = b.Id;
        mWide = (ulong)first > uint.MaxValue || (ulong)second > uint.MaxValue;
        mKey = mWide ? 0 : (ulong)first << 32 | (ulong)second;
    }

    /// <summary>Both ids packed, older first; 0 when <see cref="IsWide"/>.</summary>
    public ulong Key => mKey;

    /// <summary>An id does not fit in 32 bits, so <see cref="Key"/> cannot order this event.</summary>
    public bool IsWide => mWide;

    public int CompareTo(ContactEvent other)
    {
        if (!(mWide | other.mWide))
            return mKey.CompareTo(other.mKey);
        var first = A.Id.CompareTo(other.A.Id);
        return first != 0 ? first : B.Id.CompareTo(other.B.Id);
    }
}
