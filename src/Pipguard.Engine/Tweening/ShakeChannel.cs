namespace Pipguard.Engine.Tweening;

/// <summary>The part of a transform a punch or shake moves, always in local space.</summary>
public enum ShakeChannel
{
    Position,

    /// <summary>Euler degrees turned about the object's own axes.</summary>
    Rotation,
    Scale,
}
