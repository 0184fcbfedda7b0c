/*
 * Moves a bubble through two phases, split by HasTrigger: free flight until TouchMonster catches
 * something, then holding and hurting until the time is up or the monster is gone. Init must set
 * up each bubble before use, as it clears what the last flight left. Each way out goes through
 * ReadyDestory, which hides the bubble, frees the monster and may launch a ring from the actor's
 * bullets. A BubbleTag on the monster decides which of several bubbles may free it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A bubble that flies until it catches a monster, holds it and hurts it every half second, and pops after a
/// while; a bubble that may split bursts into a ring of smaller bubbles that fly on (and turn up after a moment),
/// three generations deep. A boss is hit once and the bubble pops at once.
/// </summary>
public sealed class BubbleBullet : BaseBullet
{
    public const float HoldTweenSeconds = 0.2f;
    public const float MapHalfX = 6f;
    public const float MapHalfY = 12f;

    [Setting]
    public AudioSource? splitSound;

    [Setting]
    public float effectiveDistance = 20f;

    [Setting]
    public float duration = 5f;

    [Setting]
    public int maxSplitTimes = 4;

    [Setting]
    public float intervalTime = 0.5f;

    [Setting]
    public float speedCoefficient = 0.5f;

    [Setting]
    public float directionChangeDelay = 0.8f;

    private bool CanSplit;
    private Vector3 FlyDir;
    private AttackAbility? mAttackAbility;
    private float MoveDistance;
    private float MoveSpeed;
    private float mDuration;
    private float waittime;
    private int SplitTimes;
    private bool HasTrigger;
    private bool ChangeDir;
    private float AtackTime;
    private IActorTarget? monster;
    /// <summary>
    /// The monster the parent bubble held. A ring starts right on top of it, so without this the
    /// new bubbles would catch it again at once.
    /// </summary>
    private GameObject? LastMonster;

    public int Generation => SplitTimes;

    public bool Holding => HasTrigger && monster is not null;

    public IActorTarget? Held => monster;

    public Vector3 Direction => FlyDir;

    public void Init(
        Vector3 dir,
        bool cansplit,
        BaseActor actor,
        int splitTimes,
        GameObject? lastMonster,
        bool issplited
    )
    {
        mActor = actor;
        FlyDir = dir;
        CanSplit = cansplit;
        SplitTimes = splitTimes;
        // Without resource info the speed is 0 and the bubble stays where it is. A bullet speed of
        // 10 gives 5, which covers the default 20 units in 4 seconds.
        MoveSpeed = (actor.FruitResourceInfo?.BulletSpeed ?? 0f) * speedCoefficient;
        mAttackAbility = FiveShot.Snapshot(actor, false);
        monster = null;
        LastMonster = lastMonster;
        AtackTime = 0f;
        MoveDistance = 0f;
        waittime = 0f;
        HasTrigger = false;
        // This time runs only while something is held; free flight is limited by distance instead.
        mDuration = duration;
        ChangeDir = issplited;
        // A reused bubble may still have the move from its last catch running, which would drag it
        // off its new course.
        Tweens.Kill(Transform);
    }

    public void PlayAudio() => splitSound?.Play();

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        if (HasTrigger || !GameObject.ActiveInHierarchy || rMonster.GameObject == LastMonster)
            return;
        monster = rMonster;
        var tag = rMonster.GameObject.GetComponent<BubbleTag>() ?? rMonster.GameObject.AddComponent<BubbleTag>();
        // The newest bubble takes over the tag. If two bubbles hold one monster, the earlier one
        // can pop without freeing it.
        tag.SetLastBubble(GameObject);
        CreateDamage();
    }

    public override void CreateDamage()
    {
        HasTrigger = true;
        if (monster is not { } m)
        {
            ReadyDestory();
            return;
        }
        if (!FiveShot.IsRealBoss(m))
        {
            m.SetHeld(true);
            Transform.Move(m.Transform.Position with { Z = Transform.Position.Z }, HoldTweenSeconds);
            // Starting the timer full makes the first hit land on the next step instead of half a
            // second later.
            AtackTime = intervalTime;
            return;
        }
        FiveShot.Chain(m, mActor);
        if (mAttackAbility is not null)
            FiveShot.Hit(m, mAttackAbility, mActor, rMultiplier: false);
        ReadyDestory();
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        // A ring bubble flies outwards for directionChangeDelay seconds, then straight up. This
        // clock also runs while it holds a monster.
        if (ChangeDir)
        {
            waittime += dt;
            if (waittime >= directionChangeDelay)
            {
                ChangeDir = false;
                FlyDir = Vector3.UnitY;
            }
        }
        if (HasTrigger)
        {
            mDuration -= dt;
            AtackTime += dt;
            if (mDuration <= 0f)
            {
                ReadyDestory();
                // Each pop must end the step, since a second ReadyDestory could launch a second
                // ring.
                return;
            }
            if (AtackTime >= intervalTime)
            {
                AtackTime = 0f;
                if (monster is { } m && m.GameObject.Exists())
                {
                    FiveShot.Chain(m, mActor);
                    if (mAttackAbility is not null)
                        FiveShot.Hit(m, mAttackAbility, mActor, rMultiplier: false);
                }
                else
                {
                    ReadyDestory();
                    return;
                }
            }
            // Checked after the hit, so a monster killed in this step pops the bubble at once.
            if (monster is not { } held || !held.GameObject.Exists() || held.HP <= 0)
                ReadyDestory();
            return;
        }
        Transform.Position += FlyDir * MoveSpeed * dt;
        // Distance is summed from the speed, not measured from the start, so the turn upwards does
        // not extend the flight.
        MoveDistance += MoveSpeed * dt;
        if (MoveDistance >= effectiveDistance)
            ReadyDestory();
    }

    /// <summary>
    /// Bounds are strict: a bubble at X = 6 is outside and pops without a ring.
    /// </summary>
    public bool InMap() => MathF.Abs(Transform.Position.X) < MapHalfX && MathF.Abs(Transform.Position.Y) < MapHalfY;

    /// <summary>
    /// The pop. The held monster and the generation are read first and the monster let go before the ring is
    /// taken from the pool: a full pool may hand back this very bubble, whose set-up clears both.
    /// </summary>
    public void ReadyDestory()
    {
        var held = monster;
        var generation = SplitTimes;
        var at = Transform.Position;
        var mayRelease = CanChangeMonsterState(held);
        // The limit is strict too. With maxSplitTimes at 4, a generation 3 bubble still bursts,
        // and its generation 4 ring does not.
        var split = CanSplit && InMap() && generation < maxSplitTimes;
        var actor = mActor as MALGPActor;
        GameObject.SetActive(false);
        if (mayRelease)
            held!.SetHeld(false);
        // Hiding and releasing are already done here, so a bubble from another kind of actor still
        // ends properly, only without a ring.
        if (!split || actor is null)
            return;
        var n = actor.SplitAmount;
        var ignore = held is not null && held.GameObject.Exists() ? held.GameObject : null;
        for (var i = 0; i < n; i++)
        {
            if (actor.GetBullet() is not { } go)
                break;
            go.Transform.Position = at;
            go.SetActive(true);
            if (go.GetComponent<BubbleBullet>() is not { } ring)
                continue;
            // Directions are spread evenly from straight up: four bubbles get 0, 90, 180 and 270
            // degrees.
            ring.Init(FiveShot.Rotate(Vector3.UnitY, 360f / n * i), true, actor, generation + 1, ignore, true);
            // Only the first bubble plays the split sound, so a ring is heard once.
            if (i == 0)
                ring.PlayAudio();
        }
    }

    /// <summary>Only the bubble a monster's tag names lets it go, and never a boss or a dead one.</summary>
    public bool CanChangeMonsterState(IActorTarget? rMonster) =>
        rMonster is not null
        && rMonster.GameObject.Exists()
        && rMonster.HP > 0
        && !FiveShot.IsRealBoss(rMonster)
        && rMonster.GameObject.GetComponent<BubbleTag>()?.LastBubble == GameObject;
}
