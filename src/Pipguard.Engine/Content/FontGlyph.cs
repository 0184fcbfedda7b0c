using System.Numerics;

namespace Pipguard.Engine.Content;

/// <summary>
/// One glyph of a distance-field font, in atlas pixels at the font's em size. Offset runs from the pen position on
/// the baseline to the top-left corner of Rect, y up (so it is usually positive for letters above the baseline).
/// </summary>
public readonly record struct FontGlyph(int Codepoint, Rect Rect, Vector2 Offset, float Advance);
