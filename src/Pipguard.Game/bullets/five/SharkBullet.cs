/*
 * Moves a hunting shark between two states, Move and Attack. Init clears the past hunt and picks
 * the first prey; OnStep steers towards it and starts the bite when close enough. The animation
 * then takes over: SharkEvent, on the child that holds the clip, calls QuitAttack, which deals the
 * damage, records the prey and searches again. AttackedMonsters keeps the shark from choosing the
 * same monster twice between two calls of Init.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A shark that swims to the nearest monster not yet bitten, bites it (the bite clip's end deals the hit and a chain),
/// and moves on; it goes after its bites or when it leaves the field. In its actor's super attack it is bigger and
/// bites fourteen times as often.
/// </summary>
public sealed class SharkBullet : BaseBullet
{
    public enum SharkState
    {
        Move = 0,
        Attack = 1,
    }

    public const string StateParameter = "State";
    public const float SearchRadius = 15f;
    public const float BiteDistance = 0.5f;

    [Setting]
    public float MoveSpeed = 6f;

    [Setting]
    public float NormalScale = 1.2f;

    [Setting]
    public float SpecialScale = 3f;

    [Setting]
    public int SpecialPierceMultiplier = 14;

    [Setting]
    public float MapBoundaryX = 10f;

    [Setting]
    public float MapBoundaryY = 14f;

    private Animator? mAnimator;
    private List<IActorTarget>? AttackedMonsters;
    private IActorTarget? TargetMonster;
    private int AttackTimes;
    private SharkState CurrState;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mFound = [];

    public SharkState State => CurrState;

    public int Bites => AttackTimes;

    /// <summary>
    /// Read live, so the bite limit and the attack record follow the actor's present mode, while
    /// the scale stays as Init set it.
    /// </summary>
    private bool ActorSuper => mActor is BMLGPActor { SpecialMode: true };

    public void Init(BaseActor actor)
    {
        mActor = actor;
        TargetMonster = null;
        (AttackedMonsters ??= []).Clear();
        AttackTimes = 0;
        CurrState = SharkState.Move;
        mAnimator ??= GetComponentInChildren<Animator>(true);
        SetState(SharkState.Move);
        var s = ActorSuper ? SpecialScale : NormalScale;
        Transform.LocalScale = new Vector3(s, s, s);
        FindTarget();
    }

    /// <summary>The living monsters around the field's centre, not the shark.</summary>
    public List<IActorTarget> GetAroundEnemy(float Radius)
    {
        FiveKit.MonstersAround(Vector3.Zero, Radius, mScratch, mFound, true);
        // This is the shark's own working list, which FindTarget empties after use, so a caller
        // should not keep it.
        return mFound;
    }

    public void FindTarget()
    {
        var found = GetAroundEnemy(SearchRadius);
        IActorTarget? best = null;
        var bestDistance = float.MaxValue;
        foreach (var m in found)
        {
            if (AttackedMonsters!.Contains(m))
                continue;
            var d = BaseActor.Distance2D(m.Transform.Position, Transform.Position);
            // The strict comparison lets the first one found win when two are equally near.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = m;
            }
        }
        found.Clear();
        // Null when no unbitten monster is in range. The shark then swims straight on along its
        // last heading, as the search is repeated only after a bite or a new Init.
        TargetMonster = best;
    }

    protected override void OnStep()
    {
        if (JudgeOutMap() || JudgeOutAttackTimes())
            GameObject.SetActive(false);
        // The shark does not steer or swim while biting. Only QuitAttack or Init brings it back to
        // Move, so the bite clip has to raise its end event.
        if (CurrState == SharkState.Attack)
            return;
        if (TargetMonster is { } t && t.GameObject.Exists())
        {
            FiveShot.FaceAlong(Transform, t.Transform.Position - Transform.Position);
            // Measured before this step's movement, so the shark still swims one step further as
            // the bite starts.
            if (BaseActor.Distance2D(Transform.Position, t.Transform.Position) <= BiteDistance)
            {
                CurrState = SharkState.Attack;
                SetState(SharkState.Attack);
            }
        }
        Transform.Position += Transform.Up * MoveSpeed * Time.DeltaTime;
    }

    /// <summary>The bite lands at the end of its clip: a fresh record, then the chain, then the next prey.</summary>
    public void QuitAttack()
    {
        // The prey may have gone while the clip played. Then no damage or chain is dealt, but the
        // bite is still counted below.
        if (TargetMonster is { } t && t.GameObject.Exists() && mActor is not null)
        {
            FiveShot.Hit(t, FiveShot.Snapshot(mActor, ActorSuper), mActor);
            FiveShot.Chain(t, mActor);
        }
        AttackTimes++;
        if (JudgeOutAttackTimes())
            GameObject.SetActive(false);
        // Must come before FindTarget, or the monster just bitten, often the nearest, would be
        // chosen again.
        if (TargetMonster is not null)
            AttackedMonsters!.Add(TargetMonster);
        TargetMonster = null;
        CurrState = SharkState.Move;
        SetState(SharkState.Move);
        FindTarget();
    }

    public bool JudgeOutMap() =>
        MathF.Abs(Transform.Position.X) > MapBoundaryX || MathF.Abs(Transform.Position.Y) > MapBoundaryY;

    /// <summary>
    /// A PierceAmount of 2 allows 2 bites, or 2 x 14 = 28 in the super attack with the default
    /// multiplier. Without an actor the limit is 1.
    /// </summary>
    public bool JudgeOutAttackTimes() =>
        AttackTimes >= (mActor?.PierceAmount ?? 1) * (ActorSuper ? SpecialPierceMultiplier : 1);

    private void SetState(SharkState rState)
    {
        // An animator lacking the parameter is left alone; CurrState, which steers the logic, is
        // set separately by the callers.
        if (mAnimator is not null && mAnimator.HasParameter(StateParameter))
            mAnimator.SetInteger(StateParameter, (int)rState);
    }
}
