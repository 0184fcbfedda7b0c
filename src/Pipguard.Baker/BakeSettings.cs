namespace Pipguard.Baker;

/// <summary>Everything a bake depends on besides the files; all of it goes into the input hash.</summary>
public sealed record BakeSettings(string ContentRoot, string OutputDirectory)
{
    /// <summary>Atlas pixels per SVG unit; 1.5 keeps art sharp on a 1620-pixel-tall window.</summary>
    public const float DefaultBakeScale = 1.5f;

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
