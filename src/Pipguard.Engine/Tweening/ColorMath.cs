/*
 * Supplies colour arithmetic to tweens through one shared, stateless instance.
 */
namespace Pipguard.Engine.Tweening;

internal sealed class ColorMath : TweenMath<Color>
{
    public static readonly ColorMath Instance = new();

    /// <summary>
    /// Unclamped, so eases that pass 1 on the way, like OutBack, keep their overshoot.
    /// </summary>
    public override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    public override Color Add(Color value, Color change) =>
        new(value.R + change.R, value.G + change.G, value.B + change.B, value.A + change.A);

    /// <summary>
    /// Channels may go negative: alpha 1 to 0.25 gives -0.75.
    /// </summary>
    public override Color Change(Color from, Color to) =>
        new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

    public override Color Repeat(Color change, int times) => change * times;
}
