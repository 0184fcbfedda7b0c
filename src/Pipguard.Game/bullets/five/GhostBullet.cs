/*
 * Drives a former monster body as an ally of the actor. Init strips the monster parts off the body
 * and routes its clip events to this ghost through GhostEvent. OnUpdate then runs the special
 * timer and looks for prey, while OnStep walks towards it and starts the attack in reach. The blow
 * lands only when the clip's event calls MonsterAttackEvent, which either repeats the attack,
 * returns to the search or begins the ending. The state field and Target link these paths, and
 * Dead stops them all.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A monster body turned ally: it strolls or hunts the nearest living monster, strikes it with the body's own
/// attack clip and explodes. The special ghost keeps striking while its prey lives, holds the monsters around it
/// while it fights, and explodes when its time is up.
/// </summary>
public sealed class GhostBullet : BaseBullet
{
    public enum GhostState
    {
        Normal = 0,
        Move = 1,
        Stroll = 2,
        Attack = 3,
        Dead = 4,
    }

    public const float SearchRadius = 10.4f;
    public const float TauntRadius = 2f;
    public const float ExplodeRadius = 2f;
    public const float ArriveDistance = 0.1f;
    public const float StrollPace = 0.5f;
    public const float AttackAnimSpeed = 2f;
    public const float EndDelay = 0.3f;
    public const int WalkState = 3;
    public const string StateParameter = "State";

    public Transform? Target;
    public float MoveSpeed;
    public float AtackRadius = 0.7f;
    public float SpecialAtackTime;
    public bool IsSpecial;
    public bool Dead;
    private Animator? mAnimator;
    /// <summary>
    /// Starts at the zero vector, so a ghost that finds no prey first strolls to the origin and
    /// picks random spots from there.
    /// </summary>
    private Vector3 TargetPos;
    private GhostState state = GhostState.Normal;
    /// <summary>
    /// The monsters this ghost holds and must let go again. It stays null for a normal ghost, which
    /// makes TauntMonster and ClearMonster do nothing.
    /// </summary>
    private List<IActorTarget>? BeridiculedMonsters;
    private AttackAbility? mAttackAbility;
    private Routine? mEnd;
    private readonly List<Collider> mScratch = [];
    /// <summary>
    /// Shared by the searches of this ghost: a caller must empty it, or copy it, before anything
    /// searches again.
    /// </summary>
    private readonly List<IActorTarget> mAround = [];

    public GhostState State => state;

    public void Init(BaseActor actor, float SpecialTime, float Speed, bool Isspecial)
    {
        mActor = actor;
        IsSpecial = Isspecial;
        SpecialAtackTime = SpecialTime;
        MoveSpeed = Speed;
        if (Isspecial)
            BeridiculedMonsters = [];
        var body = GameObject;
        var monster = body.GetComponent<BaseMonster>();
        // The bar is reached through the monster component, so it has to be read before that
        // component is destroyed; the bar itself goes further down.
        var hpBar = monster?.hpBar;
        mAnimator = body.GetComponentInChildren<Animator>(true);
        if (monster is not null)
            EngineObject.DestroyImmediate(monster);
        var relay = body.GetComponentInChildren<AnimationEvent>(true);
        // Clip events arrive on the animated object, so the listener goes where the old relay sat,
        // or on the animator's object if there was none. The host must be found before the relay
        // is destroyed.
        var eventHost = relay?.GameObject ?? mAnimator?.GameObject;
        if (eventHost is not null)
            (eventHost.GetComponent<GhostEvent>() ?? eventHost.AddComponent<GhostEvent>()).Init(this);
        if (relay is not null)
            EngineObject.DestroyImmediate(relay);
        if (body.GetComponent<Collider>() is { } collider)
            EngineObject.DestroyImmediate(collider);
        if (hpBar.Exists())
            EngineObject.Destroy(hpBar);
        var material = GhostMaterials.Load(Isspecial ? GhostMaterials.Boss : GhostMaterials.Normal);
        var sprites = body.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // The last drawing is the ground shadow; it stays as it is.
        for (var i = 0; i < sprites.Count - 1; i++)
        {
            // Without a catalog Load returns null: the drawings then keep their own material and
            // only turn see-through.
            if (material is not null)
                sprites[i].SharedMaterial = material;
            sprites[i].Alpha = GhostMaterials.BodyAlpha;
        }
        mAttackAbility = FiveShot.Snapshot(actor, Isspecial);
    }

    protected override void OnUpdate()
    {
        if (Dead)
            return;
        if (IsSpecial)
        {
            SpecialAtackTime -= Time.DeltaTime;
            if (SpecialAtackTime <= 0f)
            {
                // Dead is set first so that a late clip event can do nothing, and the held
                // monsters are let go before the explosion, while the ghost still has its list of
                // them.
                Dead = true;
                ClearMonster();
                Explision();
                EngineObject.Destroy(GameObject);
                return;
            }
            if (state == GhostState.Attack)
                TauntMonster();
        }
        // No search runs during an attack: MonsterAttackEvent replaces a lost target itself when
        // the blow lands.
        if (!Target.Exists() && state != GhostState.Attack)
            FindAtackTarget();
    }

    /// <summary>The living monsters in the radius around the ghost.</summary>
    public List<IActorTarget> GetAroundEnemy(float Radius)
    {
        FiveKit.MonstersAround(Transform.Position, Radius, mScratch, mAround, true);
        return mAround;
    }

    /// <summary>
    /// Picks the nearest living monster within SearchRadius, the first found winning a tie. With
    /// the default reach of 0.7, prey at 0.5 is attacked at once, while prey at 3 sets Move and
    /// leaves the approach to OnStep. With nobody around the ghost strolls.
    /// </summary>
    public void FindAtackTarget()
    {
        var around = GetAroundEnemy(SearchRadius);
        if (around.Count == 0)
        {
            state = GhostState.Stroll;
            if (Distance(TargetPos) <= ArriveDistance)
                TargetPos = FiveKit.RandomSpot();
        }
        else
        {
            IActorTarget? nearest = null;
            var best = float.MaxValue;
            foreach (var m in around)
            {
                var d = Distance(m.Transform.Position);
                if (d < best)
                {
                    best = d;
                    nearest = m;
                }
            }
            Target = nearest!.Transform;
            around.Clear();
            if (best <= AtackRadius)
            {
                StartAttack();
                return;
            }
            state = GhostState.Move;
        }
        around.Clear();
        // Strolling and hunting share one walk value. Bodies come from different monsters, so the
        // parameter is checked before it is set.
        if (mAnimator is not null && mAnimator.HasParameter(StateParameter))
            mAnimator.SetInteger(StateParameter, WalkState);
    }

    public void StartAttack()
    {
        state = GhostState.Attack;
        if (mAnimator is null)
            return;
        if (mAnimator.HasParameter(FiveKit.AttackTrigger))
            mAnimator.SetTrigger(FiveKit.AttackTrigger);
        // Doubles the clip's pace, which also brings its blow event sooner; a special ghost sets
        // it back to 1 when its fight is over.
        mAnimator.Speed = AttackAnimSpeed;
    }

    protected override void OnStep()
    {
        if (Dead)
            return;
        var dt = Time.DeltaTime;
        if (state == GhostState.Move && Target.Exists())
        {
            var d = FiveKit.Aim(Transform.Position, Target!.Position);
            Transform.Position += d * MoveSpeed * dt;
            var prey = ActorField.TargetOf(Target.GameObject);
            // Dropping the target makes the next OnUpdate search again. The direction was worked
            // out before this, so the body can still be turned below.
            if (prey is not null && prey.HP < 0)
                Target = null;
            else if (Distance(Target.Position) <= AtackRadius)
                StartAttack();
            MatchingDir(d);
        }
        else if (state == GhostState.Stroll)
        {
            var d = FiveKit.Aim(Transform.Position, TargetPos);
            // Strolling goes at half pace: a MoveSpeed of 2 covers 1 unit a second.
            Transform.Position += d * MoveSpeed * dt * StrollPace;
            if (Distance(TargetPos) <= ArriveDistance)
                TargetPos = FiveKit.RandomSpot();
            MatchingDir(d);
        }
    }

    /// <summary>The body faces left as drawn, and right when it moves right.</summary>
    public void MatchingDir(Vector3 dir) =>
        Transform.LocalRotation = dir.X <= 0f ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f);

    /// <summary>
    /// Called by GhostEvent at the moment of the blow. If the target has vanished, the first
    /// monster found within AtackRadius takes its place, not necessarily the nearest. A normal
    /// ghost ends after this one event even when nothing was hit.
    /// </summary>
    public void MonsterAttackEvent()
    {
        if (Dead || mAttackAbility is null)
            return;
        if (!Target.Exists())
        {
            var near = GetAroundEnemy(AtackRadius);
            Target = near.Count > 0 ? near[0].Transform : null;
            near.Clear();
        }
        var prey = Target.Exists() ? ActorField.TargetOf(Target!.GameObject) : null;
        if (prey is not null)
            FiveShot.Hit(prey, mAttackAbility, mActor);
        if (IsSpecial)
        {
            // While the prey lives the trigger is set again and the state stays Attack, so the
            // next clip event strikes it once more.
            if (prey is not null && prey.GameObject.Exists() && prey.HP >= 0)
            {
                if (mAnimator is not null && mAnimator.HasParameter(FiveKit.AttackTrigger))
                    mAnimator.SetTrigger(FiveKit.AttackTrigger);
                return;
            }
            // Leaving Attack lets OnUpdate look for new prey once the old target is gone, and
            // stops the taunting.
            state = GhostState.Normal;
            ClearMonster();
            if (mAnimator is not null)
                mAnimator.Speed = 1f;
            return;
        }
        // From here the ghost stands still until the routine explodes it 0.3 s later.
        Dead = true;
        mEnd ??= StartRoutine(IDestoryAuto());
    }

    private IEnumerator IDestoryAuto()
    {
        yield return Wait.Seconds(EndDelay);
        Explision();
        EngineObject.Destroy(GameObject);
    }

    public void TauntMonster()
    {
        if (BeridiculedMonsters is null)
            return;
        foreach (var m in GetAroundEnemy(TauntRadius))
        {
            // Monsters already listed are skipped, so each is held once per fight, and real bosses
            // are left free.
            if (BeridiculedMonsters.Contains(m) || FiveShot.IsRealBoss(m))
                continue;
            BeridiculedMonsters.Add(m);
            m.SetHeld(true);
        }
        mAround.Clear();
    }

    public void ClearMonster()
    {
        if (BeridiculedMonsters is null)
            return;
        foreach (var m in BeridiculedMonsters)
        {
            // A monster that died or vanished while held is passed over; the list is emptied
            // either way, so a later fight can hold the survivors again.
            if (m.GameObject.Exists() && m.HP > 0)
                m.SetHeld(false);
        }
        BeridiculedMonsters.Clear();
    }

    public void Explision()
    {
        if (mAttackAbility is not null)
        {
            // The hits run over a copy, which leaves mAround free before the first one lands. The
            // same launch record is used as for the blow, so prey still within 2 units is hurt a
            // second time.
            var around = GetAroundEnemy(ExplodeRadius).ToArray();
            mAround.Clear();
            foreach (var m in around)
                FiveShot.Hit(m, mAttackAbility, mActor);
        }
        FiveShot.Effect(EffectType.GhostDead, Transform.Position);
    }

    public bool CheckParameter(string name) => mAnimator is not null && mAnimator.HasParameter(name);

    private float Distance(Vector3 rTo) => BaseActor.Distance2D(Transform.Position, rTo);
}
