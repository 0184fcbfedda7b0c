/*
 * Controls a summoned fruit that walks to a monster, then breathes a damaging cloud for a set time
 * and leaves. Attack starts the Enter routine, which marks the lowest monster after the entry
 * wait. From then on StepUpdate acts by CurrState: Move approaches, Attack breathes, Quit walks to
 * the exit point and None looks for a target while wandering. EggPlantEvent switches CanMove from
 * the walk animation, and that gates each step taken.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Progression;

/// <summary>
/// The eggplant fogger walks to the pest lowest on the field, sits there breathing a poison cloud that hurts
/// everything in it at every interval, and walks off the field when its breath is spent. Its breath runs only
/// while it breathes, so with no pest about it wanders until one comes.
/// </summary>
public sealed class Fruit_EggPlant : Wanderer
{
    public const float EntryWait = 1.05f;
    public const float ExitX = 9f;
    public const float ExitRise = 2f;

    [Setting]
    public GameObject? SmokeAttack;

    [Setting]
    public Transform? AttackPos;

    /// <summary>
    /// Time spent breathing so far; reset on reaching the pest, so the walk costs nothing.
    /// </summary>
    public float waitTime;
    public float attackInterval;
    public bool CanMove = true;

    private Collider? mCloud;

    protected override void OnStart()
    {
        base.OnStart();
        if (SmokeAttack is not null)
        {
            // The cloud is detached so that it stays where it was breathed out instead of moving
            // with the fruit.
            SmokeAttack.Transform.SetParent(null, true);
            // Inactive children are included in the search, and the collider is kept for
            // CreatDamage.
            mCloud = SmokeAttack.GetComponentInChildren<Collider>(true);
            SmokeAttack.SetActive(false);
        }
    }

    public void SetMoveState(bool canMove) => CanMove = canMove;

    public override void Attack()
    {
        base.Attack();
        SetState(3);
        StartRoutine(Enter());
    }

    private IEnumerator Enter()
    {
        yield return Wait.Seconds(EntryWait);
        SetState(2);
        Mark(LowestMonster());
        // Starts full, so the first breathing step already deals damage instead of waiting one
        // interval.
        attackInterval = Row.TriggerInterval;
    }

    public override void StepUpdate()
    {
        base.StepUpdate();
        switch (CurrState)
        {
            case NewFruitState.Move:
                StepMove();
                break;
            case NewFruitState.Attack:
                StepBreath();
                break;
            case NewFruitState.Quit:
                // Arrival is tested before CanMove, so the state can end even while the feet hold
                // the fruit still.
                if (Arrived(TargetPos))
                {
                    CurrState = NewFruitState.Idle;
                    SetState(0);
                }
                else if (CanMove)
                    StepToward(TargetPos, 0.5f);
                break;
            case NewFruitState.None:
                if (LowestMonster() is { } found)
                    Mark(found);
                else if (Arrived(TargetPos))
                    NewWanderPoint();
                else if (CanMove)
                    StepToward(TargetPos, 0.5f);
                break;
        }
    }

    private void StepMove()
    {
        if (!KeepMark())
            return;
        if (Arrived(CurrAttackMonster.Transform.Position))
        {
            CurrState = NewFruitState.Attack;
            SetState(1);
            waitTime = 0f;
            if (SmokeAttack is not null)
            {
                SmokeAttack.SetActive(true);
                // Placed at AttackPos, or at the fruit itself when that is not set.
                SmokeAttack.Transform.Position = (AttackPos ?? Transform).Position;
                if (SmokeAttack.GetComponentInChildren<ParticleSystem>(true) is { } smoke)
                {
                    smoke.Loop = true;
                    smoke.Play();
                }
            }
        }
        else if (CanMove)
            StepToward(CurrAttackMonster.Transform.Position, 1f);
    }

    private void StepBreath()
    {
        waitTime += Time.DeltaTime;
        attackInterval += Time.DeltaTime;
        // Ending the breath does not return, so a hit that falls due in this same step still
        // lands.
        if (waitTime >= Row.Duration)
        {
            CurrState = NewFruitState.Quit;
            // Leaves by the nearer side: from X = 2 it heads for 9, from X = -2 or exactly 0 for
            // -9, rising by up to ExitRise.
            TargetPos = new Vector3(
                Transform.Position.X > 0f ? ExitX : -ExitX,
                Transform.Position.Y + Rng.Game.Range(0f, ExitRise),
                0f
            );
            // Only looping is turned off, so smoke already in the air can fade out by itself.
            if (SmokeAttack?.GetComponentInChildren<ParticleSystem>(true) is { } smoke)
                smoke.Loop = false;
            SetState(2);
        }
        if (attackInterval >= Row.TriggerInterval)
        {
            attackInterval = 0f;
            CreatDamage();
        }
    }

    public void CreatDamage()
    {
        // One record is built per pulse and shared by all monsters in the cloud.
        var record = HitRecord(EElementType.Toxic, EAttackSpecialState.None);
        foreach (var monster in BaseWorkHome.MonstersIn(mCloud))
            monster.BeAttacked(record);
    }
}
