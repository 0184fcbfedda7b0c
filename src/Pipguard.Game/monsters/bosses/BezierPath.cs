using System.Numerics;

namespace Pipguard.Game.Monsters;

/// <summary>The bent flights of the flying bosses: points of a quadratic curve and the length of a point chain.</summary>
public static class BezierPath
{
    public const int DefaultResolution = 20;

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>The curve from <paramref name="rStart"/> to <paramref name="rEnd"/>, sampled at resolution + 1 points.</summary>
    public static Vector3[] Curve(Vector3 rStart, Vector3 rControl, Vector3 rEnd, int rResolution = DefaultResolution)
    {
        var points = new Vector3[rResolution + 1];
        for (var i = 0; i <= rResolution; i++)
            points[i] = CalculateBezierPoint(i / (float)rResolution, rStart, rControl, rEnd);
        return points;
    }

    public static float CalculateTotalLength(Vector3[]? rPath)
    {
        if (rPath is null || rPath.Length < 2)
            return 0f;
        var length = 0f;
        for (var i = 1; i < rPath.Length; i++)
            length += Vector3.Distance(rPath[i - 1], rPath[i]);
        return length;
    }
}
