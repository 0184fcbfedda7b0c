using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// A shape from a list of points in the object's units. It is the convex outline around them, which is
/// what the exact tests handle; a dent in the points is filled in.
/// </summary>
public sealed class PolygonCollider : Collider
{
    [Setting]
    private Vector2[] mPoints = [];

    private Vector2[] mBuiltPoints = [];
    private Vector2[] mHull = [];

    /// <summary>
    /// The points are copied in and handed out read-only: an edit in place would not tell the world the shape
    /// changed, so a new outline is set whole.
    /// </summary>
    public IReadOnlyList<Vector2> Points
    {
        get => mPoints;
        set
        {
            mPoints = [.. value];
            MarkChanged();
        }
    }

    private protected override int BuildCore(in Matrix4x4 localToWorld)
    {
        if (ShapeSettingsChanged())
        {
            mBuiltPoints = mPoints;
            mHull = ConvexHull.Of(mPoints);
        }
        return ShapeBuilder.Polygon(localToWorld, Offset, mHull, CoreBuffer(mHull.Length));
    }

    // Neither array is ever written after it is set, so a new array of the same points needs no new hull.
    private protected override bool ShapeSettingsChanged() =>
        !ReferenceEquals(mBuiltPoints, mPoints) && !mPoints.AsSpan().SequenceEqual(mBuiltPoints);
}
