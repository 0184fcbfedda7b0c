using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>The number that pops out of a hit monster, rises a little and goes back to its pool.</summary>
public sealed class DamageText : Component
{
    public const string MissText = "Miss";
    public const float GrowSeconds = 0.3f;
    public const float RiseSeconds = 0.8f;
    public const float RiseHeight = 0.4f;
    public const float SpreadX = 0.5f;
    public const float SpreadY = 0.5f;

    /// <summary>Draws in front of the monster it belongs to.</summary>
    public const float FrontZ = -0.1f;

    [Setting]
    public GameObject? normalDamage;

    [Setting]
    public GameObject? criticalDamage;

    private Text? mNormalText;
    private Text? mCriticalText;
    private ValueTween<Vector3>? mGrow;
    private ValueTween<float>? mRise;

    public void Init(int rDamage, Vector3 rOriPos, bool rIsNormal, bool miss)
    {
        // Only the look that is not wanted goes off: switching the wanted one off and on again would take its
        // text out of the drawing lists and put it back in the same place.
        if (miss || rIsNormal)
        {
            criticalDamage?.SetActive(false);
            Show(normalDamage, ref mNormalText, miss ? MissText : DamageTextStrings.Of(rDamage));
        }
        else
        {
            normalDamage?.SetActive(false);
            Show(criticalDamage, ref mCriticalText, DamageTextStrings.Of(rDamage));
        }

        var start =
            rOriPos + new Vector3(Rng.Cosmetic.Range(-SpreadX, SpreadX), Rng.Cosmetic.Range(0f, SpreadY), FrontZ);
        Transform.Position = start;
        Transform.LocalScale = Vector3.Zero;
        // A number taken again before its rise ended must not be handed back by the old tween.
        mGrow?.Kill();
        mRise?.Kill();
        mMotion ??= new Motion(Transform);
        // The rise is made first so that each frame it reads the number's place before the grow marks the pose
        // changed: read after, the whole world matrix would be worked out again for a place the scale never
        // touches. The two write different parts of the pose and end on different frames, so their order shows
        // nowhere else. A number shown again plays its own finished tweens again rather than making new ones.
        var riseTo = start.Y + RiseHeight;
        mRise = (
            mRise is { } rise && rise.Renew(riseTo, RiseSeconds)
                ? rise
                : Tween.To(mMotion.GetY, mMotion.SetY, riseTo, RiseSeconds)
        )
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(mBackToPool ??= BackToPool);
        mGrow = (
            mGrow is { } grow && grow.Renew(Vector3.One, GrowSeconds)
                ? grow
                : Tween.To(mMotion.GetScale, mMotion.SetScale, Vector3.One, GrowSeconds)
        )
            .SetEase(Ease.Linear)
            .SetTarget(this);
    }

    /// <summary>Made once: every number of a storm hands itself back this way.</summary>
    private Action? mBackToPool;

    /// <summary>Made once as well: each hit's tweens read and write the number through these.</summary>
    private Motion? mMotion;

    private void BackToPool() => DamageTextManager.Instance?.RecoveryInstance(this);

    private static void Show(GameObject? rLook, ref Text? rText, string rValue)
    {
        if (rLook is null)
            return;
        rLook.SetActive(true);
        rText ??= rLook.GetComponentInChildren<Text>(includeInactive: true);
        rText?.Value = rValue;
    }

    /// <summary>The number's scale and height, as the grow and the rise tween them.</summary>
    private sealed class Motion(Transform rTransform)
    {
        public readonly Func<Vector3> GetScale = () => rTransform.LocalScale;
        public readonly Action<Vector3> SetScale = v => rTransform.LocalScale = v;
        public readonly Func<float> GetY = () => rTransform.Position.Y;
        public readonly Action<float> SetY = y =>
        {
            var p = rTransform.Position;
            p.Y = y;
            rTransform.Position = p;
        };
    }
}
