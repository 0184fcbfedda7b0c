using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Lays earthquakes at the best spot it finds (the monsters at the home first) and shakes the camera with every
/// one; quakes laid in its super attack last longer and hit harder. At most thirty of its quakes stand at once.
/// </summary>
public sealed class Actor50005 : FiveKindActor
{
    public const int MaxWorkingQuakes = 30;
    public const float NormalQuakeSeconds = 15f;
    public const float SuperQuakeSeconds = 24f;
    public static readonly Vector3 CameraRest = new(0f, 0f, -10f);

    public readonly OwnQueue<TrapBullet_50005> mBulletQueue = new();

    /// <summary>The placed quakes, oldest first.</summary>
    public readonly List<TrapBullet_50005> mCurWorkBulletQueue = [];
    public bool mIsSuperAttacking;
    public float earthquakeDuration = NormalQuakeSeconds;

    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mFound = [];
    private readonly List<IActorTarget> mAttackers = [];

    public override void ShootLogic()
    {
        DetectNearestMonster();
        FiveKit.Trigger(this);
        Fire();
        TurnToReloadState();
    }

    public override void Fire() => MultipleFire(AttackAmount);

    public void MultipleFire(int n)
    {
        for (var i = 0; i < n; i++)
            RandomCreateManEatingBullet();
    }

    public override void SuperAttack()
    {
        var dt = Time.DeltaTime;
        mCountTime += dt;
        if (mCountTime >= mReloadTime)
        {
            mCountTime = 0f;
            DetectNearestMonster();
            if (mCurTargetMonster is not null)
            {
                FiveKit.Trigger(this);
                Fire();
            }
        }
        mSuperAttackCountTime += dt;
        if (mSuperAttackCountTime >= (mFruitResourceInfo?.SuperAttackDuration ?? 0f))
        {
            mSuperAttackCountTime = dt;
            mCurWorkState = EWorkState.Reload;
            mIsSuperAttacking = false;
            earthquakeDuration = NormalQuakeSeconds;
        }
        else
        {
            mIsSuperAttacking = true;
            earthquakeDuration = SuperQuakeSeconds;
        }
    }

    public void RandomCreateManEatingBullet()
    {
        var spot = FiveKit.RandomSpot();
        var best = FindBestTargetPosition();
        if (best.LengthSquared() >= 1e-10f)
            spot = best with { Z = 0f };
        if (mCurWorkBulletQueue.Count >= MaxWorkingQuakes)
            AddBulletToPool(mCurWorkBulletQueue[0]);
        if (mBulletQueue.Take(bulletTemplate) is not { } quake)
            return;
        quake.Transform.Position = spot with { Z = 0f };
        quake.aliveTime = earthquakeDuration;
        quake.Init(this, mIsSuperAttacking);
        mCurWorkBulletQueue.Add(quake);
        FiveKit.Sound(mIsSuperAttacking ? SuperAttackSoundName : NormalAttackSoundName);
        Shake();
    }

    private void Shake()
    {
        if (Camera.Main is not { } camera)
            return;
        var t = camera.Transform;
        Tweens.Kill(t);
        var strength = mIsSuperAttacking ? 0.2f : 0.1f;
        t.ShakePosition(
                new Vector3(strength, strength, strength),
                mIsSuperAttacking ? 0.5f : 0.3f,
                mIsSuperAttacking ? 10 : 8,
                90f,
                true
            )
            .OnComplete(() =>
            {
                if (t.GameObject.Exists())
                    t.Position = CameraRest;
            });
    }

    /// <summary>The monster to quake under: one at the home first, else the target or the nearest; zero when none.</summary>
    public Vector3 FindBestTargetPosition()
    {
        FiveKit.MonstersAround(Transform.Position, attackRadius, mScratch, mFound, false);
        if (mFound.Count == 0)
            return Vector3.Zero;
        mAttackers.Clear();
        foreach (var m in mFound)
        {
            if (FiveKit.Alive(m) && m.IsAttacking)
                mAttackers.Add(m);
        }
        IActorTarget? chosen;
        var target = mCurTargetMonster;
        if (mAttackers.Count > 0)
            chosen =
                FiveKit.Alive(target) && target!.IsAttacking && mAttackers.Contains(target)
                    ? target
                    : mAttackers[Rng.Game.Range(0, mAttackers.Count)];
        else if (FiveKit.Alive(target))
            chosen = target;
        else
        {
            chosen = null;
            var best = float.MaxValue;
            foreach (var m in mFound)
            {
                if (!FiveKit.Alive(m))
                    continue;
                var d = Distance2D(m.Transform.Position, Transform.Position);
                if (d < best)
                {
                    best = d;
                    chosen = m;
                }
            }
        }
        mFound.Clear();
        mAttackers.Clear();
        return chosen?.Foot.Position ?? Vector3.Zero;
    }

    /// <summary>
    /// Hides a spent quake and queues it once. A quake that ends by itself also leaves the working list here, so the
    /// cap never hands back a quake that has since been placed again.
    /// </summary>
    public void AddBulletToPool(TrapBullet_50005 rQuake)
    {
        mCurWorkBulletQueue.Remove(rQuake);
        mBulletQueue.Return(rQuake);
    }
}
