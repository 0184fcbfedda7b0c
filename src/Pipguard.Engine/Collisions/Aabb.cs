using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>An axis-aligned box in world units, the cheap first test before any exact shape test.</summary>
public readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public bool IsFinite =>
        float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Max.X) && float.IsFinite(Max.Y);

    /// <summary>The bounds of points grown by a radius on every side.</summary>
    public static Aabb Of(ReadOnlySpan<Vector2> points, float radius)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        var grow = new Vector2(radius);
        return new Aabb(min - grow, max + grow);
    }
}
