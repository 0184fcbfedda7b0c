using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A bomb thrown at a monster: it lands at the end of its flight or on the first monster it meets, and after its
/// fuse explodes with a stun and chain lightning; a bomb that may split scatters bomblets all round.
/// </summary>
public sealed class SplitBomb : BaseBullet
{
    public const string SpeedParameter = "Speed";
    public const float BlastRadius = 1f;
    public const float BombletFlight = 0.3f;
    public const int SuperSplitFactor = 3;

    [Setting]
    public bool CanSplit = true;

    [Setting]
    public float DelayTime = 0.4f;

    [Setting]
    public float MinSplitDelay;

    [Setting]
    public float MaxSplitDelay = 0.5f;

    [Setting]
    public float SplitDamageRatio = 0.8f;

    private Animator? mAnimator;
    private float currentDelayTime;
    private bool isLanded;
    private AttackAbility? mAttackAbility;
    private float MoveSpeed;
    private float Movetime;
    private Vector3 Dir;
    private readonly List<Collider> mScratch = [];

    public bool Landed => isLanded;

    private bool ActorSuper => mActor is BMALGActor { IsSuperAttacking: true };

    public void Init(BaseActor actor, IActorTarget monster)
    {
        var to = monster.Transform.Position;
        var distance = BaseActor.Distance2D(Transform.Position, to);
        var speed = actor.FruitResourceInfo?.BulletSpeed ?? 0f;
        var flight = distance / MathF.Max(speed + monster.MoveSpeed, FiveKit.ZeroDistance);
        Init(actor, flight, FiveKit.Aim(Transform.Position, to));
    }

    public void Init(BaseActor actor, float movetime, Vector3 Movedirection)
    {
        Launch(actor, movetime, Movedirection, 1f);
        currentDelayTime = DelayTime;
    }

    public void InitAsSplitBomb(BaseActor actor, float movetime, Vector3 moveDirection, float randomDelay)
    {
        Launch(actor, movetime, moveDirection, SplitDamageRatio);
        currentDelayTime = randomDelay;
    }

    private void Launch(BaseActor rActor, float rFlight, Vector3 rDir, float rShare)
    {
        mActor = rActor;
        MoveSpeed = rActor.FruitResourceInfo?.BulletSpeed ?? 0f;
        mAttackAbility = FiveShot.Snapshot(rActor, ActorSuper, rShare);
        Movetime = rFlight;
        mAnimator ??= GetComponentInChildren<Animator>(true);
        if (mAnimator is not null && mAnimator.HasParameter(SpeedParameter) && rFlight > 0f)
            mAnimator.SetFloat(SpeedParameter, 1f / rFlight);
        Dir = FiveShot.Unit(rDir with { Z = 0f });
        isLanded = false;
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        if (!isLanded)
        {
            Movetime -= dt;
            Transform.Position += Dir * MoveSpeed * dt;
            if (Movetime <= 0f)
                isLanded = true;
            return;
        }
        if (currentDelayTime > 0f)
        {
            currentDelayTime -= dt;
            return;
        }
        Explode();
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (FiveShot.Touching(this, rMonster))
            isLanded = true;
    }

    public void Explode()
    {
        CreatDamage();
        GameObject.SetActive(false);
        if (CanSplit)
            Split();
    }

    public void CreatDamage()
    {
        // One look-up serves the whole blast: the lightning look over each of some seventy pests asks for it too.
        var effects = ActorField.Effects;
        effects?.PlayEffect(EffectType.MegaExplosionYellow, Transform.Position);
        // The hits may set off anything, this bomb's own blast again among it: the pass walks a lent list.
        var lists = sHitLists ??= new();
        var hits = lists.Count > 0 ? lists.Pop() : [];
        try
        {
            FiveShot.InCircle(Transform.Position, BlastRadius, mScratch, hits);
            if (hits.Count > 0 && mAttackAbility is not null)
                Blast(hits, effects);
        }
        finally
        {
            hits.Clear();
            lists.Push(hits);
        }
    }

    private void Blast(List<IActorTarget> hits, IActorEffects? rEffects)
    {
        FiveShot.Chain(hits[0], mActor);
        foreach (var m in hits)
        {
            FiveShot.Hit(m, mAttackAbility!, mActor);
            if (m.IsDead)
                continue;
            rEffects?.PlayEffect(EffectType.LightningEffect, m.Center.Position);
            FiveShot.StatusHit(m, mActor, EAttackSpecialState.Stun);
        }
    }

    // Worlds run side by side on their own threads (the tests do), so each thread lends its own lists.
    [ThreadStatic]
    private static Stack<List<IActorTarget>>? sHitLists;

    public void Split()
    {
        if (mActor is not BMALGActor actor)
            return;
        var n = actor.SplitAmount * (ActorSuper ? SuperSplitFactor : 1);
        for (var i = 0; i < n; i++)
        {
            if (actor.GetSplitBullet() is not { } go)
                break;
            go.Transform.Position = Transform.Position;
            go.SetActive(true);
            go.GetComponent<SplitBomb>()
                ?.InitAsSplitBomb(
                    actor,
                    BombletFlight,
                    FiveShot.Rotate(Vector3.UnitY, 360f / n * i),
                    Rng.Game.Range(MinSplitDelay, MaxSplitDelay)
                );
        }
    }
}
