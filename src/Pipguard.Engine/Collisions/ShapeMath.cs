using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// Exact tests between shapes made of a convex core and a radius. Two shapes touch when their cores come
/// within the sum of their radii; touching edges count as touching.
/// </summary>
internal static partial class ShapeMath
{
    public static bool Overlaps(ShapeView a, ShapeView b)
    {
        var reach = a.Radius + b.Radius;
        var reachSquared = reach * reach;
        // Shots are mostly circles: a point against a core needs one distance an edge, not four and a crossing.
        if (a.Core.Length == 1)
            return PointTouches(a.Core[0], b.Core, reachSquared);
        if (b.Core.Length == 1)
            return PointTouches(b.Core[0], a.Core, reachSquared);
        return CoreDistanceSquared(a.Core, b.Core) <= reachSquared;
    }

    /// <summary>
    /// The same answer as for the two views, for colliders built up to date: a circle against a box takes the
    /// box's lanes made when it was built.
    /// </summary>
    public static bool Overlaps(Collider a, Collider b)
    {
        if (a.CoreCount == 1 && b.CoreCount == 4)
            return b.Quad.Touches(a.Core[0], Reach(a, b));
        if (b.CoreCount == 1 && a.CoreCount == 4)
            return a.Quad.Touches(b.Core[0], Reach(a, b));
        return Overlaps(a.View, b.View);
    }

    private static float Reach(Collider a, Collider b)
    {
        var reach = a.CoreRadius + b.CoreRadius;
        return reach * reach;
    }

    /// <summary>
    /// Whether a point comes within reach of a core. A wide shot inside a crowd reaches a corner of most pests it
    /// touches, and a corner's distance is one the full answer takes the least of, so finding one in reach
    /// settles it to the same answer without the edges.
    /// </summary>
    private static bool PointTouches(Vector2 p, ReadOnlySpan<Vector2> core, float reachSquared)
    {
        if (core.Length > 1)
        {
            foreach (var corner in core)
            {
                // The same end-point term as the full answer's, so finding it here gives the same verdict.
                if (Vector2.DistanceSquared(corner, p) <= reachSquared)
                    return true;
            }
        }
        return PointCoreDistanceSquared(p, core) <= reachSquared;
    }

    /// <summary>The gap between two shapes, 0 when they touch.</summary>
    public static float Distance(ShapeView a, ShapeView b) =>
        MathF.Max(0f, MathF.Sqrt(CoreDistanceSquared(a.Core, b.Core)) - a.Radius - b.Radius);

