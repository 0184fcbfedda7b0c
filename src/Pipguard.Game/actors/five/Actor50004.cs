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

    /// <summary>The monsters the chain being searched for has struck, while <see cref="NearestNotYetHit"/> runs.</summary>
    private List<IActorTarget>? mSearchHit;
    private Func<Collider, bool>? mNotYetHit;
    private readonly ChainAnswers mAnswers = new();

    // Every freeze of a cascade runs a chain with its own list of the monsters it struck; tens of thousands a
    // battle, so the lists go back here when their chain ends instead of to the collector.
    private readonly Stack<List<IActorTarget>> mFreeChainLists = new();
    private readonly Stack<FreezeChain> mFreeLinks = new();
    private AttackAbility? mChainHit;

    /// <summary>The cascades of split bullets that have run their course, for the next split hits.</summary>
    internal readonly Stack<SplitCascade> mFreeCascades = new();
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
        StartChain(1, rMonster!, hit);
    }

    private void Freeze(IActorTarget rMonster)
    {
        rMonster.Freeze();
        if (!addSp)
            return;
        FiveShot.StatusHit(rMonster, this, EAttackSpecialState.Stun, EAttackSpecialState.Pushback);
        addSp = false;
    }

    private void StartChain(int rLink, IActorTarget rFrom, List<IActorTarget> rHit)
    {
        // A chain at its length, or from a monster already gone, ends here: its routine would end on the first
        // step it runs, at once, and a third of a cascade's links are such.
        if (rLink >= maxChainTargets || !FiveKit.Alive(rFrom))
        {
            EndChain(rHit);
            return;
        }
        var link = mFreeLinks.Count > 0 ? mFreeLinks.Pop() : new FreezeChain(this);
        link.Begin(rLink, rFrom, rHit);
        StartUnheldRoutine(link);
    }

    /// <summary>
    /// The next link from a monster the chain froze: a moment later it strikes and freezes the nearest monster it
    /// has not struck yet, and that monster passes the chain on, up to the chain's length.
    /// </summary>
    private void StrikeOnFrom(int rLink, IActorTarget rFrom, List<IActorTarget> rHit)
    {
        if (!FiveKit.Alive(rFrom))
        {
            EndChain(rHit);
            return;
        }
        var next = NearestNotYetHit(rFrom.Transform.Position, rHit);
        if (next is null)
        {
            EndChain(rHit);
            return;
        }
        var atk = FruitAbilityCalculate.RoundHalfEven(
            MathF.Pow(chainDamageDecay, rLink) * (mFruitResourceInfo?.ATK ?? 0)
        );
        next.BeAttackedByActor(ChainHit(atk), this);
        if (!FiveKit.Alive(next))
        {
            EndChain(rHit);
            return;
        }
        Freeze(next);
        FiveShot.Effect(EffectType.Hit, next.Transform.Position);
        rHit.Add(next);
        StartChain(rLink + 1, next, rHit);
    }

    /// <summary>
    /// The record of a chain's strike: the link's ATK and nothing else. A monster only reads a record while it is
    /// struck, so one record serves every link of the actor's chains.
    /// </summary>
    private AttackAbility ChainHit(int rATK)
    {
        var hit = mChainHit ??= new AttackAbility(0, 0f, 0f, Vector3.UnitY);
        hit.ATK = rATK;
        hit.Crit = 0f;
        hit.CritDamage = 0f;
        hit.PushDir = Vector3.UnitY;
        hit.ElementAttacks.Clear();
        hit.EquipmentAttacks.Clear();
        hit.GemAttacks.Clear();
        hit.SpecialStates.Clear();
        return hit;
    }

    private void EndChain(List<IActorTarget> rHit)
    {
        rHit.Clear();
        mFreeChainLists.Push(rHit);
    }

    /// <summary>
    /// One link of a freeze chain as a routine, started only within the chain's length from a monster on the
    /// field: it waits the chain's gap and strikes on. A cascade runs tens of thousands of links a battle,
    /// so a finished link goes back to its actor for the next one instead of to the collector.
    /// </summary>
    private sealed class FreezeChain(Actor50004 rOwner) : IEnumerator
    {
        private readonly GameTimeWait mGap = new();
        private int mLink;
        private IActorTarget? mFrom;
        private List<IActorTarget>? mHit;
        private bool mWaited;

        public object? Current => mGap;

        public void Begin(int rLink, IActorTarget rFrom, List<IActorTarget> rHit)
        {
            mLink = rLink;
            mFrom = rFrom;
            mHit = rHit;
            mWaited = false;
        }

        public bool MoveNext()
        {
            if (mFrom is not { } from || mHit is not { } hit)
                return false;
            if (!mWaited)
            {
                mWaited = true;
                mGap.For(ChainGap);
                return true;
            }
            // Let go first: the strike starts the next link, which may take this one from the actor.
            var link = mLink;
            Finish();
            rOwner.StrikeOnFrom(link, from, hit);
            return false;
        }

        private void Finish()
        {
            mFrom = null;
            mHit = null;
            rOwner.mFreeLinks.Push(this);
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>
    /// The living monster within the chain's reach nearest to the point, passing over those the chain struck; of
    /// equals the oldest collider. Each link of a cascade asks this, so the search reads the crowd nearest first
    /// and asks only a collider that would win whether it is a living monster not yet struck.
    /// </summary>
    private IActorTarget? NearestNotYetHit(Vector3 rAt, List<IActorTarget> rHit)
    {
        mSearchHit = rHit;
        IActorTarget? next = null;
        try
        {
            var kept = mAnswers.Find(Physics.LayerStamp(Layers.MaskOf(Layers.Monster)), rAt, chainAttackRadius, rHit);
            // A kept answer the filter still takes is the answer: nothing nearer could have become takeable.
            if (kept is not null && (kept.Next is not { } last || (next = Takeable(last)) is not null))
                return next;
            // A monster's collider sits on its own object, so the collider's origin is the monster's position.
            var c = Physics.NearestInCircle(
                new Vector2(rAt.X, rAt.Y),
                chainAttackRadius,
                Layers.MaskOf(Layers.Monster),
                mNotYetHit ??= NotYetHit
            );
            (kept ?? mAnswers.Keep(rAt, chainAttackRadius, rHit))?.Next = c;
            next = c is null ? null : ActorField.TargetOf(c.GameObject);
        }
        catch (Exception e)
        {
            Pipguard.Engine.Platform.Log.Warning("GetNearbyMonsters exception: " + e.Message);
        }
        finally
        {
            mSearchHit = null;
        }
        return next;
    }

    private bool NotYetHit(Collider rCollider) => Takeable(rCollider) is not null;

    /// <summary>The collider's monster if it lives and the chain being searched for has not struck it.</summary>
    private IActorTarget? Takeable(Collider rCollider) =>
        ActorField.TargetOf(rCollider.GameObject) is { } m && FiveKit.Alive(m) && !ChainAnswers.Holds(mSearchHit, m)
            ? m
            : null;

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
