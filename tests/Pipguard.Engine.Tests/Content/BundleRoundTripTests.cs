/*
 * Writes a small bundle to memory, loads it back and checks that names, numbers, pixels and sounds
 * survive. Sample builds the contents and Written turns them into a stream ready for reading; the
 * error tests borrow both. The later tests follow one page through its states: still in the
 * bundle, loaded, released, and edited. Those states decide whether its pixels may be dropped or
 * streamed, so the order of calls within these tests matters.
 */
using System.Numerics;
using Pipguard.Baker.Bundles;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Engine.Tests.Content;

public class BundleRoundTripTests
{
    /// <summary>
    /// Builds new contents on each call, so a caller may change its copy, as the replaced-file test
    /// does by adding a text. The numbers here are repeated in the assertions below and must change
    /// with them.
    /// </summary>
    internal static BundleContents Sample()
    {
        var contents = new BundleContents("fruits", "abc123");
        // A 2 x 2 page: top row red, green; bottom row blue, white (half transparent).
        contents.AddPage(new PageImage(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 128]));
        // Covers the top row of the page, 2 wide and 1 high. At 144 pixels to the unit its size
        // becomes 2/144 by 1/144.
        contents.Sprites.Add(new SpriteData("pear", 0, 0, 0, 2, 1, 0.5f, 0f, 144f, [1, 0, 1, 0]));
        contents.Sprites.Add(new SpriteData("pear/body", 0, 1, 1, 1, 1, 0.5f, 0.5f, 144f, [0, 0, 0, 0]));
        // The two parts cover both optional values: "body" has no parent, and "face" has no
        // sprite.
        contents.Rigs.Add(
            new RigData(
                "pear",
                "pear",
                [new RigPartData("body", null, "pear/body", 0f, 0.25f), new("face", "body", null, 0.1f, 0.5f)]
            )
        );
        contents.Fonts.Add(
            new FontData(
                "Inter-Bold",
                0,
                64,
                60,
                -15,
                78,
                8,
                [new GlyphData('A', 0, 0, 2, 2, -1, 50, 40)],
                [new KerningData('A', 'V', -3)]
            )
        );
        contents.Texts["Excels/FruitData"] = (
            TextKind.Table,
            """{"columns":["Id","Name"],"rows":[["1","Pear"]],"lines":[2],"file":"content/tables/Excels/FruitData.csv"}"""
        );
        contents.Texts["templates/ui/button"] = (TextKind.Tree, """{"@file":"x","@line":1}""");
        // Six values over 2 channels make 3 frames.
        contents.Audio["pop"] = AudioCodec.Encode([0f, 0.5f, -0.5f, 1f, -1f, 0.25f], 2, 22050, loop: true);
        return contents;
    }

    internal static MemoryStream Written(BundleContents contents)
    {
        var stream = new MemoryStream();
        BundleWriter.Write(contents, stream);
        // Writing leaves the position at the end, so without the rewind a reader would find
        // nothing.
        stream.Position = 0;
        return stream;
    }

    [Fact]
    public void Everything_written_is_found_again_by_name()
    {
        var bundle = BundleLoader.Load(Written(Sample()), "fruits.bundle");
        // Pixels and samples, the bulk of a bundle, wait in the file until something asks for them.
        Assert.False(bundle.Pages[0].IsLoaded);
        Assert.False(bundle.GetClip("pop")!.IsDecoded);

        Assert.Equal(("fruits", "abc123"), (bundle.Name, bundle.Hash));
        var pear = bundle.GetSprite("pear")!;
        // The sprite must point to the bundle's own page object, not to an equal one, so that both
        // share loaded pixels and edits.
        Assert.Same(bundle.Pages[0], pear.Texture);
        Assert.Equal(new Rect(0, 0, 2, 1), pear.Rect);
        Assert.Equal(new Vector4(1, 0, 1, 0), pear.Border);
        Assert.Equal(new Vector2(2f / 144f, 1f / 144f), pear.Size);
        // Pixels divided by the page size: 2/2 = 1 across and 1/2 = 0.5 down.
        Assert.Equal(new Rect(0, 0, 1, 0.5f), pear.Uv);

        var rig = bundle.GetRig("pear")!;
        Assert.Same(pear, rig.Whole);
        Assert.Same(bundle.GetSprite("pear/body"), rig.Find("body")!.Sprite);
        Assert.Equal(("body", new Vector2(0.1f, 0.5f)), (rig.Find("face")!.Parent, rig.Find("face")!.Offset));
        Assert.Null(rig.Find("face")!.Sprite);

        var font = bundle.GetFont("Inter-Bold")!;
        Assert.True(font.TryGetGlyph('A', out var a));
        Assert.Equal((new Vector2(-1, 50), 40f), (a.Offset, a.Advance));
        // Kerning depends on the order of the pair; the reverse pair was never written and gives
        // 0.
        Assert.Equal((-3f, 0f), (font.Kerning('A', 'V'), font.Kerning('V', 'A')));

        var table = bundle.GetTable("Excels/FruitData")!;
        // Row 0 has 2 in the table's "lines" list, which is where the ":2" after the file name
        // comes from.
        Assert.Equal(("Pear", "content/tables/Excels/FruitData.csv:2"), (table.Cell(0, "Name"), table.SourceOf(0)));
        // The name exists, but as a tree, so asking for it as a table gives null.
        Assert.Null(bundle.GetTable("templates/ui/button"));
        Assert.Equal(TextKind.Tree, bundle.GetText("templates/ui/button")!.Kind);

        var pop = bundle.GetClip("pop")!;
        Assert.Equal((2, 22050, true, 3), (pop.Channels, pop.SampleRate, pop.Loop, pop.FrameCount));
        // The comparison allows a small difference, as encoded samples need not come back bit for
        // bit.
        Assert.Equal([0f, 0.5f, -0.5f, 1f, -1f, 0.25f], pop.Samples, (x, y) => MathF.Abs(x - y) < 1e-4f);
    }

    /// <summary>
    /// "pear/face" is the tempting one: the rig "pear" has a part "face", but no sprite was stored
    /// under that name.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("pear/face")]
    [InlineData("Excels/Missing")]
    public void Missing_names_give_null_everywhere(string name)
    {
        var bundle = BundleLoader.Load(Written(Sample()), "fruits.bundle");

        Assert.False(bundle.Has(name));
        Assert.Null(bundle.GetSprite(name));
        Assert.Null(bundle.GetRig(name));
        Assert.Null(bundle.GetFont(name));
        Assert.Null(bundle.GetClip(name));
        Assert.Null(bundle.GetText(name));
        Assert.Null(bundle.GetTable(name));
    }

    [Fact]
    public void Pages_read_with_y_from_the_bottom_row_and_count_their_edits()
    {
        var page = BundleLoader.Load(Written(Sample()), "fruits.bundle").Pages[0];

        // The bottom row is blue, white and comes second in memory, so (0, 0) reads the bytes from
        // index 8.
        Assert.Equal(Color.Blue, page.GetPixel(0, 0));
        Assert.Equal(Color.Red, page.GetPixel(0, 1));
        Assert.Equal(128 / 255f, page.GetPixel(1, 0).A, 0.001f);

        page.SetPixel(1, 1, Color.Black);
        page.Apply();

        // Pixel (1, 1) is the top right one, at bytes 4 to 7. Index 5 is its green channel, which
        // was 255 before the edit.
        Assert.Equal((byte)0, page.Pixels[5]); // memory row 0 is the top row
        Assert.Equal(1, page.Version);
        // Valid x values for a width of 2 are 0 and 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => page.GetPixel(2, 0));
    }

    [Fact]
    public void A_page_let_go_is_read_from_the_bundle_again_but_edited_or_handed_in_pixels_stay()
    {
        var page = BundleLoader.Load(Written(Sample()), "fruits.bundle").Pages[0];
        var first = page.Pixels.ToArray();

        Assert.True(page.ReleasePixels());
        Assert.False(page.IsLoaded);
        // Reading Pixels after the release loads them again, so equality here proves that the
        // second read gives the same bytes.
        Assert.Equal(first, page.Pixels);
        Assert.Equal(Color.Blue, page.GetPixel(0, 0));

        // Once edited, the pixels in memory are the only copy of the picture on screen.
        page.SetPixel(0, 0, Color.Black);
        page.Apply();
        Assert.False(page.ReleasePixels());
        Assert.Equal(Color.Black, page.GetPixel(0, 0));

        // A texture made in code has no bundle to read from again, so releasing it would lose the
        // picture.
        var made = new Texture("made", 1, 1);
        made.SetPixel(0, 0, Color.Red);
        Assert.False(made.ReleasePixels());
        Assert.Equal(Color.Red, made.GetPixel(0, 0));
    }

    [Fact]
    public void A_page_streams_its_stored_pixels_only_while_they_are_not_in_memory_and_unedited()
    {
        var page = BundleLoader.Load(Written(Sample()), "fruits.bundle").Pages[0];
        // 2 x 2 pixels of 4 bytes each; the extra read below checks that the stream ends exactly
        // there.
        var streamed = new byte[16];
        using (var stored = page.OpenStoredPixels())
        {
            Assert.NotNull(stored);
            stored.ReadExactly(streamed);
            Assert.Equal(0, stored.Read(new byte[1]));
        }

        // Streaming keeps nothing in the texture, and yields the very bytes a whole load would.
        Assert.False(page.IsLoaded);
        // Reading Pixels also loads the page, so the IsLoaded check has to come before it, and the
        // null result that follows depends on it.
        Assert.Equal(page.Pixels, streamed);

        // Pixels in memory are copied from there; edited ones are the only copy of what is on screen.
        Assert.Null(page.OpenStoredPixels());
        page.SetPixel(0, 0, Color.Black);
        page.Apply();
        Assert.False(page.ReleasePixels());
        Assert.Null(page.OpenStoredPixels());
        Assert.Null(new Texture("made", 1, 1).OpenStoredPixels());
    }
}
