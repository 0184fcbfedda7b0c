/*
 * Drives a beam trap through two phases, with LaserLogic called on each fixed step. While
 * mIsSustaining holds, SustainedFire keeps a target, draws the beam and deals damage and chains on
 * their own timers. When the beam's time is up the target is dropped and the beam closed, and the
 * trap shrinks until End recycles it. Both phases count in mSwitchCountTime, so it must be zeroed
 * between them.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

// The beam of a laser trap: five seconds from the first beam shown, then a short shrink before the trap goes.
public sealed partial class TrapBullet
{
    public void LaserLogic()
    {
        if (mIsSustaining)
        {
            SustainedFire();
            if (mSwitchCountTime > BeamSeconds)
            {
                mSwitchCountTime = 0f;
                mIsSustaining = false;
                StopShootLogical();
            }
            return;
        }
        // One shrink only: a tween started every step outlives the trap and squashes its next use.
        if (!mIsShrinking)
        {
            mIsShrinking = true;
            Transform.Scale(0f, ShrinkSeconds).SetEase(Ease.Linear);
        }
        mSwitchCountTime += Time.DeltaTime;
        if (mSwitchCountTime > ShrinkSeconds)
        {
            mSwitchCountTime = 0f;
            End();
        }
    }

    public void SustainedFire()
    {
        var at = Transform.Position;
        var target = mAllTargets[0];
        // A held target is kept until it is gone, dead or out of reach. With a radius of 3 it is
        // dropped beyond 3.5, while a new one must be found within 3, so a monster at the edge
        // does not make the beam flicker between targets.
        if (
            target is null
            || !target.GameObject.Exists()
            || target.IsDead
            || Vector3.Distance(at, target.Center.Position) > mAttackRadius + RetargetSlack
        )
        {
            // The search passes over the monster still in the slot, so a dead one that still
            // exists is not picked again. The slot becomes null when nobody else is near.
            mAllTargets[0] = DetectAllMonster();
            target = mAllTargets[0];
        }

        var aimed = false;
        var piercing = mIsPierceLaser || mIsPierceLaserTriggerLightning;
        if (!piercing)
            aimed = LaserWeapon.AimTargets(mAllTargets);
        else if (target is not null)
        {
            LaserHits.Cast(at, AimFrom(target.Center.Position), mAttackRadius, mHits);
            if (mHits.Count > 0)
            {
                // The drawn beam stops at the last monster it may pierce. With PierceAmount 3 and
                // five hits it ends at the distance of index 2; with two hits it runs the full
                // radius. Math.Max keeps a PierceAmount of 0 from indexing below zero.
                var length =
                    mHits.Count >= PierceAmount ? mHits[Math.Max(0, PierceAmount - 1)].Distance : mAttackRadius;
                aimed = LaserWeapon.PierceTargets(mAllTargets, length);
            }
        }
        else
            aimed = LaserWeapon.PierceTargets(mAllTargets, mAttackRadius);

        mLaserWeaponCountTime += Time.DeltaTime;
        if (mLaserWeaponCountTime >= LaserIntervalTime)
        {
            // The timer restarts even when there is no target to hurt.
            mLaserWeaponCountTime = 0f;
            if (target is not null && target.GameObject.Exists())
            {
                if (!piercing)
                    BeamHit(target);
                else
                {
                    // Damage makes its own cast, aimed at the target's Transform rather than its
                    // Center, and refills mHits.
                    LaserHits.Cast(at, AimFrom(target.Transform.Position), mAttackRadius, mHits);
                    var crossed = mHits
                        .Take(PierceAmount)
                        .Select(h => ActorField.TargetOf(h.Collider.GameObject))
                        .ToArray();
                    foreach (var monster in crossed)
                    {
                        if (monster is not null)
                            BeamHit(monster);
                    }
                }
            }
        }

        if (mIsNormalLaserTriggerLightning || mIsPierceLaserTriggerLightning)
        {
            mLightningCountTime += Time.DeltaTime;
            if (mLightningCountTime >= LightningIntervalTime)
            {
                mLightningCountTime = 0f;
                if (mAllTargets[0] is { } held && held.GameObject.Exists())
                    FruitHits.LemonChain(this, held);
            }
        }

        // The beam's time starts with the first successful aim and then runs on even if the target
        // is lost; until then the trap waits without limit.
        if (aimed)
            mLaserIsAlreadyTrigger = true;
        if (mLaserIsAlreadyTrigger)
            mSwitchCountTime += Time.DeltaTime;
    }

    /// <summary>The Avocado's numbers on the monster, times the trap's extra hits.</summary>
    private void BeamHit(IActorTarget rMonster)
    {
        var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(
            rMonster,
            GetAttackAbility(EFruitType.Avocado)
        );
        // An ATK of 10 with a coefficient of 2 becomes 30.
        hit.ATK += hit.ATK * MultipleAttackCoefficient;
        if (mActor is not null)
            rMonster.BeAttackedByActor(hit, mActor);
    }
}
