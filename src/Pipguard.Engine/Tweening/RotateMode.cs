namespace Pipguard.Engine.Tweening;

/// <summary>How a rotation tween reads its Euler target.</summary>
public enum RotateMode
{
    /// <summary>The shorter way to the target rotation; 360 is the same as 0.</summary>
    Fast,

    /// <summary>The angles themselves are tweened, so 720 about z spins twice.</summary>
    FastBeyond360,

    /// <summary>Turns by the angles about the world's axes, added to the present rotation.</summary>
    WorldAxisAdd,

    /// <summary>Turns by the angles about the object's own axes, added to the present rotation.</summary>
    LocalAxisAdd,
}
