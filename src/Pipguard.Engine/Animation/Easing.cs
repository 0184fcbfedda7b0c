/*
 * Pure functions that bend a linear fraction t into an eased one, plus the parser from text names
 * to Ease values.
 */
namespace Pipguard.Engine.Animation;

/// <summary>The shaping functions behind <see cref="Ease"/>, each mapping 0..1 to 0..1 at the ends.</summary>
public static class Easing
{
    // The usual overshoot for a back ease: about ten percent past the target.
    private const float BackOvershoot = 1.70158f;

    /// <summary>
    /// Input is not clamped, so t outside 0..1 extrapolates. The InOut halves meet at 0.5, with
    /// 0.25 giving 0.125 and 0.75 giving 0.875. Step gives 0 even at t = 1.
    /// </summary>
    public static float Apply(Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1f - (1f - t) * (1f - t),
            Ease.InOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.OutBack => OutBack(t),
            Ease.Step => 0f,
            _ => t,
        };

    /// <summary>
    /// Names match exactly, case included; an unknown one yields Linear and false, so check the
    /// result.
    /// </summary>
    public static bool TryParse(string text, out Ease ease)
    {
        switch (text)
        {
            case "linear":
                ease = Ease.Linear;
                return true;
            case "in":
                ease = Ease.In;
                return true;
            case "out":
                ease = Ease.Out;
                return true;
            case "inout":
                ease = Ease.InOut;
                return true;
            case "back":
                ease = Ease.OutBack;
                return true;
            case "step":
                ease = Ease.Step;
                return true;
            default:
                ease = Ease.Linear;
                return false;
        }
    }

    /// <summary>
    /// Starts at 0, peaks near 1.1 around t = 0.58, then returns to 1.
    /// </summary>
    private static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
    }
}
