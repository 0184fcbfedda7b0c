using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// Turns a shape given in an object's own units into its world core through the object's matrix (row
/// vectors, as the transforms use). Each returns the number of core points written, 0 for a shape with no area.
/// </summary>
internal static class ShapeBuilder
{
    /// <summary>Below this a shape counts as flattened to nothing.</summary>
    private const float MinArea = 1e-10f;

    public static Vector2 Apply(in Matrix4x4 m, Vector2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    /// <summary>Where the object's own x axis points in the world, at its world length.</summary>
    private static Vector2 AxisX(in Matrix4x4 m) => new(m.M11, m.M12);

    private static Vector2 AxisY(in Matrix4x4 m) => new(m.M21, m.M22);

    /// <summary>A circle stays round: an uneven scale stretches it by its larger side.</summary>
    public static int Circle(in Matrix4x4 m, Vector2 offset, float radius, Span<Vector2> core, out float worldRadius)
    {
        worldRadius = MathF.Abs(radius) * MathF.Max(AxisX(m).Length(), AxisY(m).Length());
        core[0] = Apply(m, offset);
        return worldRadius > 0f ? 1 : 0;
    }

    public static int Box(in Matrix4x4 m, Vector2 offset, Vector2 size, Span<Vector2> core)
    {
        var half = Vector2.Abs(size) * 0.5f;
        core[0] = Apply(m, offset + new Vector2(-half.X, -half.Y));
        core[1] = Apply(m, offset + new Vector2(half.X, -half.Y));
        core[2] = Apply(m, offset + new Vector2(half.X, half.Y));
        core[3] = Apply(m, offset + new Vector2(-half.X, half.Y));
        return MathF.Abs(ShapeMath.SignedArea2(core[..4])) > MinArea ? 4 : 0;
    }

    /// <summary>
    /// A capsule keeps round ends under scale: its world size is worked out first, then the shorter side
    /// becomes the diameter and the rest of the long side the straight part.
    /// </summary>
    public static int Capsule(
        in Matrix4x4 m,
        Vector2 offset,
        Vector2 size,
        CapsuleDirection direction,
        Span<Vector2> core,
        out float worldRadius
    )
    {
        var axisX = AxisX(m);
        var axisY = AxisY(m);
        var width = MathF.Abs(size.X) * axisX.Length();
        var height = MathF.Abs(size.Y) * axisY.Length();
        worldRadius = 0f;
        if (width * height <= MinArea)
            return 0;
        var vertical = direction == CapsuleDirection.Vertical;
        var length = vertical ? height : width;
        var axis = Vector2.Normalize(vertical ? axisY : axisX);
        worldRadius = MathF.Min(width, height) * 0.5f;
        var straight = MathF.Max(0f, length * 0.5f - worldRadius);
        var centre = Apply(m, offset);
        core[0] = centre - axis * straight;
        core[1] = centre + axis * straight;
        return 2;
    }

    public static int Polygon(in Matrix4x4 m, Vector2 offset, ReadOnlySpan<Vector2> hull, Span<Vector2> core)
    {
        if (hull.Length < 3)
            return 0;
        for (var i = 0; i < hull.Length; i++)
            core[i] = Apply(m, offset + hull[i]);
        return MathF.Abs(ShapeMath.SignedArea2(core[..hull.Length])) > MinArea ? hull.Length : 0;
    }

    /// <summary>The matrix of a query shape: turned about z by degrees, then placed.</summary>
    public static Matrix4x4 Placement(Vector2 point, float angleDegrees) =>
        Matrix4x4.CreateRotationZ(angleDegrees * Rotations.Deg2Rad) * Matrix4x4.CreateTranslation(point.X, point.Y, 0f);
}