    public static bool ContainsPoint(ShapeView shape, Vector2 point)
    {
        ReadOnlySpan<Vector2> single = [point];
        return CoreDistanceSquared(shape.Core, single) <= shape.Radius * shape.Radius;
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public static Vector2 ClosestPoint(ShapeView shape, Vector2 point)
    {
        if (ContainsPoint(shape, point))
            return point;
        var core = ClosestOnCoreBoundary(shape.Core, point);
        if (shape.Radius <= 0f)
            return core;
        var away = point - core;
        return core + away / away.Length() * shape.Radius;
    }

    /// <summary>Squared distance between two convex cores, 0 when one holds or crosses the other.</summary>
    public static float CoreDistanceSquared(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length == 1 && b.Length == 1)
            return Vector2.DistanceSquared(a[0], b[0]);
        // With boundaries apart, the only way to overlap is one holding the other, and then it holds every vertex.
        if (a.Length >= 3 && ContainsConvex(a, b[0]) || b.Length >= 3 && ContainsConvex(b, a[0]))
            return 0f;
        var best = float.MaxValue;
        var edgesA = EdgeCount(a);
        var edgesB = EdgeCount(b);
        for (var i = 0; i < edgesA; i++)
        {
            var a0 = a[i];
            var a1 = a[(i + 1) % a.Length];
            for (var j = 0; j < edgesB; j++)
            {
                var d = SegmentDistanceSquared(a0, a1, b[j], b[(j + 1) % b.Length]);
                if (d < best)
                {
                    if (d == 0f)
                        return 0f;
                    best = d;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// What <see cref="CoreDistanceSquared"/> gives for a core of one point, to the last bit: an edge of one point
    /// never properly crosses another, and its distance to it is the least of the point's to the other edge and
    /// the other edge's ends to the point.
    /// </summary>
    public static float PointCoreDistanceSquared(Vector2 p, ReadOnlySpan<Vector2> core)
    {
        if (core.Length == 1)
            return Vector2.DistanceSquared(p, core[0]);
        if (core.Length >= 3 && ContainsConvex(core, p))
            return 0f;
        var best = float.MaxValue;
        var edges = EdgeCount(core);
        for (var j = 0; j < edges; j++)
        {
            var e0 = core[j];
            var e1 = core[j + 1 == core.Length ? 0 : j + 1];
            var d = MathF.Min(
                PointSegmentDistanceSquared(p, e0, e1),
                MathF.Min(Vector2.DistanceSquared(e0, p), Vector2.DistanceSquared(e1, p))
            );
            if (d < best)
            {
                if (d == 0f)
                    return 0f;
                best = d;
            }
        }
        return best;
    }

    /// <summary>A point has one edge (itself), a segment one, a polygon one per side.</summary>
    private static int EdgeCount(ReadOnlySpan<Vector2> core) => core.Length == 2 ? 1 : core.Length;

    /// <summary>Inside or on the boundary of a convex polygon of either winding.</summary>
    public static bool ContainsConvex(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var positive = false;
        var negative = false;
        // The answer does not depend on the order the edges are read in, so the closing edge comes first.
        var v = polygon[^1];
        for (var i = 0; i < polygon.Length; i++)
        {
            var next = polygon[i];
            var c = Cross(next - v, p - v);
            v = next;
            if (c > 0f)
                positive = true;
            else if (c < 0f)
                negative = true;
            if (positive && negative)
                return false;
        }
        return true;
    }

    public static float SegmentDistanceSquared(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        if (SegmentsCross(a0, a1, b0, b1))
            return 0f;
        return MathF.Min(
            MathF.Min(PointSegmentDistanceSquared(a0, b0, b1), PointSegmentDistanceSquared(a1, b0, b1)),
            MathF.Min(PointSegmentDistanceSquared(b0, a0, a1), PointSegmentDistanceSquared(b1, a0, a1))
        );
    }

    /// <summary>Proper crossings only; touching and collinear cases show up as a zero end-point distance.</summary>
    private static bool SegmentsCross(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        var eb = b1 - b0;
        var ea = a1 - a0;
        var d1 = Cross(eb, a0 - b0);
        var d2 = Cross(eb, a1 - b0);
        var d3 = Cross(ea, b0 - a0);
        var d4 = Cross(ea, b1 - a0);
        return (d1 > 0f && d2 < 0f || d1 < 0f && d2 > 0f) && (d3 > 0f && d4 < 0f || d3 < 0f && d4 > 0f);
    }

    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var lengthSquared = e.LengthSquared();
        if (lengthSquared <= 0f)
            return a;
        var t = Math.Clamp(Vector2.Dot(p - a, e) / lengthSquared, 0f, 1f);
        return a + e * t;
    }

    private static float PointSegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.DistanceSquared(p, ClosestOnSegment(p, a, b));

    private static Vector2 ClosestOnCoreBoundary(ReadOnlySpan<Vector2> core, Vector2 p)
    {
        var best = core[0];
        var bestDistance = float.MaxValue;
        var edges = EdgeCount(core);
        for (var i = 0; i < edges; i++)
        {
            var q = ClosestOnSegment(p, core[i], core[(i + 1) % core.Length]);
            var d = Vector2.DistanceSquared(p, q);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = q;
            }
        }
        return best;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Twice the signed area: positive for counter-clockwise points.</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
            sum += Cross(polygon[i], polygon[(i + 1) % polygon.Length]);
        return sum;
    }
}
