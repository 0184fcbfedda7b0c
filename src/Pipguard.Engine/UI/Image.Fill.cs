/*
 * Draws the part of an image that its fill amount leaves showing, cutting the picture instead of
 * squashing it. DrawFilled either emits one shortened quad for the straight methods or hands over
 * to DrawRadial. That method asks RadialFrame for the geometry, gathers edge points in sweep order
 * with EdgePoint and Wrap360, then finds each point's place in the sprite with UvAt. Points stay
 * in the rectangle's local space, with y up, until the model matrix is applied as each quad is
 * built.
 */
using System.Numerics;

namespace Pipguard.Engine.UI;

// Filled images: a straight cut for bars, a sweep around a centre for cooldown rings and timers. A sweep is a fan of
// triangles from the centre to points on the rectangle's edge, each drawn as a quad with two corners in one place.
public sealed partial class Image
{
    /// <summary>
    /// A fan holds the start point, at most four corners and the end point, six in all, so both
    /// stack buffers have room.
    /// </summary>
    private const int MaxFanPoints = 7;

    private void DrawFilled(RenderContext context, in Matrix4x4 model, Rect rect, Color color, Material material)
    {
        var f = mFillAmount;
        if (f <= 0f)
            return;
        var uv = FullUv;
        switch (mFillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Position and texture shrink by the same share: a width of 200 at 0.25 with
                // origin 1 draws the right 50 pixels from the right quarter of the uv. Origins
                // other than 1 start at the left.
                var w = rect.Width * f;
                var uw = uv.Width * f;
                var fromRight = mFillOrigin == 1;
                var x = fromRight ? rect.XMax - w : rect.X;
                var u = fromRight ? uv.XMax - uw : uv.X;
                DrawRect(
                    context,
                    model,
                    new Rect(x, rect.Y, w, rect.Height),
                    new Rect(u, uv.Y, uw, uv.Height),
                    color,
                    material
                );
                return;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * f;
                var vh = uv.Height * f;
                var fromTop = mFillOrigin == 1;
                var y = fromTop ? rect.YMax - h : rect.Y;
                // v runs down: the bottom of the sprite is at uv.YMax.
                var v = fromTop ? uv.Y : uv.YMax - vh;
                DrawRect(
                    context,
                    model,
                    new Rect(rect.X, y, rect.Width, h),
                    new Rect(uv.X, v, uv.Width, vh),
                    color,
                    material
                );
                return;
            }
            default:
                DrawRadial(context, model, rect, uv, color, material);
                return;
        }
    }

    private void DrawRadial(
        RenderContext context,
        in Matrix4x4 model,
        Rect rect,
        Rect uv,
        Color color,
        Material material
    )
    {
        var (center, start, total) = RadialFrame(rect);
        var dir = mFillClockwise ? -1f : 1f;
        var sweep = total * mFillAmount;
        Span<Vector2> points = stackalloc Vector2[MaxFanPoints];
        Span<float> along = stackalloc float[MaxFanPoints];
        var count = 0;
        points[count] = EdgePoint(rect, center, start);
        along[count++] = 0f;
        Span<Vector2> corners = [rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y)];
        foreach (var c in corners)
        {
            var offset = c - center;
            // The centre can itself be a corner, as in Radial90. It has no direction from itself,
            // so no angle can be taken.
            if (offset.LengthSquared() < 1e-6f)
                continue;
            var angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
            // Degrees travelled from the start in the fill direction. With a square, Radial360,
            // origin 0, clockwise and half full, the start is -90 and the sweep 180: the
            // bottom-left corner gives 45 and the top-left 135, while the other two give 225 and
            // 315 and are dropped.
            var rel = Wrap360(dir * (angle - start));
            // A corner exactly at either end is already covered by the start or end point and
            // would only add an empty triangle.
            if (rel <= 0f || rel >= sweep)
                continue;
            // Keep the points in sweep order; there are at most four corners.
            var at = count;
            // Stopping at index 1 keeps the start point first.
            while (at > 1 && along[at - 1] > rel)
            {
                points[at] = points[at - 1];
                along[at] = along[at - 1];
                at--;
            }
            points[at] = c;
            along[at] = rel;
            count++;
        }
        points[count++] = EdgePoint(rect, center, start + dir * sweep);

        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector2> quadUv = stackalloc Vector2[4];
        var texture = mSprite?.Texture;
        for (var i = 0; i + 1 < count; i++)
        {
            quad[0] = Vector3.Transform(new Vector3(center, 0f), model);
            quad[1] = Vector3.Transform(new Vector3(points[i], 0f), model);
            quad[2] = Vector3.Transform(new Vector3(points[i + 1], 0f), model);
            quad[3] = quad[2];
            quadUv[0] = UvAt(rect, uv, center);
            quadUv[1] = UvAt(rect, uv, points[i]);
            quadUv[2] = UvAt(rect, uv, points[i + 1]);
            quadUv[3] = quadUv[2];
            UiQuads.Add(context, texture, material, quad, quadUv, color);
        }
    }

    /// <summary>The sweep's centre, its start angle in degrees (counter-clockwise from +x) and its full extent.</summary>
    private (Vector2 Center, float Start, float Total) RadialFrame(Rect r)
    {
        var cx = r.Center.X;
        var cy = r.Center.Y;
        switch (mFillMethod)
        {
            case FillMethod.Radial90:
            {
                // The angle in each pair points from the origin into the rectangle; half the
                // extent is added or taken off to reach the edge where the sweep begins. Origin 0
                // clockwise gives 45 + 45 = 90, so it starts straight up and turns down to 0.
                var (center, inward) = mFillOrigin switch
                {
                    0 => (new Vector2(r.X, r.Y), 45f),
                    1 => (new Vector2(r.X, r.YMax), -45f),
                    2 => (new Vector2(r.XMax, r.YMax), -135f),
                    _ => (new Vector2(r.XMax, r.Y), 135f),
                };
                return (center, mFillClockwise ? inward + 45f : inward - 45f, 90f);
            }
            case FillMethod.Radial180:
            {
                var (center, inward) = mFillOrigin switch
                {
                    0 => (new Vector2(cx, r.Y), 90f),
                    1 => (new Vector2(r.X, cy), 0f),
                    2 => (new Vector2(cx, r.YMax), -90f),
                    _ => (new Vector2(r.XMax, cy), 180f),
                };
                return (center, mFillClockwise ? inward + 90f : inward - 90f, 180f);
            }
            default:
            {
                // Here the origin picks only a direction from the middle: down, right, up, left.
                // Radial180 numbers its sides bottom, left, top, right, so 1 and 3 are swapped
                // between the two.
                var start = mFillOrigin switch
                {
                    0 => -90f,
                    1 => 0f,
                    2 => 90f,
                    _ => 180f,
                };
                return (r.Center, start, 360f);
            }
        }
    }

    /// <summary>Where a ray from <paramref name="center"/> at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect r, Vector2 center, float degrees)
    {
        var rad = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // Cosine of 90 degrees is not exactly zero in floats; below this the ray counts as
        // parallel to that pair of sides and the other axis decides.
        const float epsilon = 1e-6f;
        var tx =
            d.X > epsilon ? (r.XMax - center.X) / d.X
            : d.X < -epsilon ? (r.X - center.X) / d.X
            : float.PositiveInfinity;
        var ty =
            d.Y > epsilon ? (r.YMax - center.Y) / d.Y
            : d.Y < -epsilon ? (r.Y - center.Y) / d.Y
            : float.PositiveInfinity;
        // The nearer side is where the ray leaves. The floor at 0 and the clamp below keep
        // rounding from putting a point outside the rectangle.
        var t = Math.Max(0f, Math.Min(tx, ty));
        var p = center + d * t;
        return Vector2.Clamp(p, r.Min, r.Max);
    }

    /// <summary>
    /// Local y runs up and v runs down, so v is measured from YMax. Draw turns away empty
    /// rectangles first, which keeps the divisors above zero.
    /// </summary>
    private static Vector2 UvAt(Rect r, Rect uv, Vector2 p) =>
        new(uv.X + (p.X - r.X) / r.Width * uv.Width, uv.Y + (r.YMax - p.Y) / r.Height * uv.Height);

    private static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input, so -225 stays -225 here and becomes 135
        // below.
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
