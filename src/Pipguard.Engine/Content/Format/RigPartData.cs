namespace Pipguard.Engine.Content.Format;

/// <summary>X and Y: the part's pivot from its parent's pivot (or the drawing's origin) in world units, y up.</summary>
public sealed record RigPartData(string Name, string? Parent, string? Sprite, float X, float Y);
