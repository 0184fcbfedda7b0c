using HarfBuzzSharp;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Fonts;

/// <summary>
/// Reads pair kerning by shaping every pair of printable ASCII characters and keeping the change in the first one's
/// advance. The font keeps its kerning in positioning lookups rather than a simple pair table, so this is the way to it.
/// </summary>
public static class FontKerning
{
    // Smaller adjustments than this (in atlas pixels at the em size) are invisible and only bloat the table.
    private const float MinimumAmount = 0.25f;

    private const int FirstAscii = 0x21;
    private const int LastAscii = 0x7E;

    public static KerningData[] Pairs(byte[] fontFile, float emSize, IReadOnlyCollection<int> codes)
    {
        using var stream = new MemoryStream(fontFile);
        using var blob = Blob.FromStream(stream);
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        var upem = face.UnitsPerEm;
        font.SetScale(upem, upem);
        var scale = emSize / upem;
        // Only pair kerning: ligatures and contextual alternates would change which glyphs are drawn.
        Feature[] features = [Feature.Parse("-liga"), Feature.Parse("-calt"), Feature.Parse("-clig")];
        var ascii = codes.Where(c => c is >= FirstAscii and <= LastAscii).ToArray();
        var result = new List<KerningData>();
        using var buffer = new HarfBuzzSharp.Buffer();
        foreach (var left in ascii)
        foreach (var right in ascii)
        {
            buffer.ClearContents();
            buffer.AddUtf32([left, right]);
            buffer.Direction = Direction.LeftToRight;
            buffer.Script = Script.Latin;
            font.Shape(buffer, features);
            var info = buffer.GlyphInfos;
            if (info.Length != 2)
                continue;
            var shaped = buffer.GlyphPositions[0].XAdvance;
            var nominal = font.GetHorizontalGlyphAdvance(info[0].Codepoint);
            var amount = (shaped - nominal) * scale;
            if (MathF.Abs(amount) >= MinimumAmount)
                result.Add(new KerningData(left, right, MathF.Round(amount, 2)));
        }
        return result.ToArray();
    }
}
