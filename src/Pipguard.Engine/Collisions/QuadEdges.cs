using System.Numerics;
using System.Runtime.Intrinsics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// A core of four corners laid out one lane a corner, with each corner's edge to the next and that edge's squared
/// length worked out once when the shape is built. A shot born inside a heap of pests is tested against dozens of
/// boxes in one step; this way a test is a few lane-wide sums with no loop and no branch per corner.
/// </summary>
/// <remarks>
/// Every lane does the very sums of <see cref="ShapeMath.PointCoreDistanceSquared"/> and
/// <see cref="ShapeMath.ContainsConvex"/>, in the same order and each rounded alike, so the answer is theirs to
/// the bit: a contact found one way and missed the other would change a battle.
/// </remarks>
internal struct QuadEdges
{
    public Vector128<float> X;
    public Vector128<float> Y;
    public Vector128<float> EdgeX;
    public Vector128<float> EdgeY;
    public Vector128<float> EdgeLengthSquared;

    public static QuadEdges Of(ReadOnlySpan<Vector2> corners)
    {
        var x = Vector128.Create(corners[0].X, corners[1].X, corners[2].X, corners[3].X);
        var y = Vector128.Create(corners[0].Y, corners[1].Y, corners[2].Y, corners[3].Y);
        var e0 = corners[1] - corners[0];
        var e1 = corners[2] - corners[1];
        var e2 = corners[3] - corners[2];
        var e3 = corners[0] - corners[3];
        return new QuadEdges
        {
            X = x,
            Y = y,
            EdgeX = Vector128.Create(e0.X, e1.X, e2.X, e3.X),
            EdgeY = Vector128.Create(e0.Y, e1.Y, e2.Y, e3.Y),
            EdgeLengthSquared = Vector128.Create(
                e0.LengthSquared(),
                e1.LengthSquared(),
                e2.LengthSquared(),
                e3.LengthSquared()
            ),
        };
    }

    /// <summary>
    /// Whether <paramref name="p"/> comes within reach of the quad: what
    /// <c>ShapeMath.PointCoreDistanceSquared(p, corners) &lt;= reachSquared</c> answers.
    /// </summary>
    public readonly bool Touches(Vector2 p, float reachSquared)
    {
        var px = Vector128.Create(p.X);
        var py = Vector128.Create(p.Y);
        var wx = px - X;
        var wy = py - Y;
        var zero = Vector128<float>.Zero;
        // Inside or on the boundary: no two edges see the point on opposite sides.
        var cross = EdgeX * wy - EdgeY * wx;
        var left = Vector128.GreaterThan(cross, zero).ExtractMostSignificantBits();
        var right = Vector128.LessThan(cross, zero).ExtractMostSignificantBits();
        if (left == 0 || right == 0)
            return true;
        var reach = Vector128.Create(reachSquared);
        if (Vector128.LessThanOrEqualAny(wx * wx + wy * wy, reach))
            return true;
        var t = (wx * EdgeX + wy * EdgeY) / EdgeLengthSquared;
        var one = Vector128<float>.One;
        t = Vector128.ConditionalSelect(
            Vector128.LessThan(t, zero),
            zero,
            Vector128.ConditionalSelect(Vector128.GreaterThan(t, one), one, t)
        );
        var dx = px - (X + EdgeX * t);
        var dy = py - (Y + EdgeY * t);
        // An edge of no length stands for its corner, already asked about above.
        var near = Vector128.LessThanOrEqual(dx * dx + dy * dy, reach) & Vector128.GreaterThan(EdgeLengthSquared, zero);
        return near.ExtractMostSignificantBits() != 0;
    }
}
