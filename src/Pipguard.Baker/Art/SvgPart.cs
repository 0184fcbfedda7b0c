using System.Numerics;

namespace Pipguard.Baker.Art;

/// <summary>A part of a drawing; Pivot is in absolute SVG units, null when the bounding-box centre should be used.</summary>
public sealed record SvgPart(int Index, string Id, string? Parent, Vector2? Pivot, int Line);
