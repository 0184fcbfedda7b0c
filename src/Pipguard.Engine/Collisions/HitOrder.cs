namespace Pipguard.Engine.Collisions;

/// <summary>Nearest hit first; equal distances oldest collider first.</summary>
internal static class HitOrder
{
    public static readonly Comparison<RaycastHit> Compare = static (x, y) =>
    {
        var byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.Id.CompareTo(y.Collider.Id);
    };
}
