/*
 * Carries one font's page index, metrics, glyphs and kerning as plain data.
 */
namespace Pipguard.Engine.Content.Format;

public sealed record FontData(
    string Name,
    int Page,
    float EmSize,
    float Ascender,
    float Descender,
    float LineHeight,
    float Spread,
    GlyphData[] Glyphs,
    KerningData[] Kerning
);
