namespace Pipguard.Baker.Art;

/// <summary>A trimmed sprite ready for packing. Pivot is normalised from the bottom-left; Border is left, bottom, right, top in pixels.</summary>
public sealed record BakedSprite(
    string Name,
    RgbaImage Image,
    float PivotX,
    float PivotY,
    float PixelsPerUnit,
    float[] Border
);
