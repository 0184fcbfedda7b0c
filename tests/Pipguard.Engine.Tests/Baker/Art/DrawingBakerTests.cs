/*
 * Feeds small inline SVG drawings to SvgDrawing.Parse and DrawingBaker.Bake and checks the sprites
 * and rig that come back. Most of the geometry cases share one character drawing, whose round
 * numbers let the expected sizes, pivots and offsets be worked out by hand. Drawing units have y
 * pointing down from the origin, while the baked pivots and offsets have y pointing up, so signs
 * flip between the SVG and the assertions. Nothing is rendered to disk here; faults are checked at
 * the parsing step alone.
 */
using System.Numerics;
using Pipguard.Baker;
using Pipguard.Baker.Art;

namespace Pipguard.Engine.Tests.Baker.Art;

public class DrawingBakerTests
{
    // Plain rectangles, so every edge and pivot is known exactly. The origin (the feet) is at (0, 0).
    private const string Character = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-60 -120 120 132" data-origin="0 0">
          <g id="shadow"><rect x="-40" y="-4" width="80" height="8" fill="#2E1A3C" opacity="0.2"/></g>
          <g id="body" data-pivot="0 -10">
            <rect x="-40" y="-90" width="80" height="80" fill="#F2A93B"/>
            <g id="face" transform="translate(0,-50)">
              <rect x="-20" y="-10" width="40" height="20" fill="#2E1A3C"/>
            </g>
            <g id="top" data-pivot="0 -90"><rect x="-5" y="-110" width="10" height="20" fill="#3C8A2E"/></g>
          </g>
          <g id="legs"><g id="feet_l"><rect x="-30" y="-10" width="20" height="10" fill="#F2A93B"/></g></g>
        </svg>
        """;

    /// <summary>
    /// Shared by the tests, which vary it through "with" copies, so one test's scale cannot leak
    /// into another.
    /// </summary>
    private static readonly BakeSettings Settings = new("content", "out");

    private static BakedDrawing BakeCharacter() =>
        DrawingBaker.Bake(SvgDrawing.Parse(Character, "probe.svg"), "probe", Settings);

    /// <summary>
    /// Sprite names are the drawing name, then the drawing name, a slash and the part id. The group
    /// "legs" is missing from the expected list because it has no shapes of its own.
    /// </summary>
    [Fact]
    public void Parts_are_cut_out_without_their_children_and_sized_by_the_bake_scale()
    {
        var sprites = DrawingBaker
            .Bake(SvgDrawing.Parse(Character, "probe.svg"), "probe", Settings with { BakeScale = 1.5f })
            .Sprites.ToDictionary(s => s.Name);

        // The comparison is ordered: the whole drawing comes first, then the parts as they appear
        // in the document.
        Assert.Equal(["probe", "probe/shadow", "probe/body", "probe/face", "probe/top", "probe/feet_l"], sprites.Keys);
        // The body alone is its 80-unit square: neither the face drawn over it nor the stem above it.
        Assert.Equal((120, 120), (sprites["probe/body"].Image.Width, sprites["probe/body"].Image.Height));
        // The face is 40 by 20 units, so at scale 1.5 it becomes 60 by 30 pixels.
        Assert.Equal((60, 30), (sprites["probe/face"].Image.Width, sprites["probe/face"].Image.Height));
        // Pixels per unit grows with the scale, so the world size stays put: the body is 120 / 144
        // units wide here, the same as 80 / 96 at scale 1.
        Assert.All(sprites.Values, s => Assert.Equal(96 * 1.5f, s.PixelsPerUnit));
    }

    /// <summary>
    /// The whole drawing is 114 units high and its origin lies 4 units above the bottom edge,
    /// giving 4 / 114, about 0.035. The 0.01 tolerance is still fine enough to tell that from a
    /// pivot on the edge itself.
    /// </summary>
    [Theory]
    [InlineData("probe", 0.5f, 4f / 114f)] // whole drawing: data-origin at (0,0); it spans y -110..4
    [InlineData("probe/body", 0.5f, 0f)] // data-pivot at the bottom edge of the square
    [InlineData("probe/face", 0.5f, 0.5f)] // no pivot: the centre of its box
    [InlineData("probe/top", 0.5f, 0f)]
    public void Pivots_are_normalised_from_the_bottom_left(string sprite, float x, float y)
    {
        var s = BakeCharacter().Sprites.Single(s => s.Name == sprite);

        Assert.Equal(x, s.PivotX, 0.01f);
        Assert.Equal(y, s.PivotY, 0.01f);
    }

    /// <summary>
    /// An offset is the part's pivot minus its parent's pivot, with y negated and divided by 96.
    /// For "top" that is -90 against -10, so 80 units up. Parts without a parent measure from the
    /// drawing's origin.
    /// </summary>
    [Fact]
    public void Rig_offsets_run_from_the_parent_pivot_in_world_units_with_y_up()
    {
        var rig = BakeCharacter().Rig;

        Assert.Equal("probe", rig.Sprite);
        var parts = rig.Parts.ToDictionary(p => p.Name);
        Assert.Equal(["shadow", "body", "face", "top", "legs", "feet_l"], rig.Parts.Select(p => p.Name));
        // Parents are given by part name and come before their children in the list; null marks a
        // part at the top level.
        Assert.Equal([null, null, "body", "body", null, "legs"], rig.Parts.Select(p => p.Parent));
        AssertOffset(parts["body"].X, parts["body"].Y, 0, 10); // pivot (0,-10) above the origin
        AssertOffset(parts["face"].X, parts["face"].Y, 0, 40); // face centre (0,-50) from the body pivot
        AssertOffset(parts["top"].X, parts["top"].Y, 0, 80);
        // "legs" draws nothing itself: no sprite, and it turns around the middle of what it holds.
        Assert.Null(parts["legs"].Sprite);
        // The only content of "legs" spans x -30..-10 and y -10..0, so its middle is (-20, -5), or
        // (-20, 5) with y up. The foot shares that middle, which is why its own offset is zero.
        AssertOffset(parts["legs"].X, parts["legs"].Y, -20, 5);
        AssertOffset(parts["feet_l"].X, parts["feet_l"].Y, 0, 0);
    }

    /// <summary>
    /// The slice is written left, top, right, bottom, but the border comes back as left, bottom,
    /// right, top. "10 20 30 40" therefore reads 10, 40, 30, 20 at scale 1.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 10, 40, 30, 20)]
    [InlineData(1.5f, 15, 60, 45, 30)]
    [InlineData(2.0f, 20, 80, 60, 40)]
    public void Nine_slice_borders_scale_with_the_bake(float scale, float left, float bottom, float right, float top)
    {
        // The panel fills its viewBox exactly, so trimming removes nothing and the border is the slice times the scale.
        const string panel = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100" data-slice="10 20 30 40">
              <rect x="0" y="0" width="200" height="100" fill="#FFF6E0"/>
            </svg>
            """;
        var settings = Settings with { BakeScale = scale };

