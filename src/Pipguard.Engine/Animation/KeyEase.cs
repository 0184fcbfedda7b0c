namespace Pipguard.Engine.Animation;

/// <summary>How a key moves toward the next one.</summary>
public enum KeyEase
{
    Linear,

    /// <summary>Starts slow, the wind-up of a move.</summary>
    In,

    /// <summary>Starts fast and settles, the recoil after a release.</summary>
    Out,

    InOut,

    /// <summary>Shoots past the next value and settles back: pops and bounces.</summary>
    OutBack,

    /// <summary>Holds this key's value until the next key.</summary>
    Step,
}
