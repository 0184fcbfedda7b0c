using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Actors;

/// <summary>
/// Freezing bullets: each monster they touch freezes and passes a weakening chain on to its nearest neighbours;
/// the first freeze of a volley also stuns and pushes back. In the super attack every hit splits into a cascade.
/// </summary>
public sealed class Actor50004 : FiveKindActor
{
    public const float VolleyGap = 0.3f;
    public const float ChainGap = 0.1f;

    [Setting]
    public BaseBullet? bulletTemplate2;

    public readonly OwnQueue<Bullet50004_2> mBulletQueue_2 = new();
    public bool mIsSuperAttacking;
    public Vector3 mFireDir;
    public float chainAttackRadius = 5f;
    public int maxChainTargets = 3;
    public float chainDamageDecay = 0.7f;
    public bool addSp = true;

    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mNearby = [];

    // Every freeze of a cascade runs a chain with its own list of the monsters it struck; tens of thousands a
    // battle, so the lists go back here when their chain ends instead of to the collector.
    private readonly Stack<List<IActorTarget>> mFreeChainLists = new();
    private static readonly Predicate<IActorTarget> sDead = m => !FiveKit.Alive(m);

    public override void ShootLogic()
    {
        Aim();
        TurnToReloadState();
    }

    private void Aim()
    {
        if (NumberedActors.Aim(this, out mFireDir))
            StartRoutine(Volley(AttackAmount));
    }

    private IEnumerator Volley(int rCount)
    {
        addSp = true;
        for (var i = 0; i < rCount; i++)
        {
            Fire();
            yield return Wait.Seconds(VolleyGap);
        }
    }

    public override void Fire()
    {
        var bullet = CreateBullet();
        if (bullet is null)
            return;
        bullet.Transform.Position = FiveKit.Muzzle(this);
        bullet.Init(new Vector2(mFireDir.X, mFireDir.Y), this, mIsSuperAttacking);
        FiveKit.Sound(mIsSuperAttacking ? SuperAttackSoundName : NormalAttackSoundName);
    }

    public override void SuperAttack() => NumberedActors.ShootingSuperStep(this, ref mIsSuperAttacking, Aim);

    public Bullet50004? CreateBullet()
    {
        if (BulletManager.Instance is not { } manager || bulletTemplate is null)
            return null;
        var bullet = manager.CreateBullet(bulletTemplate) as Bullet50004;
        if (bullet is not null)
            bullet.Transform.Position = Vector3.Zero;
        return bullet;
    }

    public Bullet50004_2? CreateBullet2() => mBulletQueue_2.Take(bulletTemplate2);

    public void AddBulletToPool2(Bullet50004_2 rBullet) => mBulletQueue_2.Return(rBullet);

    public void FreezeEnemy(IActorTarget? rMonster)
    {
        if (!FiveKit.Alive(rMonster))
            return;
        Freeze(rMonster!);
        var hit = mFreeChainLists.Count > 0 ? mFreeChainLists.Pop() : new List<IActorTarget>(maxChainTargets);
        hit.Add(rMonster!);
        StartRoutine(Chain(1, rMonster!, hit));
    }

    private void Freeze(IActorTarget rMonster)
    {
        rMonster.Freeze();
        if (!addSp)
            return;
        FiveShot.StatusHit(rMonster, this, EAttackSpecialState.Stun, EAttackSpecialState.Pushback);
        addSp = false;
    }

    private IEnumerator Chain(int rLink, IActorTarget rFrom, List<IActorTarget> rHit)
    {
        if (rLink >= maxChainTargets || !FiveKit.Alive(rFrom))
        {
            EndChain(rHit);
            yield break;
        }
        yield return Wait.Seconds(ChainGap);
        if (!FiveKit.Alive(rFrom))
        {
            EndChain(rHit);
            yield break;
        }
        var next = NearestNotYetHit(rFrom.Transform.Position, rHit);
        if (next is null)
        {
            EndChain(rHit);
            yield break;
        }
        var atk = FruitAbilityCalculate.RoundHalfEven(
            MathF.Pow(chainDamageDecay, rLink) * (mFruitResourceInfo?.ATK ?? 0)
        );
        next.BeAttackedByActor(new AttackAbility(atk, 0f, 0f, Vector3.UnitY), this);
        if (!FiveKit.Alive(next))
        {
            EndChain(rHit);
            yield break;
        }
        Freeze(next);
        FiveShot.Effect(EffectType.Hit, next.Transform.Position);
        rHit.Add(next);
        StartRoutine(Chain(rLink + 1, next, rHit));
    }

    private void EndChain(List<IActorTarget> rHit)
    {
        rHit.Clear();
        mFreeChainLists.Push(rHit);
    }

    /// <summary>
    /// The living monster within the chain's reach nearest to the point, passing over those the chain struck; of
    /// equals the oldest collider. Each link of a cascade asks this, so only a collider that would be nearer than
    /// the best so far is looked at further.
    /// </summary>
    private IActorTarget? NearestNotYetHit(Vector3 rAt, List<IActorTarget> rHit)
    {
        var at = new Vector2(rAt.X, rAt.Y);
        IActorTarget? next = null;
        var best = float.MaxValue;
        var bestId = long.MaxValue;
        try
        {
            Physics.OverlapCircleCandidates(at, chainAttackRadius, mScratch, Layers.MaskOf(Layers.Monster));
            foreach (var c in mScratch)
            {
                // A monster's collider sits on its own object, so the distance is read before anything else:
                // only one that would win is asked whether it is a living monster the chain has not struck.
                var d = Distance2D(c.Transform.Position, rAt);
                var nearer = d < best || (d == best && c.Id < bestId);
                if (!nearer)
                    continue;
                if (ActorField.TargetOf(c.GameObject) is not { } m || !FiveKit.Alive(m) || rHit.Contains(m))
                    continue;
                if (!Physics.CircleTouches(c, at, chainAttackRadius))
                    continue;
                best = d;
                bestId = c.Id;
                next = m;
            }
        }
        catch (Exception e)
        {
            Pipguard.Engine.Platform.Log.Warning("GetNearbyMonsters exception: " + e.Message);
        }
        mScratch.Clear();
        return next;
    }

    /// <summary>
    /// The living monsters whose colliders lie within the radius of the point, in one list the actor keeps: a chain
    /// link reads it at once, so the many links of a cascade make no garbage.
    /// </summary>
    public List<IActorTarget> GetNearbyMonsters(Vector3 rAt, float rRadius)
    {
        try
        {
            FiveKit.MonstersAround(rAt, rRadius, mScratch, mNearby, false);
            mNearby.RemoveAll(sDead);
        }
        catch (Exception e)
        {
            Pipguard.Engine.Platform.Log.Warning("GetNearbyMonsters exception: " + e.Message);
        }
        return mNearby;
    }
}
