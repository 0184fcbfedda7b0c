namespace Pipguard.Engine.Animation;

/// <summary>A clip or controller file that does not make sense; the message starts with "file:line".</summary>
public sealed class AnimationDataException(string message) : Exception(message);
