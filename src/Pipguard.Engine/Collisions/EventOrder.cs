namespace Pipguard.Engine.Collisions;

/// <summary>
/// Contacts are told in creation order of their colliders, so a seed repeats a battle. Kept as one delegate:
/// sorting with a comparer object would wrap it in a new delegate on every sort.
/// </summary>
internal static class EventOrder
{
    public static readonly Comparison<ContactEvent> Compare = static (x, y) =>
    {
        var first = x.A.Id.CompareTo(y.A.Id);
        return first != 0 ? first : x.B.Id.CompareTo(y.B.Id);
    };
}
