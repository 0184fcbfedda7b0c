/*
 * Launches a lava blob at a given point and resolves its landing. Fire stores the target and the
 * home's row, then either triggers the attack animation, whose event calls FireEvent, or calls
 * FireEvent directly when there is no animator. FireEvent sends out a LavaAttack with Land as its
 * callback, and Land places the effects, removes the blob and deals the damage.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>
/// One vent: its "Attack" clip spits a blob of lava that arcs to the kept point, bursts on everything near it and
/// leaves a burning patch there.
/// </summary>
public sealed class VolcanicVent : Component
{
    public const string AttackTrigger = "Attack";
    public const float FlightTime = 1.1f;
    public const float BurstRadius = 2f;
    public const float AreaGrowTime = 0.3f;
    public const float ExplodeLife = 1f;

    [Setting]
    public GameObject? lavaAttack;

    [Setting]
    public GameObject? lavaExplode;

    [Setting]
    public GameObject? lavaArea;

    [Setting]
    public Animator? animator;

    public Vector3 mTargetPos;
    public WorkHomeInfo? mWorkHomeInfo;

    public void Fire(Vector3 rTargetPos, WorkHomeInfo rInfo)
    {
        mTargetPos = rTargetPos;
        mWorkHomeInfo = rInfo;
        if (animator is null)
            FireEvent();
        else
            animator.SetTrigger(AttackTrigger);
    }

    /// <summary>The attack clip's event.</summary>
    public void FireEvent()
    {
        if (lavaAttack is null || mWorkHomeInfo is null)
            return;
        var lava = Instantiate(lavaAttack);
        // Copied to locals because another Fire can overwrite the fields while this blob is in the
        // air; each blob lands on its own target with its own row.
        var info = mWorkHomeInfo;
        var target = mTargetPos;
        (lava.GetComponent<LavaAttack>() ?? lava.AddComponent<LavaAttack>()).Init(
            Transform.Position,
            target,
            () => Land(lava, target, info)
        );
    }

    private void Land(GameObject rLava, Vector3 rTarget, WorkHomeInfo rInfo)
    {
        if (lavaArea is not null)
        {
            var area = Instantiate(lavaArea);
            area.Transform.Position = rTarget;
            // Set to zero before the tween, so the patch grows from nothing to full size.
            area.Transform.LocalScale = Vector3.Zero;
            area.Transform.Scale(1f, AreaGrowTime).SetEase(Ease.OutBounce).SetTarget(area);
            area.GetComponent<LavaArea>()?.Init(rTarget, rInfo);
        }
        if (lavaExplode is not null)
        {
            var burst = Instantiate(lavaExplode);
            burst.Transform.Position = rTarget;
            Destroy(burst, ExplodeLife);
        }
        Destroy(rLava);
        // Damage does not depend on the effect prefabs: with none set, monsters within BurstRadius
        // are still hit.
        foreach (var monster in BaseWorkHome.MonstersNear(rTarget, BurstRadius))
            monster.BeAttacked(BaseWorkHome.HitRecord(rInfo.Damage));
    }
}
