namespace Pipguard.Engine.Tweening;

/// <summary>
/// Colour and fade tweens of anything with a tint or an alpha. A target that is an engine object ties the
/// tween to it, so destroying it ends the tween quietly.
/// </summary>
public static class ColorTweens
{
    public static ValueTween<Color> ColorTo(this IColorTarget target, Color to, float duration) =>
        Tween.To(() => target.Color, c => target.Color = c, to, duration).SetTarget(target as EngineObject);

    /// <summary>Fades the tint's alpha alone, leaving its colour free for another tween.</summary>
    public static ValueTween<float> Fade(this IColorTarget target, float to, float duration) =>
        Tween
            .To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), to, duration)
            .SetTarget(target as EngineObject);

    public static ValueTween<float> Fade(this IAlphaTarget target, float to, float duration) =>
        Tween.To(() => target.Alpha, a => target.Alpha = a, to, duration).SetTarget(target as EngineObject);
}
