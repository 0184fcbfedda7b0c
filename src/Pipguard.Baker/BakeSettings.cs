namespace Pipguard.Baker;

/// <summary>Everything a bake depends on besides the files; all of it goes into the input hash.</summary>
public sealed record BakeSettings(string ContentRoot, string OutputDirectory)
{
    /// <summary>
    /// Atlas pixels per SVG unit. One SVG unit is one pixel of the 1080 x 1920 canvas, so at 1 the art is as sharp
    /// as the canvas itself: already twice the texels the 540 x 960 window shows. More only fills memory (on a
    /// software renderer the GPU's copy of every page lives in the process).
    /// </summary>
    public const float DefaultBakeScale = 1f;

    /// <summary>Canvas pixels per world unit; the field is 11.25 x 20 units on the 1080 x 1920 canvas.</summary>
    public const float CanvasPixelsPerUnit = 96f;

    public const int DefaultPageSize = 2048;

    /// <summary>Pixels of extruded edge around each sprite, so bilinear filtering never reads a neighbour.</summary>
    public const int DefaultPadding = 2;

    public float BakeScale { get; init; } = DefaultBakeScale;
    public int PageSize { get; init; } = DefaultPageSize;
    public int Padding { get; init; } = DefaultPadding;

    /// <summary>Bake even when the inputs hash to what was baked last time.</summary>
    public bool Force { get; init; }

    public string Describe() => FormattableString.Invariant($"scale={BakeScale};page={PageSize};pad={Padding}");
}
