/*
 * Draws an SVG document through Skia onto a transparent bitmap, then converts the premultiplied
 * pixels to the straight alpha RgbaImage holds. Render overwrites the width and height of the
 * document passed in, so callers that need it unchanged must pass a copy.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pipguard.Baker.Art;

/// <summary>Renders an SVG document's whole viewBox at a scale into a straight-alpha image.</summary>
public static class SvgRasterizer
{
    public static RgbaImage Render(XDocument doc, SvgViewBox box, float scale, string file)
    {
        var root = doc.Root!;
        // One picture unit per SVG unit, whatever width and height the author wrote; the canvas applies the scale.
        root.SetAttributeValue("width", Invariant(box.Width));
        root.SetAttributeValue("height", Invariant(box.Height));
        using var svg = new SKSvg();
        var picture =
            svg.FromSvg(doc.ToString(SaveOptions.DisableFormatting))
            ?? throw new ContentException(file, "the SVG renderer could not read this drawing");
        // Rounds up so a fractional edge keeps its pixels: 10.2 units at scale 2 gives 21.
        var width = Math.Max(1, (int)MathF.Ceiling(box.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(box.Height * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        return new RgbaImage(width, height, Unpremultiply(bitmap.GetPixelSpan()));
    }

    private static byte[] Unpremultiply(ReadOnlySpan<byte> premul)
    {
        var bytes = premul.ToArray();
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var a = bytes[i + 3];
            // Zero alpha would divide by zero, and full alpha needs no change.
            if (a is 0 or 255)
                continue;
            // Adding a / 2 rounds to nearest: 64 at alpha 128 becomes 16384 / 128 = 128.
            for (var c = 0; c < 3; c++)
                bytes[i + c] = (byte)Math.Min(255, (bytes[i + c] * 255 + a / 2) / a);
        }
        return bytes;
    }

    /// <summary>
    /// A culture with decimal commas would otherwise write a malformed SVG length.
    /// </summary>
    private static string Invariant(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
