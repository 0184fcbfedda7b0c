namespace Pipguard.Engine.Collisions;

/// <summary>
/// A begin or end waiting to be told to both sides; <see cref="A"/> is the older collider. Events are told in
/// creation order of their colliders, so a seed repeats a battle. Both ids are carried along: a storm of shots
/// sorts tens of thousands of events in a step, and comparing them then reads no collider.
/// </summary>
internal readonly struct ContactEvent(Collider a, Collider b, bool begin) : IComparable<ContactEvent>
{
    public readonly Collider A = a;
    public readonly Collider B = b;
    public readonly bool Begin = begin;
    private readonly long mFirstId = a.Id;
    private readonly long mSecondId = b.Id;

    public int CompareTo(ContactEvent other)
    {
        var first = mFirstId.CompareTo(other.mFirstId);
        return first != 0 ? first : mSecondId.CompareTo(other.mSecondId);
    }
}
