using System.Numerics;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Debug lines for the development view. There is no debug drawing in the shipped window, so the lines go to
/// <see cref="LineSink"/> when a tool sets one, and nowhere otherwise.
/// </summary>
public static class DrawGizmos
{
    private const int CircleSegments = 40;

    public static Action<Vector3, Vector3, Color>? LineSink { get; set; }

    public static void Line(Vector3 rA, Vector3 rB, Color rColor) => LineSink?.Invoke(rA, rB, rColor);

    /// <summary>An arc in the x-y plane from start to end (radians), drawn as 41 lines, the first of zero length.</summary>
    public static void CircleXY(Vector3 rCenter, float rRadius, Color rColor, float rStartAngle, float rEndAngle) =>
        Circle(rCenter, rRadius, rColor, rStartAngle, rEndAngle, static (c, s) => new Vector3(c, s, 0f));

    /// <summary>The same arc in the x-z plane.</summary>
    public static void CircleXZ(Vector3 rCenter, float rRadius, Color rColor, float rStartAngle, float rEndAngle) =>
        Circle(rCenter, rRadius, rColor, rStartAngle, rEndAngle, static (c, s) => new Vector3(c, 0f, s));

    /// <summary>A rectangle of the given length along x and width along y, centred on the point.</summary>
    public static void BoxXY(Vector3 rCenter, float rLength, float rWidth, Color rColor)
    {
        var hx = rLength / 2f;
        var hy = rWidth / 2f;
        Vector3[] corners =
        [
            rCenter + new Vector3(-hx, -hy, 0f),
            rCenter + new Vector3(hx, -hy, 0f),
            rCenter + new Vector3(hx, hy, 0f),
            rCenter + new Vector3(-hx, hy, 0f),
        ];
        for (var i = 0; i < corners.Length; i++)
            Line(corners[i], corners[(i + 1) % corners.Length], rColor);
    }

    private static void Circle(
        Vector3 rCenter,
        float rRadius,
        Color rColor,
        float rStartAngle,
        float rEndAngle,
        Func<float, float, Vector3> rPlane
    )
    {
        var previous = rCenter + rPlane(MathF.Cos(rStartAngle), MathF.Sin(rStartAngle)) * rRadius;
        for (var i = 0; i <= CircleSegments; i++)
        {
            var angle = rStartAngle + (rEndAngle - rStartAngle) * i / CircleSegments;
            var point = rCenter + rPlane(MathF.Cos(angle), MathF.Sin(angle)) * rRadius;
            Line(previous, point, rColor);
            previous = point;
        }
    }
}
