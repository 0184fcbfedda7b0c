namespace Pipguard.Engine.Content;

/// <summary>
/// A signed-distance-field font: its atlas keeps the distance in alpha (0.5 on the outline, white RGB), so one page
/// draws sharp text at any size. Metrics are atlas pixels at <see cref="EmSize"/>; multiply by <see cref="ScaleFor"/>.
/// </summary>
public sealed class FontAsset
{
    private readonly Dictionary<int, FontGlyph> mGlyphs;
    private readonly Dictionary<(int, int), float> mKerning;

    public FontAsset(
        string name,
        Texture atlas,
        float emSize,
        float ascender,
        float descender,
        float lineHeight,
        float spread,
        IEnumerable<FontGlyph> glyphs,
        IReadOnlyDictionary<(int, int), float>? kerning = null
    )
    {
        Name = name;
        Atlas = atlas;
        EmSize = emSize;
        Ascender = ascender;
        Descender = descender;
        LineHeight = lineHeight;
        Spread = spread;
        mGlyphs = glyphs.ToDictionary(g => g.Codepoint);
        mKerning = kerning is null ? [] : new Dictionary<(int, int), float>(kerning);
    }

    public string Name { get; }
    public Texture Atlas { get; }
    public float EmSize { get; }

    /// <summary>Height above the baseline, positive.</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline, negative.</summary>
    public float Descender { get; }

    public float LineHeight { get; }

    /// <summary>Atlas pixels from the outline to where the distance field reaches 0 or 1.</summary>
    public float Spread { get; }

    public IReadOnlyCollection<FontGlyph> Glyphs => mGlyphs.Values;
    public int KerningPairCount => mKerning.Count;

    /// <summary>Factor from atlas pixels to a font drawn at <paramref name="size"/> units per em.</summary>
    public float ScaleFor(float size) => size / EmSize;

    public bool TryGetGlyph(int codepoint, out FontGlyph glyph) => mGlyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Extra advance between two characters, zero for pairs the font does not kern.</summary>
    public float Kerning(int left, int right) => mKerning.GetValueOrDefault((left, right));
}
