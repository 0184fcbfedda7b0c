/*
 * Draws images in a test canvas and inspects the vertices and commands of the last draw list.
 * Covered are plain, filled, sliced and aspect-preserving images, plus a raw image showing a
 * render texture. Fill results are compared with an area found by a separate point count, so the
 * test does not repeat the geometry it checks. Vertices run top left, top right, bottom right,
 * bottom left, with y growing downwards.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// A 48 by 48 pixel region of a 64 by 64 sheet. At the default 144 pixels per unit it measures
    /// 48 * 96 / 144 = 32 canvas pixels, though most tests set their own rectangle size.
    /// </summary>
    private static Sprite Square(float pixelsPerUnit = 144f, Vector4 border = default) =>
        new(
            "square",
            new Texture("sheet", 64, 64),
            new Rect(0, 0, 48, 48),
            new Vector2(0.5f, 0.5f),
            pixelsPerUnit,
            border
        );

    [Fact]
    public void A_sprite_less_image_draws_its_rectangle_in_canvas_pixels()
    {
        using var ui = new UiTestWorld();
        var image = UiFactory.Create<Image>("flat", ui.Root, new Vector2(100, 50));
        // Positive y goes up here, so the centre lands at (550, 940) in the list. Half of 100 by
        // 50 around it gives corners (500, 915) and (600, 965).
        image.RectTransform.AnchoredPosition = new Vector2(10, 20);
        image.Color = Color.Red;

        var list = ui.Draw()[^1];

        Assert.Equal(1, list.QuadCount);
        var v = list.Vertices;
        // Canvas centre is (540, 960) with y down in the list.
        Assert.Equal(new Vector2(500, 915), v[0].Position, new Vector2Comparer());
        Assert.Equal(new Vector2(600, 965), v[2].Position, new Vector2Comparer());
        Assert.Null(list.Commands[0].Texture);
        Assert.Equal(Color.Red.ToRgba32(), v[0].Color);
    }

    public static TheoryData<FillMethod, int, float> Fills =>
        new()
        {
            { FillMethod.Horizontal, 0, 0.3f },
            { FillMethod.Vertical, 1, 0.6f },
            { FillMethod.Radial90, 0, 0.5f },
            { FillMethod.Radial90, 2, 0.8f },
            { FillMethod.Radial180, 0, 0.25f },
            { FillMethod.Radial180, 3, 0.9f },
            { FillMethod.Radial360, 0, 0.125f },
            { FillMethod.Radial360, 2, 0.75f },
            { FillMethod.Radial360, 1, 1f },
        };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_square_covers_the_filled_share_of_its_area(FillMethod method, int origin, float amount)
    {
        using var ui = new UiTestWorld();
        var image = UiFactory.Create<Image>("fill", ui.Root, new Vector2(96, 96));
        image.Sprite = Square();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        // Both directions must cover the same share, but for radial fills they cover different
        // parts of the square.
        foreach (var clockwise in new[] { true, false })
        {
            image.FillClockwise = clockwise;
            var list = ui.Draw()[^1];
            var area = 0f;
            for (var q = 0; q < list.QuadCount; q++)
                area += QuadArea(list.Vertices.Slice(q * 4, 4));
            // Counted independently: grid points of the square whose direction from the centre lies in the sweep.
            var expected = SampledArea(method, origin, clockwise, amount, 96f);
            // The slack of 96 square pixels is about 1 percent of the full 9216 and absorbs the
            // coarseness of the point count.
            Assert.InRange(area, expected - 96f, expected + 96f);
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_at_border_pixels_times_96_over_pixels_per_unit()
    {
        using var ui = new UiTestWorld();
        var image = UiFactory.Create<Image>("panel", ui.Root, new Vector2(300, 200));
        image.Sprite = Square(pixelsPerUnit: 144f, border: new Vector4(12, 12, 12, 12));
        image.Type = ImageType.Sliced;

        var list = ui.Draw()[^1];

        // Borders on all four sides cut the sprite into a 3 by 3 grid, hence nine quads with the
        // top left corner first.
        Assert.Equal(9, list.QuadCount);
        var topLeft = list.Vertices[..4];
        // 12 sprite pixels at 144 per unit are 8 canvas pixels.
        Assert.Equal(8f, topLeft[1].Position.X - topLeft[0].Position.X, 3);
        // Doubling the multiplier halves the border: 12 * 96 / (144 * 2) = 4.
        image.PixelsPerUnitMultiplier = 2f;
        Assert.Equal(4f, ui.Draw()[^1].Vertices[1].Position.X - ui.Draw()[^1].Vertices[0].Position.X, 3);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        using var ui = new UiTestWorld();
        var image = UiFactory.Create<Image>("icon", ui.Root, new Vector2(10, 10));
        image.Sprite = new Sprite(
            "wide",
            new Texture("sheet", 64, 64),
            new Rect(0, 0, 60, 30),
            new Vector2(0.5f, 0.5f),
            144f
        );
        // 60 by 30 sprite pixels times 96 / 144 give 40 by 20.
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), image.RectTransform.Size);

        // In a square of 100 the 2:1 sprite is limited by its width, so it is drawn 100 wide and
        // 50 high.
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.PreserveAspect = true;
        var v = ui.Draw()[^1].Vertices;
        Assert.Equal(100f, v[1].Position.X - v[0].Position.X, 3);
        Assert.Equal(50f, v[3].Position.Y - v[0].Position.Y, 3);
    }

    [Fact]
    public void A_raw_image_reads_its_uv_rectangle_from_the_bottom()
    {
        using var ui = new UiTestWorld();
        var raw = UiFactory.Create<RawImage>("view", ui.Root, new Vector2(100, 100));
        raw.RenderTexture = new RenderTexture("view", 256, 256);
        // Measured from the bottom, the rectangle ends at 0.25, which becomes 1 - 0.25 = 0.75 at
        // the top edge and 1 at the bottom edge.
        raw.UvRect = new Rect(0, 0, 1, 0.25f);

        var list = ui.Draw()[^1];

        Assert.Same(raw.RenderTexture, list.Commands[0].RenderTexture);
        // The bottom quarter of the picture is v 0.75..1 counted from the top.
        Assert.Equal(0.75f, list.Vertices[0].Uv.Y, 4);
        Assert.Equal(1f, list.Vertices[3].Uv.Y, 4);
    }

    /// <summary>
    /// Estimates the filled area by testing points on a grid against the sweep. Angles are in
    /// degrees, counter-clockwise from the right with y up, and the square is centred on zero.
    /// </summary>
    private static float SampledArea(FillMethod method, int origin, bool clockwise, float amount, float side)
    {
        var h = side / 2;
        (Vector2 Center, float From, float Span) frame = method switch
        {
            FillMethod.Horizontal => (default, 0, 0),
            FillMethod.Vertical => (default, 0, 0),
            FillMethod.Radial90 => origin switch
            {
                0 => (new Vector2(-h, -h), 0f, 90f),
                1 => (new Vector2(-h, h), 270f, 90f),
                2 => (new Vector2(h, h), 180f, 90f),
                _ => (new Vector2(h, -h), 90f, 90f),
            },
            FillMethod.Radial180 => origin switch
            {
                0 => (new Vector2(0, -h), 0f, 180f),
                1 => (new Vector2(-h, 0), 270f, 180f),
                2 => (new Vector2(0, h), 180f, 180f),
                _ => (new Vector2(h, 0), 90f, 180f),
            },
            _ => (Vector2.Zero, origin * 90f + 270f, 360f),
        };
        if (frame.Span == 0)
            return amount * side * side;
        // Counter-clockwise sweeps start at the low end of the range, clockwise ones at the high end.
        var start = method == FillMethod.Radial360 || !clockwise ? frame.From : frame.From + frame.Span;
        var sweep = frame.Span * amount;
        const int steps = 192;
        var cell = side / steps;
        var hits = 0;
        for (var y = 0; y < steps; y++)
        {
            for (var x = 0; x < steps; x++)
            {
                // Points sit in the middle of their cells, so none falls on a pivot, where the
                // angle would have no meaning.
                var p = new Vector2(-h + (x + 0.5f) * cell, -h + (y + 0.5f) * cell) - frame.Center;
                var angle = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
                // The remainder keeps the sign of its left side in C#, so negative results are
                // lifted into 0..360 before the comparison. With start 90 and angle 100 clockwise,
                // -10 becomes 350 and lies outside a 45 degree sweep.
                var rel = (clockwise ? start - angle : angle - start) % 360f;
                if (rel < 0)
                    rel += 360f;
                if (rel <= sweep)
                    hits++;
            }
        }
        return hits * cell * cell;
    }

    /// <summary>
    /// Uses the shoelace formula, which needs the corners in order around the edge. The absolute
    /// value makes the winding irrelevant, and a quad with two equal corners counts as a triangle.
    /// </summary>
    private static float QuadArea(ReadOnlySpan<Vertex> v)
    {
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = v[i].Position;
            var b = v[(i + 1) % 4].Position;
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) * 0.5f;
    }
}
