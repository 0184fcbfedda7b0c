namespace Pipguard.Engine.Tweening;

/// <summary>The shape of a tween's progress from 0 to 1.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Pulls back before going; the overshoot sets how far.</summary>
    InBack,

    /// <summary>Overshoots the end and settles back; the overshoot sets how far.</summary>
    OutBack,
    InOutBack,

    /// <summary>Springs about the start; amplitude and period shape the wobble.</summary>
    InElastic,

    /// <summary>Springs about the end and settles; amplitude and period shape the wobble.</summary>
    OutElastic,
    InOutElastic,
    InBounce,

    /// <summary>Drops onto the end and bounces to rest.</summary>
    OutBounce,
    InOutBounce,
}
