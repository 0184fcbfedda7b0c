namespace Pipguard.Baker.Packing;

/// <summary>Where a box went: its page and its content rectangle (padding excluded).</summary>
public readonly record struct Placement(int Page, PackRect Rect);
