/*
 * Turns a line of world points into textured quads on the render context. Draw measures the whole
 * length first, then walks the segments carrying the distance covered so far, so width, colour and
 * a stretched sprite run on across the joins. A segment goes to DrawPiece whole, or DrawTiles cuts
 * it into pieces for DrawPiece, and DrawCap rounds the two ends last. Lengths are measured in
 * three dimensions, but quads are widened in the xy plane only.
 */
using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// Draws a polyline of world points as quads, one a segment (or one a tile when tiling), each as wide as the width
/// curve says at its ends. Joins simply overlap, which reads fine at the widths the game uses.
/// </summary>
internal static class StripBuilder
{
    /// <summary>A cap is a half circle of this many wedges, drawn two to a quad.</summary>
    private const int CapWedges = 8;

    /// <summary>So a tiny tile length cannot turn one segment into endless quads.</summary>
    private const int MaxTilesPerSegment = 512;

    public static void Draw(RenderContext context, ReadOnlySpan<Vector3> points, in StripStyle style)
    {
        if (points.Length < 2 || style.Width <= 0f)
            return;
        var total = 0f;
        for (var i = 1; i < points.Length; i++)
            total += Vector3.Distance(points[i - 1], points[i]);
        // All points coincide; going on would divide by zero below.
        if (total <= 0f)
            return;
        var spriteUv = style.Sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        var walked = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var length = Vector3.Distance(a, b);
            // A repeated point has no direction, and DrawTiles divides by this length.
            if (length <= 0f)
                continue;
            if (style.TextureMode == LineTextureMode.Tile && style.TileLength > 0f)
                DrawTiles(context, a, b, walked, length, total, spriteUv, style);
            else
                DrawPiece(
                    context,
                    a,
                    b,
                    walked,
                    walked + length,
                    total,
                    spriteUv,
                    walked / total,
                    (walked + length) / total,
                    style
                );
            // With points at x 0, 3 and 4 the total is 4, so the first segment spans 0 to 0.75 of
            // the line and the second 0.75 to 1.
            walked += length;
        }
        if (style.RoundCaps)
        {
            // The end point minus its neighbour points away from the line, the way the cap must
            // bulge.
            DrawCap(context, points[0], points[0] - NextDistinct(points, 0, 1), 0f, spriteUv.X, style);
            DrawCap(
                context,
                points[^1],
                points[^1] - NextDistinct(points, points.Length - 1, -1),
                1f,
                spriteUv.XMax,
                style
            );
        }
    }

    /// <summary>
    /// Tiles are counted from the start of the line, not of the segment, so the pattern carries on
    /// round a corner. With tile 2, gap 0.25 and a segment from 1 to 4, the dash is 1.5 long:
    /// pieces run 1 to 1.5 (u 0.5 to 0.75) and 2 to 3.5 (u 0 to 0.75). The gap thus crops the
    /// sprite's end rather than squeezing it.
    /// </summary>
    private static void DrawTiles(
        RenderContext context,
        Vector3 a,
        Vector3 b,
        float walked,
        float length,
        float total,
        Rect spriteUv,
        in StripStyle style
    )
    {
        var tile = style.TileLength;
        var dash = tile * (1f - Math.Clamp(style.DashGap, 0f, 1f));
        var s = walked;
        var end = walked + length;
        // Skipping a gap uses up a turn as well, and whatever is left of the segment at the limit
        // stays undrawn. The small tolerance avoids a sliver at the end.
        for (var n = 0; n < MaxTilesPerSegment && s < end - 1e-6f; n++)
        {
            var tileStart = MathF.Floor(s / tile) * tile;
            var into = s - tileStart;
            // Inside the gap of a dash: skip to the next tile.
            if (into >= dash - 1e-6f)
            {
                s = tileStart + tile;
                continue;
            }
            var stop = Math.Min(end, tileStart + dash);
            var u0 = into / tile;
            var u1 = (stop - tileStart) / tile;
            DrawPiece(
                context,
                Vector3.Lerp(a, b, (s - walked) / length),
                Vector3.Lerp(a, b, (stop - walked) / length),
                s,
                stop,
                total,
                spriteUv,
                u0,
                u1,
                style
            );
            s = stop;
        }
    }

    private static void DrawPiece(
        RenderContext context,
        Vector3 a,
        Vector3 b,
        float sa,
        float sb,
        float total,
        Rect spriteUv,
        float u0,
        float u1,
        in StripStyle style
    )
    {
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        var len = d.Length();
        // A segment running only along z has no direction in the plane; it draws nothing, yet its
        // length still counts in the walked distance.
        if (len <= 0f)
            return;
        // The direction turned a quarter counterclockwise: a line going right has its normal up,
        // so the corners start at the top left.
        var normal = new Vector2(-d.Y, d.X) / len;
        var ha = HalfWidth(style, sa / total);
        var hb = HalfWidth(style, sb / total);
        var ca = ColorAt(style, sa / total);
        var cb = ColorAt(style, sb / total);
        // Maps u0..u1 into the sprite's own part of its texture: with X 0.5 and width 0.25, u 0.5
        // to 0.75 gives X 0.625 and width 0.0625.
        var uv = new Rect(spriteUv.X + spriteUv.Width * u0, spriteUv.Y, spriteUv.Width * (u1 - u0), spriteUv.Height);
        context.AddQuad(
            style.Sprite?.Texture,
            style.Material,
            a + new Vector3(normal * ha, 0f),
            b + new Vector3(normal * hb, 0f),
            b - new Vector3(normal * hb, 0f),
            a - new Vector3(normal * ha, 0f),
            uv,
            ca,
            cb,
            cb,
            ca
        );
    }

    /// <summary>A half circle at an end, bulging along <paramref name="outward"/>.</summary>
    private static void DrawCap(
        RenderContext context,
        Vector3 centre,
        Vector3 outward,
        float u,
        float uvX,
        in StripStyle style
    )
    {
        var o = new Vector2(outward.X, outward.Y);
        if (o.LengthSquared() <= 1e-12f)
            return;
        o = Vector2.Normalize(o);
        var radius = HalfWidth(style, u);
        var color = ColorAt(style, u);
        var normal = new Vector2(-o.Y, o.X);
        // A rectangle of no size at mid height of the sprite's edge, so the cap does not spread
        // the sprite over itself.
        var uv = new Rect(uvX, (style.Sprite?.Uv.Y ?? 0f) + (style.Sprite?.Uv.Height ?? 1f) * 0.5f, 0f, 0f);
        // Each quad is the centre and three rim points, covering two wedges. The wedge count must
        // stay even, or the last quad would pass the end of the half circle.
        for (var w = 0; w < CapWedges; w += 2)
        {
            context.AddQuad(
                style.Sprite?.Texture,
                style.Material,
                centre,
                centre + Rim(normal, o, radius, w),
                centre + Rim(normal, o, radius, w + 1),
                centre + Rim(normal, o, radius, w + 2),
                uv,
                color
            );
        }
    }

    /// <summary>Point <paramref name="k"/> of the cap's rim, from +normal round through outward to -normal.</summary>
    private static Vector3 Rim(Vector2 normal, Vector2 outward, float radius, int k)
    {
        // With 8 wedges, k 0 is +normal, 4 is straight outward and 8 is -normal.
        var angle = MathF.PI * k / CapWedges;
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3((normal * cos + outward * sin) * radius, 0f);
    }

    /// <summary>
    /// Looks past duplicates of the end point, which would give the cap no direction. If no point
    /// differs it returns the point itself, and DrawCap drops the zero direction.
    /// </summary>
    private static Vector3 NextDistinct(ReadOnlySpan<Vector3> points, int from, int step)
    {
        for (var i = from + step; i >= 0 && i < points.Length; i += step)
        {
            if (points[i] != points[from])
                return points[i];
        }
        return points[from];
    }

    /// <summary>
    /// Width is the full width, so half goes to each side: width 2 with a curve value of 0.5 gives
    /// 0.5.
    /// </summary>
    private static float HalfWidth(in StripStyle style, float u) =>
        style.Width * (style.WidthCurve?.Evaluate(u) ?? 1f) * 0.5f;

    /// <summary>
    /// The gradient tints the base colour, alpha included, instead of replacing it.
    /// </summary>
    private static Color ColorAt(in StripStyle style, float u) =>
        style.Gradient is null ? style.Color : style.Color * style.Gradient.Evaluate(u);
}
