/*
 * Finds the first hit of a ray on a convex core grown by a radius. A start inside the shape is
 * answered at once; otherwise the number of core points picks the circle, capsule or polygon test.
 * The capsule test is built from the other two and keeps the nearest hit. The tests treat the ray
 * as endless, and the length limit is applied last. The direction must have unit length, since ray
 * parameters are used as distances.
 */
using System.Numerics;

namespace Pipguard.Engine.Collisions;

internal static partial class ShapeMath
{
    /// <summary>
    /// The first point along a ray of unit <paramref name="direction"/> within <paramref name="maxDistance"/>
    /// where it meets the shape. A ray starting inside meets it at once, with the normal facing back along it.
    /// </summary>
    public static bool Raycast(
        ShapeView shape,
        Vector2 origin,
        Vector2 direction,
        float maxDistance,
        out float distance,
        out Vector2 normal
    )
    {
        if (ContainsPoint(shape, origin))
        {
            distance = 0f;
            normal = -direction;
            return true;
        }
        var core = shape.Core;
        bool hit;
        if (core.Length == 1)
            hit = RayCircle(origin, direction, core[0], shape.Radius, out distance, out normal);
        else if (core.Length == 2)
            hit = RayCapsule(origin, direction, core[0], core[1], shape.Radius, out distance, out normal);
        else
            hit = RayConvex(origin, direction, core, out distance, out normal);
        // A hit past the limit returns false but leaves its distance and normal set, so the
        // outputs count only on true.
        return hit && distance <= maxDistance;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root. From (-5, 0) along (1, 0) to radius 3 at the
    /// origin, b = -5 and c = 16, so the discriminant is 9 and the distance 5 - 3 = 2.
    /// </summary>
    private static bool RayCircle(
        Vector2 origin,
        Vector2 direction,
        Vector2 centre,
        float radius,
        out float distance,
        out Vector2 normal
    )
    {
        distance = 0f;
        normal = default;
        var m = origin - centre;
        var b = Vector2.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        // Starting outside and heading away from the centre, both roots lie behind the start.
        if (c > 0f && b > 0f)
            return false;
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return false;
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        normal = Vector2.Normalize(origin + direction * distance - centre);
        return true;
    }

    private static bool RayCapsule(
        Vector2 origin,
        Vector2 direction,
        Vector2 a,
        Vector2 b,
        float radius,
        out float distance,
        out Vector2 normal
    )
    {
        // The side rectangle plus both end circles; a ray reaching a rectangle end crosses its circle first.
        var found = RayCircle(origin, direction, a, radius, out distance, out normal);
        if (RayCircle(origin, direction, b, radius, out var d, out var n) && (!found || d < distance))
        {
            found = true;
            distance = d;
            normal = n;
        }
        var axis = b - a;
        // A capsule as wide as it is long has equal core points; normalizing that zero axis would
        // give NaN.
        if (axis.LengthSquared() > 0f)
        {
            var side = Vector2.Normalize(new Vector2(-axis.Y, axis.X)) * radius;
            ReadOnlySpan<Vector2> rectangle = [a + side, b + side, b - side, a - side];
            if (RayConvex(origin, direction, rectangle, out d, out n) && (!found || d < distance))
            {
                found = true;
                distance = d;
                normal = n;
            }
        }
        return found;
    }

    /// <summary>Clips the ray against every side's half-plane; the last side entered is the one hit.</summary>
    private static bool RayConvex(
        Vector2 origin,
        Vector2 direction,
        ReadOnlySpan<Vector2> polygon,
        out float distance,
        out Vector2 normal
    )
    {
        // A mirroring matrix reverses the corner order; this sign keeps the side normals pointing
        // outward.
        var winding = SignedArea2(polygon) >= 0f ? 1f : -1f;
        var enter = 0f;
        var exit = float.MaxValue;
        var enterNormal = Vector2.Zero;
        distance = 0f;
        normal = -direction;
        for (var i = 0; i < polygon.Length; i++)
        {
            var v = polygon[i];
            var edge = polygon[(i + 1) % polygon.Length] - v;
            var outward = new Vector2(edge.Y, -edge.X) * winding;
            var along = Vector2.Dot(outward, direction);
            var gap = Vector2.Dot(outward, v - origin);
            if (along == 0f)
            {
                // Parallel to this side: wholly outside it or never crossing it.
                if (gap < 0f)
                    return false;
                continue;
            }
            // The normal's length cancels out here, so it needs no normalizing. For a square of
            // corners ±1 and a ray from (-3, 0) along (1, 0), the left side gives -4 / -2 = 2 and
            // the right 8 / 2 = 4: a hit at 2.
            var t = gap / along;
            if (along < 0f)
            {
                if (t > enter)
                {
                    enter = t;
                    enterNormal = outward;
                }
            }
            else
                exit = MathF.Min(exit, t);
            // Also rejects a polygon wholly behind the start, whose exit is negative while enter
            // never drops below 0.
            if (enter > exit)
                return false;
        }
        distance = enter;
        if (enterNormal != Vector2.Zero)
            normal = Vector2.Normalize(enterNormal);
        return true;
    }
}
