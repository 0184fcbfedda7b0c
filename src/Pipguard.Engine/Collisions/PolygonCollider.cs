using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// A shape from a list of points in the object's units. It is the convex outline around them, which is
/// what the exact tests handle; a dent in the points is filled in.
/// </summary>
public sealed class PolygonCollider : Collider
{
    [Setting]
    public Vector2[] Points = [];

    private Vector2[] mBuiltPoints = [];

    // The points array can be edited in place, so a copy tells whether it changed.
    private Vector2[] mBuiltCopy = [];
    private Vector2[] mHull = [];

    private protected override int BuildCore(in Matrix4x4 localToWorld)
    {
        if (ShapeSettingsChanged())
        {
            mBuiltPoints = Points;
            mBuiltCopy = [.. Points];
            mHull = ConvexHull.Of(Points);
        }
        return ShapeBuilder.Polygon(localToWorld, Offset, mHull, CoreBuffer(mHull.Length));
    }

    private bool PointsMatchBuilt() => Points.AsSpan().SequenceEqual(mBuiltCopy);

    private protected override bool ShapeSettingsChanged() =>
        !ReferenceEquals(mBuiltPoints, Points) || !PointsMatchBuilt();
}
