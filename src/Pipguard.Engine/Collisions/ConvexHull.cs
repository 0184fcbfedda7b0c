using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>The convex outline of a set of points, counter-clockwise, by sorting and two sweeps.</summary>
internal static class ConvexHull
{
    public static Vector2[] Of(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            return [];
        var sorted = points.ToArray();
        Array.Sort(sorted, static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[sorted.Length * 2];
        var count = 0;
        // Lower chain left to right, then upper chain back; each keeps only left turns.
        foreach (var p in sorted)
            count = Push(hull, count, 2, p);
        var lowerEnd = count + 1;
        for (var i = sorted.Length - 2; i >= 0; i--)
            count = Push(hull, count, lowerEnd, sorted[i]);
        // The last point repeats the first.
        count--;
        return count < 3 ? [] : hull[..count];
    }

    private static int Push(Vector2[] hull, int count, int floor, Vector2 p)
    {
        while (count >= floor && ShapeMath.Cross(hull[count - 1] - hull[count - 2], p - hull[count - 2]) <= 0f)
            count--;
        hull[count++] = p;
        return count;
    }
}
