/*
 * Lays traps in the normal attack and runs a beam with chain lightning in the super attack.
 * ShootLogic finds a target, Fire picks the spots, and RandomCreateManEatingBullet takes each trap
 * from the bullet manager and records it. SuperAttack works in steps of Time.DeltaTime: each step
 * picks the nearest monster again, and separate timers decide when BurnLine and the lightning
 * strike. Both modes share mScratch, which each search fills and clears before it ends.
 * StopShootLogical drops the target and closes the beam.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Lays man-eating traps at and just ahead of the monsters in reach (on the field's trap grid when none is near);
/// in its super attack it burns a piercing beam through its target with its Avocado record and chains lightning
/// from it.
/// </summary>
public sealed class Actor50001 : FiveKindActor
{
    public const int MaxRecordedTraps = 100;
    /// <summary>
    /// Added to a walking monster's Y, so the trap lies below it: for a monster at Y 3, between -1
    /// and 1.
    /// </summary>
    public const float AheadMin = -4f;
    public const float AheadMax = -2f;
    public const float BeamWidth = 2.5f;
    /// <summary>
    /// The search starts from this distance and takes only smaller ones, so a monster 100 or more
    /// away is not chosen, whatever the attack radius.
    /// </summary>
    public const float NearestLimit = 100f;

    /// <summary>Every trap object laid, each once; a trap handed out again by the pool is not recorded twice.</summary>
    public readonly List<ITrapBullet> mCurWorkTrapBullets = [];
    public IActorTarget? mTarget;
    public float mLaserWeaponCountTime;
    public float mLightningCountTime;
    private LaserWeapon? mLaserWeapon;
    private readonly List<Collider> mScratch = [];
    private readonly List<RaycastHit> mRay = [];
    private readonly IActorTarget?[] mBeamTargets = new IActorTarget?[1];

    protected override void MakePools()
    {
        // Without this component only the visible beam is missing; BurnLine and the lightning do
        // not depend on it.
        mLaserWeapon = GetComponent<LaserWeapon>();
        mLaserWeapon?.Init(1, bulletPos ?? Transform, BeamWidth, false, Transform);
    }

    public override void ShootLogic()
    {
        DetectNearestMonster();
        // Returning before TurnToReloadState leaves the work state as it is, so the next call
        // searches again instead of waiting out a reload.
        if (mCurTargetMonster is null)
            return;
        FiveKit.Trigger(this);
        PrepareToFire();
        TurnToReloadState();
    }

    public override void PrepareToFire() => Fire();

    public override void Fire()
    {
        var battle = ActorField.Battle;
        if (battle is null || !(battle.IsGaming || battle.IsMazeGaming))
            return;
        var at = Transform.Position;
        Physics.OverlapCircleAll(new Vector2(at.X, at.Y), attackRadius, mScratch, Layers.MaskOf(Layers.Monster));
        // The cap counts recorded traps, so a pooled trap that is already in the list does not
        // bring it nearer.
        for (var i = 0; i < AttackAmount && mCurWorkTrapBullets.Count < MaxRecordedTraps; i++)
        {
            if (battle.IsMazeGaming)
            {
                if (mScratch.Count == 0)
                    continue;
                // Each pass draws afresh from all the colliders, so several traps of one shot may
                // go to the same monster.
                var picked = mScratch[Rng.Game.Range(0, mScratch.Count)];
                // When there is no path point for the drawn monster, this pass lays nothing and is
                // not made up for.
                if (battle.MazePointBefore(picked.GameObject) is { } onPath)
                    RandomCreateManEatingBullet(onPath);
                continue;
            }
            Vector3 spot;
            if (mScratch.Count > 0)
            {
                var picked = mScratch[Rng.Game.Range(0, mScratch.Count)];
                spot = picked.Transform.Position;
                // An attacking monster stands still, so its trap goes right onto it; any other
                // gets the offset.
                if (ActorField.TargetOf(picked.GameObject) is not { IsAttacking: true })
                    spot.Y += Rng.Game.Range(AheadMin, AheadMax);
            }
            else
                spot = battle.GetSpawnPos();
            RandomCreateManEatingBullet(spot);
        }
        mScratch.Clear();
        FiveKit.Sound(NormalAttackSoundName);
    }

    public void RandomCreateManEatingBullet(Vector3 rPoint)
    {
        if (BulletManager.Instance is not { } manager || bulletTemplate is null)
            return;
        var bullet = manager.CreateBullet(bulletTemplate);
        bullet.Transform.Position = new Vector3(rPoint.X, rPoint.Y, 0f);
        if (bullet is not ITrapBullet trap)
            return;
        trap.Init(this);
        if (!mCurWorkTrapBullets.Contains(trap))
            mCurWorkTrapBullets.Add(trap);
    }

    public override void StopShootLogical()
    {
        mTarget = null;
        mLaserWeapon?.Close();
        FiveKit.SetAttackStart(this, false);
    }

    /// <summary>The monster nearest to the actor among those in reach; none without one.</summary>
    public IActorTarget? DetectAllMonster()
    {
        var at = Transform.Position;
        Physics.OverlapCircleAll(new Vector2(at.X, at.Y), attackRadius, mScratch, Layers.MaskOf(Layers.Monster));
        IActorTarget? best = null;
        var bestDistance = NearestLimit;
        foreach (var c in mScratch)
        {
            var d = Distance2D(at, c.Transform.Position);
            // The strict comparison keeps the earlier collider on a tie, and one without a monster
            // does not lower bestDistance.
            if (d < bestDistance && ActorField.TargetOf(c.GameObject) is { } m)
            {
                bestDistance = d;
                best = m;
            }
        }
        mScratch.Clear();
        return best;
    }

    public override void SuperAttack()
    {
        var dt = Time.DeltaTime;
        mSuperAttackCountTime += dt;
        if (mSuperAttackCountTime >= (mFruitResourceInfo?.SuperAttackDuration ?? 0f))
        {
            // Only the state changes here; the rest of this step still aims, burns and chains.
            // With no resource info the duration counts as zero, so the first step already ends
            // the attack.
            mSuperAttackCountTime = dt;
            mCurWorkState = EWorkState.Reload;
        }
        mTarget = DetectAllMonster();
        mBeamTargets[0] = mTarget;
        // Asked with an empty slot too, so the beam goes out once its target is gone.
        mLaserWeapon?.PierceTargets(mBeamTargets, attackRadius);
        mLaserWeaponCountTime += dt;
        if (mLaserWeaponCountTime >= mLaserIntervalTime)
        {
            // Restarts even when there is no target, so a monster that has just come into reach
            // may wait up to a full interval.
            mLaserWeaponCountTime = 0f;
            if (mTarget is not null)
                BurnLine(mTarget);
        }
        mLightningCountTime += dt;
        if (mLightningCountTime >= LightningIntervalTime)
        {
            mLightningCountTime = 0f;
            // BurnLine may have struck this same target a moment ago, so its object is checked
            // again before the chain starts from it.
            if (mTarget is not null && mTarget.GameObject.Exists())
                ActorField.Effects?.AOELightning(
                    mTarget.Center.Position,
                    mTarget.GameObject,
                    FiveShot.ChainRadius,
                    LightningLinkAmount,
                    this
                );
        }
        FiveKit.SetAttackStart(this, mTarget is not null);
    }

    /// <summary>Every monster on the ray from the actor through the target, hit with the Avocado record.</summary>
    private void BurnLine(IActorTarget rTarget)
    {
        var from = Transform.Position;
        var dir = FiveKit.Aim(from, rTarget.Transform.Position);
        // The ray is as long as the attack radius and does not end at the target, so monsters
        // behind it burn too.
        Physics.RaycastAll(
            new Vector2(from.X, from.Y),
            new Vector2(dir.X, dir.Y),
            attackRadius,
            mRay,
            Layers.MaskOf(Layers.Monster)
        );
        // The hits are copied out first, so the loop does not depend on mRay while damage runs
        // other code.
        var hits = mRay.ToArray();
        mRay.Clear();
        // Worked out once per burn; the loop derives each monster's own hit from it.
        var record = FruitAbilityCalculate.CalculateFireMomentAbility(this, EFruitType.Avocado);
        foreach (var hit in hits)
        {
            if (ActorField.TargetOf(hit.Collider.GameObject) is not { } m)
                continue;
            m.BeAttackedByActor(FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(m, record), this);
        }
    }
}
