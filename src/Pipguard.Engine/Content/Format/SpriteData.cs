namespace Pipguard.Engine.Content.Format;

/// <summary>A sprite as stored: pixel rect with y from the top, pivot from the bottom-left, border left/bottom/right/top.</summary>
public sealed record SpriteData(
    string Name,
    int Page,
    int X,
    int Y,
    int Width,
    int Height,
    float PivotX,
    float PivotY,
    float PixelsPerUnit,
    float[] Border
);
