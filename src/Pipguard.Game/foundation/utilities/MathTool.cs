using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>2D direction helpers; every angle is in degrees and turns counter-clockwise.</summary>
public static class MathTool
{
    public const float piDivide180 = 0.017453292f;

    /// <summary>Up to this many pieces a split is a fan 36 degrees apart; more pieces spread over a half turn.</summary>
    private const int MaxFanPieces = 6;

    private const float FanStepDegrees = 36f;

    public static Vector2 RotateVector2(Vector2 v, float degrees)
    {
        var theta = degrees * piDivide180;
        var (sin, cos) = MathF.SinCos(theta);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// Splits a firing direction into <paramref name="rSplitAmount"/> directions of the same length: a fan
    /// symmetric about it, counter-clockwise side first, or for seven and more a sweep of the half circle from
    /// its clockwise perpendicular through it. None for a count of 0 or less.
    /// </summary>
    public static Vector2[] SplitVector2(Vector2 rOriDir, int rSplitAmount)
    {
        if (rSplitAmount <= 0)
            return [];
        var result = new Vector2[rSplitAmount];
        if (rSplitAmount <= MaxFanPieces)
        {
            for (var i = 0; i < rSplitAmount; i++)
                result[i] = RotateVector2(rOriDir, FanStepDegrees / 2f * (rSplitAmount - 1) - FanStepDegrees * i);
            return result;
        }
        var clockwise = new Vector2(rOriDir.Y, -rOriDir.X);
        var step = 180f / (rSplitAmount - 1);
        for (var i = 0; i < rSplitAmount; i++)
            result[i] = RotateVector2(clockwise, i * step);
        return result;
    }

    /// <summary>The ground-plane part (x, z) of a point.</summary>
    public static Vector2 GetVector2(Vector3 a) => new(a.X, a.Z);

    public static float GetDistance(Transform a, Transform b) =>
        Vector2.Distance(GetVector2(a.Position), GetVector2(b.Position));

    /// <summary>From a to b in the ground plane, not normalised.</summary>
    public static Vector2 GetDirection(Transform a, Transform b) =>
        new(b.Position.X - a.Position.X, b.Position.Z - a.Position.Z);

    public static bool IsFacingRight(Transform t) => Rotations.ToEuler(t.LocalRotation).Y <= 0f;

    public static void FacingRight(Transform t) => t.LocalRotation = Quaternion.Identity;

    public static void FacingLeft(Transform t) => t.LocalRotation = Rotations.Euler(0f, 180f, 0f);
}
