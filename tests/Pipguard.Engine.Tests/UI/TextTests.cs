using System.Numerics;

namespace Pipguard.Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// Twice as wide as it is high, so an icon drawn 10 high has to come out 20 wide.
    /// </summary>
    private static readonly Sprite Coin = new(
        "coin",
        new Texture("icons", 32, 32),
        new Rect(0, 0, 20, 10),
        Vector2.Zero,
        96f
    );

    /// <summary>
    /// Size 10 equals the test font's em, so its metrics apply unscaled: a string of n characters
    /// on one line is 5n pixels wide.
    /// </summary>
    private static Text Label(UiTestWorld ui, string value, Vector2 size)
    {
        var text = UiFactory.Create<Text>("label", ui.Root, size);
        text.FontSize = 10;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Text stays as written in three forms here: a bare "&lt;", a tag with an unknown name, and a
    /// known tag whose value can't be read. A carriage return with a line feed gives a single line
    /// break.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>ab</color>c", "abc")]
    [InlineData("<b>bold</b> <i>it</i>", "bold it")]
    [InlineData("<size=20>a</size>b", "ab")]
    [InlineData("a<sprite name=coin>b<sprite=\"coin\">", "a#b#")]
    [InlineData("a < b <unknown> <color=nope>", "a < b <unknown> <color=nope>")]
    [InlineData("line\r\nnext", "line\nnext")]
    public void Markup_is_read_into_characters_and_unknown_tags_stay_as_text(string markup, string expected)
    {
        using var ui = new UiTestWorld();
        Text.SpriteResolver = name => name == "coin" ? Coin : null;
        var text = Label(ui, markup, new Vector2(500, 100));

        // An icon character carries a sprite instead of a letter to print, so "#" stands for it in
        // the joined string.
        var seen = string.Concat(
            text.Characters.Select(c => c.Sprite is null ? char.ConvertFromUtf32(c.Codepoint) : "#")
        );

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Colour_and_size_tags_nest_and_close()
    {
        using var ui = new UiTestWorld();
        var text = Label(
            ui,
            "<color=orange>a<color=#00FF0080>b</color>c</color><size=25>d</size>e",
            new Vector2(500, 50)
        );
        var c = text.Characters;

        // Closing the inner colour brings back orange for "c", and closing the outer one leaves
        // "d" with no colour of its own. Size 25 on a font size of 10 gives "d" the factor 2.5,
        // and "e" returns to 1.
        Assert.Equal(new Color(1f, 0.5f, 0f), c[0].Color);
        Assert.Equal(Color.FromHex("#00FF0080"), c[1].Color);
        Assert.Equal(new Color(1f, 0.5f, 0f), c[2].Color);
        Assert.False(c[3].HasColor);
        Assert.Equal(2.5f, c[3].SizeFactor);
        Assert.Equal(1f, c[4].SizeFactor);
    }

    [Fact]
    public void Glyphs_count_spaces_and_line_breaks_in_their_character_index()
    {
        using var ui = new UiTestWorld();
        var text = Label(ui, "a b\n<color=red>c</color>", new Vector2(500, 100));

        var glyphs = text.Glyphs.ToArray();

        // The space (1) and the line break (3) make no quad but still take an index, so "c" is
        // character 4. Tags take no index.
        Assert.Equal([0, 2, 4], glyphs.Select(g => g.CharIndex));
        Assert.Equal([0, 0, 1], glyphs.Select(g => g.Line));
    }

    [Fact]
    public void Preferred_size_is_known_before_any_frame_on_a_hidden_zero_scale_object()
    {
        using var ui = new UiTestWorld();
        var text = Label(ui, "ab cd", new Vector2(12, 10));
        // Neither the zero scale nor the inactive object may influence the measurement, and no
        // frame is run before it is read.
        text.Transform.LocalScale = Vector3.Zero;
        text.GameObject.SetActive(false);

        // Five characters of 5 pixels make 25: the preferred width ignores wrapping, although the
        // rectangle is only 12 wide.
        Assert.Equal(25f, text.PreferredWidth, 3);
        // Wrapped at 12 pixels the two words take two lines of 12.
        Assert.Equal(24f, text.PreferredHeight, 3);
        // Changing the wrapping must discard the height measured just above, which now falls from
        // two lines to one.
        text.WordWrap = false;
        Assert.Equal(12f, text.PreferredHeight, 3);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, -50f, 24f)]
    [InlineData(TextAlignment.MiddleCenter, -5f, 6f)]
    [InlineData(TextAlignment.LowerRight, 40f, -12f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAlignment alignment, float left, float lineTop)
    {
        // The rectangle spans -50 to 50 across and -24 to 24 up, and the block is 10 x 12.
        // Centred, it starts at -5 with its top at 6; at the lower right it starts at 50 - 10 = 40
        // with its top at -24 + 12 = -12.
        using var ui = new UiTestWorld();
        var text = Label(ui, "ab", new Vector2(100, 48));
        text.Alignment = alignment;

        var first = text.Glyphs[0];

        // Glyphs sit half a pixel right of the pen and reach the ascender, which is the top of a 12 high line.
        Assert.Equal(left + 0.5f, first.TopLeft.X, 3);
        Assert.Equal(lineTop, first.TopLeft.Y, 3);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_inside_words_too_long_for_a_line()
    {
        using var ui = new UiTestWorld();
        // Four letters fill a line of 20. "aa bb" would need 25, so it breaks at the space, and
        // the 40 wide last word is cut into two lines of four. Spaces have no quads, which leaves
        // twelve entries.
        var text = Label(ui, "aa bb abcdefgh", new Vector2(20, 100));

        Assert.Equal(4, text.LineCount);
        Assert.Equal([0, 0, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3], text.Glyphs.ToArray().Select(g => g.Line));
    }

    // A space at the start of a line is no place to wrap: breaking there would leave an empty line.
    [Theory]
    [InlineData(" abcdef", new[] { 0, 0, 0, 1, 1, 1 })]
    [InlineData("ab\n abcdef", new[] { 0, 0, 1, 1, 1, 2, 2, 2 })]
    public void A_word_after_a_space_that_starts_a_line_breaks_inside_rather_than_leaving_an_empty_line(
        string value,
        int[] lines
    )
    {
        using var ui = new UiTestWorld();
        // The leading space uses 5 of the 20 pixels, leaving room for three letters before the
        // word is cut.
        var text = Label(ui, value, new Vector2(20, 100));

        Assert.Equal(lines, text.Glyphs.ToArray().Select(g => g.Line));
        // The last glyph stands on the last line, so an extra empty line would show up in this
        // count.
        Assert.Equal(lines[^1] + 1, text.LineCount);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_and_truncate_drops_lines_that_do_not()
    {
        using var ui = new UiTestWorld();
        var fit = Label(ui, "abcdefghij", new Vector2(25, 40));
        fit.WordWrap = false;
        fit.AutoSize = true;
        fit.MinSize = 1;
        fit.MaxSize = 40;
        // Ten letters are 50 wide at size 10 and so 25 wide at size 5. Height is no limit here,
        // and the range leaves room for a search that stops just short of 5.
        Assert.InRange(fit.AppliedFontSize, 4.9f, 5.01f);

        var cut = Label(ui, "a\nb\nc", new Vector2(50, 30));
        cut.Overflow = TextOverflow.Truncate;
        // Two lines take 24 of the 30 pixels and a third would need 36, so "c" loses both its line
        // and its quad.
        Assert.Equal(2, cut.LineCount);
        Assert.Equal(2, cut.Glyphs.Length);
    }

    [Fact]
    public void Inline_icons_take_the_height_of_the_line_and_their_own_width()
    {
        using var ui = new UiTestWorld();
        Text.SpriteResolver = _ => Coin;
        var text = Label(ui, "<sprite name=coin>a", new Vector2(200, 20));
        text.Alignment = TextAlignment.UpperLeft;

        var icon = text.Glyphs[0];
        var letter = text.Glyphs[1];

        Assert.Same(Coin, icon.Sprite);
        Assert.Equal(10f, icon.TopLeft.Y - icon.BottomLeft.Y, 3);
        Assert.Equal(20f, icon.TopRight.X - icon.TopLeft.X, 3);
        // The icon moves the pen on by its full width, and the letter then adds its own half pixel
        // offset.
        Assert.Equal(icon.TopRight.X + 0.5f, letter.TopLeft.X, 3);
    }

    [Fact]
    public void Effects_move_single_letters_each_frame_without_touching_the_layout()
    {
        using var ui = new UiTestWorld();
        var text = Label(ui, "ab", new Vector2(100, 20));
        text.GameObject.AddComponent<LiftSecondLetter>();

        // Read before drawing, so the later comparison shows whether the effect leaked from the
        // drawn quads into the stored layout.
        var before = text.Glyphs[1].TopLeft;
        var list = ui.Draw()[^1];

        Assert.Equal(before, text.Glyphs[1].TopLeft);
        // Second quad, first corner: 10 canvas pixels up is 10 pixels less y on the list.
        var drawnY = list.Vertices[4].Position.Y;
        // List y runs downwards, and 960 is where the label's own origin lands on it, hence the
        // subtraction of both the glyph's height and the lift.
        Assert.Equal(960f - before.Y - 10f, drawnY, 3);
    }

    [Fact]
    public void Texts_with_the_same_outline_share_one_material_and_batch()
    {
        using var ui = new UiTestWorld();
        var a = Label(ui, "title", new Vector2(200, 20));
        var b = Label(ui, "other", new Vector2(200, 20));
        a.OutlineWidth = b.OutlineWidth = 0.2f;
        a.OutlineColor = b.OutlineColor = Color.Plum;

        var list = ui.Draw()[^1];

        // A single command for two labels is possible only if they use the same material, even
        // though each had its outline set separately.
        Assert.Equal(1, list.CommandCount);
        Assert.Equal(ShaderKind.Text, list.Commands[0].Material.Shader);
        Assert.Equal(0.2f, list.Commands[0].Material.GetFloat(Material.Names.OutlineWidth), 4);
    }

    /// <summary>
    /// Only names go to the theory, which looks the action up again. As a property this is
    /// evaluated when read, after the dictionary declared below it has been initialised.
    /// </summary>
    public static TheoryData<string> Changes => [.. sChanges.Keys];

    /// <summary>
    /// Each entry alters one thing that a cached drawing could miss. The new words are as long as
    /// the old "ab c", so a check on length alone would not notice them.
    /// </summary>
    private static readonly Dictionary<string, Action<Text>> sChanges = new()
    {
        ["words"] = t => t.Value = "ab d",
        ["colour"] = t => t.Color = Color.Red,
        ["tint"] = t => t.Tint = new Color(0.5f, 0.5f, 0.5f),
        ["outline"] = t => t.OutlineWidth = 0.3f,
        ["place"] = t => t.RectTransform.AnchoredPosition += new Vector2(7f, 3f),
        ["rect"] = t => t.RectTransform.SizeDelta = new Vector2(12f, 40f),
        ["scale"] = t => t.Transform.LocalScale = new Vector3(2f, 2f, 1f),
        ["opacity group"] = t => t.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f,
        ["effect"] = t => t.GameObject.AddComponent<LiftSecondLetter>(),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_text_drawn_again_shows_every_change_since_its_last_frame(string change)
    {
        // Three separate worlds are compared: never changed, changed before the first draw, and
        // changed after two draws. The last two must match, or something from the earlier frames
        // was kept.
        var unchanged = DrawnAfter(null, drawnBefore: true);
        var fresh = DrawnAfter(sChanges[change], drawnBefore: false);
        var again = DrawnAfter(sChanges[change], drawnBefore: true);

        Assert.Equal(fresh.Vertices, again.Vertices);
        Assert.Equal(fresh.Materials, again.Materials);
        // Guards the comparison above: a change that showed in neither vertices nor materials
        // would make the two results equal without proving anything. One of the two differing is
        // enough.
        Assert.False(
            unchanged.Vertices.SequenceEqual(fresh.Vertices) && unchanged.Materials.SequenceEqual(fresh.Materials)
        );
    }

    /// <summary>The window's vertices and command materials once <paramref name="change"/> is made, after two frames drawn or none.</summary>
    private static (Vertex[] Vertices, Material[] Materials) DrawnAfter(Action<Text>? change, bool drawnBefore)
    {
        using var ui = new UiTestWorld();
        var text = Label(ui, "ab c", new Vector2(100, 20));
        if (drawnBefore)
        {
            for (var i = 0; i < 2; i++)
            {
                ui.World.RunFrame(UiTestWorld.Frame);
                ui.Draw();
            }
        }
        // Applied between frames, so one full frame and one draw follow the change in both modes.
        change?.Invoke(text);
        ui.World.RunFrame(UiTestWorld.Frame);
        var list = ui.Draw()[^1];
        return (list.Vertices.ToArray(), [.. list.Commands.ToArray().Select(c => c.Material)]);
    }

    /// <summary>
    /// Picks its letter by character index rather than by place in the span, so a space before it
    /// would count.
    /// </summary>
    private sealed class LiftSecondLetter : Component, ITextEffect
    {
        public void ModifyGlyphs(Span<GlyphQuad> glyphs)
        {
            // Iterating by ref makes Translate act on the quads in the span instead of on copies.
            foreach (ref var g in glyphs)
            {
                if (g.CharIndex == 1)
                    g.Translate(new Vector2(0, 10));
            }
        }
    }
}
