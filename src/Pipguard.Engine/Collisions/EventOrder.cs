namespace Pipguard.Engine.Collisions;

/// <summary>Contacts are told in creation order of their colliders, so a seed repeats a battle.</summary>
internal sealed class EventOrder : IComparer<ContactEvent>
{
    public static readonly EventOrder Instance = new();

    public int Compare(ContactEvent x, ContactEvent y)
    {
        var first = x.A.Id.CompareTo(y.A.Id);
        return first != 0 ? first : x.B.Id.CompareTo(y.B.Id);
    }
}