        var s = DrawingBaker.Bake(SvgDrawing.Parse(panel, "panel.svg"), "panel", settings).Sprites.Single();

        Assert.Equal([left, bottom, right, top], s.Border);
        Assert.Equal((0.5f, 0.5f), (s.PivotX, s.PivotY));
    }

    [Fact]
    public void Trimming_shrinks_the_border_by_the_empty_margin()
    {
        const string panel = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-slice="20 20 20 20">
              <rect x="12" y="12" width="76" height="76" fill="#FFF6E0"/>
            </svg>
            """;

        var s = DrawingBaker
            .Bake(SvgDrawing.Parse(panel, "panel.svg"), "panel", Settings with { BakeScale = 1f })
            .Sprites.Single();

        // The trim removes 12 empty pixels per side, and the slice lines must stay on the same
        // artwork, so 20 - 12 leaves 8.
        Assert.Equal([8f, 8f, 8f, 8f], s.Border);
    }

    [Fact]
    public void A_drawing_too_big_for_a_page_bakes_smaller_but_keeps_its_world_size()
    {
        const string world = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1080 1920"><rect width="1080" height="1920" fill="#7BC96F"/></svg>
            """;

        var s = DrawingBaker.Bake(SvgDrawing.Parse(world, "meadow.svg"), "meadow", Settings).Sprites.Single();

        // Padding is needed on both sides of the image, so the usable page height is the page size
        // less twice the padding.
        Assert.True(s.Image.Height <= Settings.PageSize - 2 * Settings.Padding);
        // 1920 units at 96 to the world unit is 20 units high. Shrinking the image must lower its
        // pixels per unit by the same ratio.
        Assert.Equal(1920f / 96f, s.Image.Height / s.PixelsPerUnit, 0.05f);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect/></svg>", "x.svg:1:", "viewBox")]
    [InlineData(
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\">\n<g id=\"a\"/>\n<g id=\"a\"/></svg>",
        "x.svg:3:",
        "line 2"
    )]
    [InlineData(
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\">\n<g id=\"a\" data-pivot=\"1\"/></svg>",
        "x.svg:2:",
        "2 numbers"
    )]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\">\n<g>\n</svg>", "x.svg:3:", "")]
    public void Faults_in_a_drawing_name_file_and_line(string svg, string where, string what)
    {
        var e = Assert.Throws<ContentException>(() => SvgDrawing.Parse(svg, "x.svg"));

        Assert.StartsWith(where, e.Message);
        Assert.Contains(what, e.Message);
    }

    /// <summary>
    /// Takes expected offsets in drawing units and converts them to world units; the tolerance of
    /// 0.002 is about a fifth of a drawing unit.
    /// </summary>
    private static void AssertOffset(float x, float y, float expectedX, float expectedY)
    {
        Assert.Equal(expectedX / 96f, x, 0.002f);
        Assert.Equal(expectedY / 96f, y, 0.002f);
    }
}
