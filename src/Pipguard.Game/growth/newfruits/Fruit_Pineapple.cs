/*
 * Controls a summoned fruit that chases monsters and strikes them in melee until its skill time is
 * up. Attack starts Enter, which marks the lowest monster after a short wait; StepUpdate then
 * counts the time and runs the chase, the strike or the wandering by CurrState. StepChase hands
 * over to StepStrike once the target is in reach, and StepStrike marks the nearest monster when
 * the target dies. Lastpos and mFacingLeft carry position and direction from the chase into
 * Strike.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>
/// The pineapple brawler runs to the pest lowest on the field and strikes everything in its reach with light,
/// pushing it back, keeping its place beside a pest that walks on; its skill time runs all along.
/// </summary>
public sealed class Fruit_Pineapple : Wanderer
{
    public const float EntryWait = 0.22f;
    public const float RestDelay = 2f;
    public const float MaxHeightGap = 0.5f;
    public const float PushLift = 0.1f;

    [Setting]
    public float AttackDistance = 1.2f;

    [Setting]
    public Collider? AttackColider;

    public float Waittime;
    public float AttackInterval;
    public Vector3 Lastpos;
    private bool mFacingLeft;

    public override void Attack()
    {
        base.Attack();
        SetState(3);
        StartRoutine(Enter());
    }

    private IEnumerator Enter()
    {
        yield return Wait.Seconds(EntryWait);
        Mark(LowestMonster());
        // Starts full, so the first strike comes as soon as the target is reached.
        AttackInterval = Row.TriggerInterval;
        SetState(0);
    }

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (CurrState is NewFruitState.Idle or NewFruitState.Quit)
            return;
        // Runs while chasing, striking and wandering alike, so time without a target is spent too.
        Waittime += Time.DeltaTime;
        if (Waittime >= Row.Duration)
        {
            CurrState = NewFruitState.Quit;
            SetState(2);
            // Cleared here so that the next summon starts with its full duration.
            Waittime = 0f;
            Invoke(nameof(RefreshDelay), RestDelay);
            return;
        }
        switch (CurrState)
        {
            case NewFruitState.Move:
                StepChase();
                break;
            case NewFruitState.Attack:
                StepStrike();
                break;
            case NewFruitState.None:
                if (LowestMonster() is { } found)
                    Mark(found);
                else
                {
                    if (Arrived(TargetPos))
                        NewWanderPoint();
                    Face(TargetPos);
                    StepToward(TargetPos, 0.5f);
                }
                break;
        }
    }

    private void StepChase()
    {
        if (!KeepMark())
            return;
        var at = CurrAttackMonster.Transform.Position;
        // Both tests must pass. A monster 0.6 to the side and 0.8 above is 1.0 away, inside the
        // default reach of 1.2, but the height gap exceeds 0.5 and the chase goes on.
        if (
            PlanarDistance(Transform.Position, at) <= AttackDistance
            && MathF.Abs(at.Y - Transform.Position.Y) <= MaxHeightGap
        )
        {
            CurrState = NewFruitState.Attack;
            SetState(1);
            // The base for following: the first strike then moves the fruit only by what the
            // target has walked since now.
            Lastpos = at;
            return;
        }
        Face(at);
        StepToward(at, 1f);
    }

    private void StepStrike()
    {
        AttackInterval += Time.DeltaTime;
        if (Alive(CurrAttackMonster))
        {
            if (AttackInterval < Row.TriggerInterval)
                return;
            AttackInterval = 0f;
            Strike();
            return;
        }
        // The target is gone. The interval is not reset, and it grows only in this state, so what
        // remains of it must still pass beside the next target.
        SetState(0);
        Mark(GetNearestMonster());
    }

    private void Strike()
    {
        var monsterAt = CurrAttackMonster!.Transform.Position;
        // Moves by the target's own shift since the last strike: from (1, 2) to (1, 1.7) the fruit
        // goes down 0.3 and keeps its place beside it.
        Transform.Position += monsterAt - Lastpos;
        Lastpos = monsterAt;
        // Uses the direction last set by Face while chasing. Facing left, (-1, 0.1) normalises to
        // about (-0.995, 0.0995), a push that is almost level.
        var facing = new Vector3(mFacingLeft ? -1f : 1f, PushLift, 0f);
        var record = HitRecord(EElementType.Light, EAttackSpecialState.Pushback, Vector3.Normalize(facing));
        foreach (var monster in BaseWorkHome.MonstersIn(AttackColider))
            monster.BeAttacked(record);
    }

    /// <summary>The drawing faces right; it turns half a turn about the vertical axis to face left.</summary>
    private void Face(Vector3 rPoint)
    {
        // A point at exactly the same X counts as left.
        mFacingLeft = rPoint.X <= Transform.Position.X;
        Transform.Rotation = mFacingLeft
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)
            : Quaternion.Identity;
    }

    /// <summary>The alive monster nearest to the pineapple itself, in the plane.</summary>
    public BaseMonster? GetNearestMonster()
    {
        // Without a level manager the whole chain gives null, which is handled like an empty
        // field.
        var alive = Battle.LevelManager.Instance?.AllAliveMonster.OfType<BaseMonster>().Where(m => !m.IsDead).ToList();
        if (alive is null || alive.Count == 0)
            return null;
        var best = alive[0];
        foreach (var monster in alive)
        {
            // The strict comparison keeps the earlier monster in the list when two are equally
            // far.
            if (
                PlanarDistance(monster.Transform.Position, Transform.Position)
                < PlanarDistance(best.Transform.Position, Transform.Position)
            )
                best = monster;
        }
        return best;
    }

    /// <summary>
    /// Invoked RestDelay seconds after the skill time ends, to change the animation state from 2
    /// back to 0.
    /// </summary>
    public void RefreshDelay() => SetState(0);
}
