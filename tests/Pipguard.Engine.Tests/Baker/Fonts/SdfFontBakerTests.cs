using Pipguard.Baker.Bundles;
using Pipguard.Baker.Fonts;

namespace Pipguard.Engine.Tests.Baker.Fonts;

public class SdfFontBakerTests
{
    [Fact]
    public void The_field_is_half_on_the_outline_inside_above_and_outside_below()
    {
        var contents = new BundleContents("core", "h");
        var warnings = new List<string>();

        SdfFontBaker.Bake("Inter-Bold", FontSource.Load("Inter-Bold"), contents, warnings);

        Assert.Empty(warnings);
        var font = contents.Fonts.Single();
        var page = contents.Pages[font.Page];
        Assert.Equal(SdfFontBaker.Charset().Count(), font.Glyphs.Length);
        // The reader keys glyphs by code point, so one baked twice would make the whole bundle unreadable.
        Assert.Equal(font.Glyphs.Length, font.Glyphs.Select(g => g.Code).Distinct().Count());
        Assert.True(font.Ascender > 0 && font.Descender < 0 && font.LineHeight >= font.Ascender - font.Descender);
        Assert.Contains(font.Kerning, k => k.Left == 'A' && k.Right == 'V' && k.Amount < 0);

        // The stem of "l": its middle is well inside, the corner of its rect a full spread outside.
        var l = font.Glyphs.Single(g => g.Code == 'l');
        byte Alpha(int x, int y) => page.Pixels[((l.Y + y) * page.Width + l.X + x) * 4 + 3];
        Assert.True(Alpha(l.Width / 2, l.Height / 2) > 200);
        Assert.True(Alpha(0, 0) < 10);
        Assert.Equal(255, page.Pixels[((l.Y + l.Height / 2) * page.Width + l.X + l.Width / 2) * 4]);
        // The glyph sits on the baseline: its rect reaches from above the x-height down to the spread below it.
        Assert.Equal(-font.Spread, l.OffsetY - l.Height, 1f);
        Assert.True(l.Advance > 0 && font.Glyphs.Single(g => g.Code == ' ').Width == 0);
    }

    [Fact]
    public void Distances_are_exact_on_a_small_mask()
    {
        // A single inside pixel at (1, 1) of a 5 x 3 grid.
        var mask = new bool[15];
        mask[1 * 5 + 1] = true;

        var d = DistanceField.DistanceTo(mask, 5, 3, target: true);

        Assert.Equal(0f, d[6]);
        Assert.Equal(1f, d[7]);
        Assert.Equal(MathF.Sqrt(2), d[0], 0.0001f);
        Assert.Equal(MathF.Sqrt(9 + 1), d[14], 0.0001f);
    }
}
