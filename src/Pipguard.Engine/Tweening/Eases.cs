namespace Pipguard.Engine.Tweening;

/// <summary>The ease functions: each maps progress 0..1 to 0..1 at the ends, free to leave that range between.</summary>
public static class Eases
{
    /// <summary>How far back and out-back ease beyond the ends: about a tenth of the distance.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Elastic amplitude 1 springs exactly as far as the distance goes.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Elastic period, as a share of the tween: about three wobbles.</summary>
    public const float DefaultPeriod = 0.3f;

    // The in-out back overshoot is scaled so each half pulls back as far as a single-sided ease does.
    private const float InOutBackScale = 1.525f;

    // Bounce: four arcs whose heights fall by the square of 2.75 per step, the classic ball drop.
    private const float BounceK = 7.5625f;
    private const float BounceD = 2.75f;

    /// <summary>
    /// The eased value of <paramref name="t"/> (0..1). <paramref name="overshoot"/> is the back overshoot or the
    /// elastic amplitude; <paramref name="period"/> is the elastic period. NaN means the default.
    /// </summary>
    /// <remarks>
    /// The ends and the even pace are answered where the tween asks, as most frames of most tweens need no
    /// more; the shapes are looked up only between the ends.
    /// </remarks>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = float.NaN)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        return ease == Ease.Linear ? t : Between(ease, t, overshoot, period);
    }

    private static float Between(Ease ease, float t, float overshoot, float period)
    {
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad:
            case Ease.InCubic:
            case Ease.InQuart:
            case Ease.InQuint:
                return MathF.Pow(t, PowerOf(ease));
            case Ease.OutQuad:
            case Ease.OutCubic:
            case Ease.OutQuart:
            case Ease.OutQuint:
                return 1f - MathF.Pow(1f - t, PowerOf(ease));
            case Ease.InOutQuad:
            case Ease.InOutCubic:
            case Ease.InOutQuart:
            case Ease.InOutQuint:
            {
                var p = PowerOf(ease);
                return t < 0.5f ? MathF.Pow(2f, p - 1f) * MathF.Pow(t, p) : 1f - MathF.Pow(-2f * t + 2f, p) / 2f;
            }
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f;
            case Ease.InBack:
                return InBack(t, Or(overshoot, DefaultOvershoot));
            case Ease.OutBack:
                return 1f - InBack(1f - t, Or(overshoot, DefaultOvershoot));
            case Ease.InOutBack:
            {
                var s = Or(overshoot, DefaultOvershoot) * InOutBackScale;
                return t < 0.5f ? InBack(2f * t, s) / 2f : 1f - InBack(2f - 2f * t, s) / 2f;
            }
            case Ease.InElastic:
                return 1f - OutElastic(1f - t, overshoot, period);
            case Ease.OutElastic:
                return OutElastic(t, overshoot, period);
            case Ease.InOutElastic:
                return t < 0.5f
                    ? (1f - OutElastic(1f - 2f * t, overshoot, period)) / 2f
                    : (1f + OutElastic(2f * t - 1f, overshoot, period)) / 2f;
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }

    private static float PowerOf(Ease ease) =>
        ease switch
        {
            Ease.InQuad or Ease.OutQuad or Ease.InOutQuad => 2f,
            Ease.InCubic or Ease.OutCubic or Ease.InOutCubic => 3f,
            Ease.InQuart or Ease.OutQuart or Ease.InOutQuart => 4f,
            _ => 5f,
        };

    private static float Or(float value, float fallback) => float.IsNaN(value) ? fallback : value;

    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        var a = Or(amplitude, DefaultAmplitude);
        var p = Or(period, DefaultPeriod);
        if (p <= 0f)
            p = DefaultPeriod;
        // An amplitude under 1 could never reach the end; it springs at full size instead.
        float phase;
        if (a < 1f)
        {
            a = 1f;
            phase = p / 4f;
        }
        else
        {
            phase = p / (2f * MathF.PI) * MathF.Asin(1f / a);
        }
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * (2f * MathF.PI) / p) + 1f;
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BounceD)
            return BounceK * t * t;
        if (t < 2f / BounceD)
        {
            t -= 1.5f / BounceD;
            return BounceK * t * t + 0.75f;
        }
        if (t < 2.5f / BounceD)
        {
            t -= 2.25f / BounceD;
            return BounceK * t * t + 0.9375f;
        }
        t -= 2.625f / BounceD;
        return BounceK * t * t + 0.984375f;
    }
}
