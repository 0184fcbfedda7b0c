/*
 * Shapes the way from one clip key to the next: ClipTrack passes Apply the fraction of the span
 * covered and scales the value difference by the result.
 */
using Pipguard.Engine.Tweening;

namespace Pipguard.Engine.Animation;

/// <summary>The shaping functions behind <see cref="KeyEase"/>: the tween library's eases, and a hold for steps.</summary>
public static class KeyEasing
{
    /// <summary>
    /// Step returns 0, so the blend stays on the earlier key's value until the track moves to the
    /// next key. Linear and undefined values return t unchanged.
    /// </summary>
    public static float Apply(KeyEase ease, float t) =>
        ease switch
        {
            KeyEase.In => Eases.Evaluate(Ease.InQuad, t),
            KeyEase.Out => Eases.Evaluate(Ease.OutQuad, t),
            KeyEase.InOut => Eases.Evaluate(Ease.InOutQuad, t),
            KeyEase.OutBack => Eases.Evaluate(Ease.OutBack, t),
            KeyEase.Step => 0f,
            _ => t,
        };

    /// <summary>
    /// Matching is case-sensitive, and failure still sets Linear. Sprite and visibility tracks
    /// replace whatever ease was parsed with Step.
    /// </summary>
    public static bool TryParse(string text, out KeyEase ease)
    {
        switch (text)
        {
            case "linear":
                ease = KeyEase.Linear;
                return true;
            case "in":
                ease = KeyEase.In;
                return true;
            case "out":
                ease = KeyEase.Out;
                return true;
            case "inout":
                ease = KeyEase.InOut;
                return true;
            case "back":
                ease = KeyEase.OutBack;
                return true;
            case "step":
                ease = KeyEase.Step;
                return true;
            default:
                ease = KeyEase.Linear;
                return false;
        }
    }
}
