/*
 * Runs the beam attack whose clock lives in BeamAttack: its AttackLogic calls LaserFire on each
 * firing step and StopLaser when the attack ends. LaserFire first fills the slots, then has the
 * LaserWeapon aim its beams, and only then runs the damage and lightning ticks, so both work on
 * the slots just filled. Init must run first, as it sizes the slots and the weapon's beams from
 * the same AttackAmount.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Beams from the muzzle to one monster each for a five-second attack, counted only while there is a target. Every
/// laser interval each held monster is hurt, or with <see cref="IsPierce"/> the first monsters along its beam; with
/// <see cref="IsTriggerLightning"/> a chain leaves every held monster every two seconds.
/// </summary>
public sealed class LaserAttack : BeamAttack
{
    public const float LightningRadius = 2f;

    [Setting]
    public bool IsPierce;

    [Setting]
    public bool IsTriggerLightning;

    [Setting]
    public float mLightningIntervalTime = 2f;

    private readonly List<RaycastHit> mHits = [];
    private LaserWeapon? mLaserWeapon;
    private float mLightningCountTime;
    private int mLightningLinkAmount = 3;

    public LaserWeapon? Weapon => mLaserWeapon;

    public override void Init(BaseActor rActor)
    {
        base.Init(rActor);
        mLaserWeapon = GetComponent<LaserWeapon>() ?? GameObject.AddComponent<LaserWeapon>();
        // A restored actor is set up again: the beams of its last set-up go back before it takes new ones.
        mLaserWeapon.RecycleLaser();
        mLaserWeapon.Init(rActor.AttackAmount, rActor.bulletPos ?? Transform, true, Transform);
        mLightningLinkAmount = rActor.LightningLinkAmount;
    }

    /// <summary>
    /// Empties the slots through the base before closing the weapon's beams; the null check covers
    /// a stop before Init has found or added the weapon.
    /// </summary>
    public override void StopLaser()
    {
        base.StopLaser();
        mLaserWeapon?.Close();
    }

    public override void LaserFire()
    {
        var from = Transform.Position;
        var radius = Actor.attackRadius;
        mSlots.Fill(from, radius);
        var targets = mSlots.Targets;
        var shown = false;
        if (!IsPierce)
            shown = mLaserWeapon?.AimTargets(targets) ?? false;
        else
        {
            foreach (var target in targets)
            {
                if (LaserSlots.IsEmpty(target))
                {
                    shown = mLaserWeapon?.PierceTargets(targets, radius) ?? false;
                    continue;
                }
                LaserHits.Cast(from, LaserHits.Toward(from, target!.Center.Position), radius, mHits);
                if (mHits.Count == 0)
                    continue;
                // With a pierce amount of 3 and four hits the beam ends at the distance of
                // mHits[2]; with only two hits it runs the whole radius.
                var length = mHits.Count >= mPierceAmount ? mHits[mPierceAmount - 1].Distance : radius;
                shown = mLaserWeapon?.PierceTargets(targets, length) ?? false;
            }
        }
        DamageTick(from, radius);
        if (IsTriggerLightning)
            LightningTick();
        SetAttackStart(shown);
    }

    /// <summary>
    /// DamageDue restarts its timer when it returns true, so it may be asked only once a step. When
    /// piercing, a monster crossed by two beams is hurt once for each.
    /// </summary>
    private void DamageTick(System.Numerics.Vector3 rFrom, float rRadius)
    {
        if (!DamageDue())
            return;
        foreach (var target in mSlots.Targets.ToArray())
        {
            if (LaserSlots.IsEmpty(target))
                continue;
            if (!IsPierce)
            {
                Hurt(target!);
                continue;
            }
            LaserHits.Cast(rFrom, LaserHits.Toward(rFrom, target!.Center.Position), rRadius, mHits);
            // Copied before anyone is hurt, because the query is lazy and would otherwise read the
            // shared mHits while Hurt runs.
            var crossed = mHits.Take(mPierceAmount).Select(h => ActorField.TargetOf(h.Collider.GameObject)).ToArray();
            foreach (var monster in crossed)
            {
                if (monster is not null)
                    Hurt(monster);
            }
        }
    }

    private void Hurt(IActorTarget rMonster) =>
        LaserHits.Hurt(rMonster, Actor, FruitAbilityCalculate.CalculateFireMomentAbility(Actor, EFruitType.Avocado));

    /// <summary>
    /// The clock advances only on firing steps and restarts from zero, dropping any excess over the
    /// interval; empty slots send no chain.
    /// </summary>
    private void LightningTick()
    {
        mLightningCountTime += Time.DeltaTime;
        if (mLightningCountTime < mLightningIntervalTime)
            return;
        mLightningCountTime = 0f;
        foreach (var target in mSlots.Targets.ToArray())
        {
            if (!LaserSlots.IsEmpty(target))
                ActorField.Effects?.AOELightning(
                    target!.Center.Position,
                    target.GameObject,
                    LightningRadius,
                    mLightningLinkAmount,
                    Actor
                );
        }
    }

    /// <summary>
    /// Acts only on growth: going from 2 to 3 replaces the slots with three empty ones, so held
    /// monsters are let go and the next LaserFire picks afresh.
    /// </summary>
    public override void RefreshData()
    {
        if (Actor.AttackAmount <= mSlots.Targets.Length)
            return;
        mSlots.Reset(Actor.AttackAmount);
        mLaserWeapon?.RefreshLaser(Actor.AttackAmount);
    }
}
