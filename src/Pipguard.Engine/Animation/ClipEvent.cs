namespace Pipguard.Engine.Animation;

/// <summary>A named moment of a clip, sent to the animator's object as a message with an optional text argument.</summary>
public readonly record struct ClipEvent(float Time, string Name, string? Argument = null);
