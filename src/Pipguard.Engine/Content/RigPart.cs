using System.Numerics;

namespace Pipguard.Engine.Content;

/// <summary>
/// A movable part of a drawing. Offset is the part's pivot relative to its parent's pivot (or to the drawing's origin
/// for a top-level part) in world units, y up. Sprite is null for a part that only groups other parts.
/// </summary>
public sealed record RigPart(string Name, string? Parent, string? SpriteName, Sprite? Sprite, Vector2 Offset);
