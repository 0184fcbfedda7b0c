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
    private Tween? mGrow;
    private Tween? mRise;

    public void Init(int rDamage, Vector3 rOriPos, bool rIsNormal, bool miss)
    {
        normalDamage?.SetActive(false);
        criticalDamage?.SetActive(false);
        if (miss)
            Show(normalDamage, ref mNormalText, MissText);
        else if (rIsNormal)
            Show(normalDamage, ref mNormalText, NumberRegular.KeepTwoDecimal(rDamage));
        else
            Show(criticalDamage, ref mCriticalText, NumberRegular.KeepTwoDecimal(rDamage));

        var start =
            rOriPos + new Vector3(Rng.Cosmetic.Range(-SpreadX, SpreadX), Rng.Cosmetic.Range(0f, SpreadY), FrontZ);
        Transform.Position = start;
        Transform.LocalScale = Vector3.Zero;
        // A number taken again before its rise ended must not be handed back by the old tween.
        mGrow?.Kill();
        mRise?.Kill();
        mGrow = Transform.Scale(1f, GrowSeconds).SetEase(Ease.Linear).SetTarget(this);
        mRise = Transform
            .MoveY(start.Y + RiseHeight, RiseSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(mBackToPool ??= BackToPool);
    }

    /// <summary>Made once: every number of a storm hands itself back this way.</summary>
    private Action? mBackToPool;

    private void BackToPool() => DamageTextManager.Instance?.RecoveryInstance(this);

    private static void Show(GameObject? rLook, ref Text? rText, string rValue)
    {
        if (rLook is null)
            return;
        rLook.SetActive(true);
        rText ??= rLook.GetComponentInChildren<Text>(includeInactive: true);
        rText?.Value = rValue;
    }
}
