using Pipguard.Baker.Art;
using Pipguard.Baker.Bundles;
using Pipguard.Baker.Packing;
using Pipguard.Engine.Content.Format;
using SkiaSharp;

namespace Pipguard.Baker.Fonts;

/// <summary>
/// Bakes a font into one signed-distance-field page: alpha is 0.5 on the outline and moves by 0.5 over
/// <see cref="Spread"/> pixels in or out; RGB is white. A shader's smoothstep around 0.5 draws it sharp from small
/// labels to big headings, and a second threshold below 0.5 draws an outline.
/// </summary>
public static class SdfFontBaker
{
    /// <summary>Atlas pixels per em.</summary>
    public const float EmSize = 64f;

    /// <summary>Distance in atlas pixels from the outline to alpha 0 or 1; wide enough for a heading's thick outline.</summary>
    public const float Spread = 8f;

    // Glyphs are drawn this many times larger, then the distances averaged down, which keeps curves smooth.
    private const int Supersample = 4;

    private const int GlyphPadding = 1;

    /// <summary>Printable ASCII, Latin-1, and the few symbols the game's text uses.</summary>
    public static IEnumerable<int> Charset()
    {
        var codes = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
            codes.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            codes.Add(c);
        foreach (var c in "–—‘’“”…•←→↑↓★♥✓")
            codes.Add(c);
        // Each glyph once: the reader keys them by code point.
        return codes.Distinct();
    }

    public static void Bake(string name, byte[] fontFile, BundleContents into, IList<string> warnings)
    {
        using var data = SKData.CreateCopy(fontFile);
        using var typeface =
            SKTypeface.FromData(data) ?? throw new InvalidOperationException($"Font '{name}' is not a font file.");
        using var big = new SKFont(typeface, EmSize * Supersample);
        var glyphs = new List<(int Code, RgbaImage? Image, float OffsetX, float OffsetY, float Advance)>();
        foreach (var code in Charset())
        {
            var id = big.GetGlyph(code);
            if (id == 0)
            {
                warnings.Add($"font '{name}' has no glyph for U+{code:X4}");
                continue;
            }
            var advance = big.GetGlyphWidths([id], out _)[0] / Supersample;
            using var path = big.GetGlyphPath(id);
            if (path is null || path.IsEmpty)
            {
                glyphs.Add((code, null, 0, 0, advance));
                continue;
            }
            var (image, left, top) = Render(path);
            glyphs.Add((code, image, left, -top, advance));
        }

        var drawn = glyphs.Where(g => g.Image is not null).ToList();
        var (packer, placements) = AtlasPacker.PackSmallest(
            drawn.Select(g => (g.Image!.Width, g.Image.Height)).ToList(),
            BakeSettings.DefaultPageSize,
            GlyphPadding
        );
        if (packer.Pages.Count > 1)
            throw new InvalidOperationException($"Font '{name}' needs more than one page.");
        var page = packer.Pages[0];
        var pw = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)page.UsedWidth);
        var ph = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)page.UsedHeight);
        var pixels = new byte[pw * ph * 4];
        var records = new List<GlyphData>();
        var placed = 0;
        foreach (var g in glyphs)
        {
            if (g.Image is null)
            {
                records.Add(new GlyphData(g.Code, 0, 0, 0, 0, 0, 0, g.Advance));
                continue;
            }
            var rect = placements[placed++].Rect;
            g.Image.BlitExtruded(pixels, pw, ph, rect.X, rect.Y, GlyphPadding);
            records.Add(
                new GlyphData(g.Code, rect.X, rect.Y, rect.Width, rect.Height, g.OffsetX, g.OffsetY, g.Advance)
            );
        }
        var pageIndex = into.AddPage(new PageImage(pw, ph, pixels));

        using var font = new SKFont(typeface, EmSize);
        var m = font.Metrics;
        into.Fonts.Add(
            new FontData(
                name,
                pageIndex,
                EmSize,
                -m.Ascent,
                -m.Descent,
                m.Descent - m.Ascent + m.Leading,
                Spread,
                records.ToArray(),
                FontKerning.Pairs(fontFile, EmSize, glyphs.Select(g => g.Code).ToArray())
            )
        );
    }

    /// <summary>The glyph's field at atlas resolution and its top-left corner in atlas pixels (y down from the baseline).</summary>
    private static (RgbaImage Image, float Left, float Top) Render(SKPath path)
    {
        const int margin = (int)Spread * Supersample;
        var b = path.Bounds;
        // Snap to whole atlas pixels so each output pixel averages exactly one block of the large drawing.
        var left = (int)MathF.Floor(b.Left / Supersample) * Supersample - margin;
        var top = (int)MathF.Floor(b.Top / Supersample) * Supersample - margin;
        var right = (int)MathF.Ceiling(b.Right / Supersample) * Supersample + margin;
        var bottom = (int)MathF.Ceiling(b.Bottom / Supersample) * Supersample + margin;
        int w = right - left,
            h = bottom - top;

        var inside = new bool[w * h];
        using (var mask = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul)))
        {
            using (var canvas = new SKCanvas(mask))
            using (var paint = new SKPaint { IsAntialias = false, Color = SKColors.White })
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(-left, -top);
                canvas.DrawPath(path, paint);
            }
            var alpha = mask.GetPixelSpan();
            var stride = mask.RowBytes;
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                inside[y * w + x] = alpha[y * stride + x] >= 128;
        }
        var toInside = DistanceField.DistanceTo(inside, w, h, target: true);
        var toOutside = DistanceField.DistanceTo(inside, w, h, target: false);

        int ow = w / Supersample,
            oh = h / Supersample;
        var image = new RgbaImage(ow, oh);
        for (var oy = 0; oy < oh; oy++)
        for (var ox = 0; ox < ow; ox++)
        {
            var sum = 0f;
            for (var sy = 0; sy < Supersample; sy++)
            for (var sx = 0; sx < Supersample; sx++)
            {
                var i = (oy * Supersample + sy) * w + ox * Supersample + sx;
                // Half a pixel either way puts the zero crossing on the edge between inside and outside pixels.
                sum += inside[i] ? toOutside[i] - 0.5f : -(toInside[i] - 0.5f);
            }
            var distance = sum / (Supersample * Supersample) / Supersample;
            var a = Math.Clamp(0.5f + distance / (2f * Spread), 0f, 1f);
            var o = (oy * ow + ox) * 4;
            image.Pixels[o] = image.Pixels[o + 1] = image.Pixels[o + 2] = 255;
            image.Pixels[o + 3] = (byte)MathF.Round(a * 255f);
        }
        return (image, left / (float)Supersample, top / (float)Supersample);
    }
}
