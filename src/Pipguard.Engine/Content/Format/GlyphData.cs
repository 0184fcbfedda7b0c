namespace Pipguard.Engine.Content.Format;

/// <summary>Atlas rect (y from the top), offset from the pen on the baseline to the rect's top-left (y up), advance.</summary>
public sealed record GlyphData(
    int Code,
    int X,
    int Y,
    int Width,
    int Height,
    float OffsetX,
    float OffsetY,
    float Advance
);
