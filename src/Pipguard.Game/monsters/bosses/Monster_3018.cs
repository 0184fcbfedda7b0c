/*
 * Drives a boss's charge as a small state machine, advanced in StepUpdate after the base step.
 * mTimer counts down to the wind-up, animaDelayTimer then delays the rush, and actionIndex holds
 * the stage, raised only by Bounce. Stage 0 runs down to the home, stage 1 ends at a wall, stages
 * 2 and 3 at a wall or the home, and the next stage resets the cycle. AddBuffCheck runs in each
 * step of the rush.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The stampede bull charges down into the home every while with one blow, then bounces about the field off the
/// walls and the home, for good strengthening every monster it runs through.
/// </summary>
public class Monster_3018 : BaseMonster
{
    public const float ProbeLength = 0.7f;
    public const float LeftWall = -4f;
    public const float RightWall = 4f;
    public const float TopWall = 9.5f;
    public const float BuffRange = 0.5f;
    public const float BuffFactor = 1.5f;
    public const int LastStage = 4;
    public const string SkillTrigger = "Skill";
    public const string StopTrigger = "Stop";

    [Setting]
    public float delayTime = 10f;

    public float mTimer;
    public bool inSkill;
    public int actionIndex;
    public Vector3 moveDir;
    public float skillSpeed = 10f;
    public float animaDelay = 0.6f;
    public float animaDelayTimer;
    public bool readySkill;

    /// <summary>Strengthened monsters, kept for the boss's life; a gone monster never matches another.</summary>
    public readonly List<BaseMonster> buffMonsters = [];
    private readonly List<Collider> mNear = [];

    public int Charges { get; private set; }

    protected override void OnStart()
    {
        readySkill = false;
        mTimer = delayTime;
        animaDelayTimer = animaDelay;
        buffMonsters.Clear();
    }

    public override void StepUpdate()
    {
        base.StepUpdate();
        Skill();
    }

    private void Bounce(float rMinX, float rMaxX, float rMinY, float rMaxY)
    {
        var v = new Vector3(Rng.Game.Range(rMinX, rMaxX), Rng.Game.Range(rMinY, rMaxY), 0f);
        // Normalized so that the draw sets the direction but not the speed: (0.3, 0.4) becomes
        // (0.6, 0.8). A near-zero draw has no direction to normalize and gives zero.
        moveDir = v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
        actionIndex++;
    }

    /// <summary>Which wall the bull is past, tested left, right, top; 0 for none.</summary>
    private static int WallOf(Vector3 rP) =>
        rP.X < LeftWall ? 1
        : rP.X > RightWall ? 2
        : rP.Y > TopWall ? 3
        : 0;

    /// <summary>
    /// Each wall draws a direction back into the field, so the left wall gives X from 0 to 1. With
    /// rPlace the bull is also set on the wall line, which replaces this step's move; WallOf
    /// compares strictly, so standing on the line counts as inside.
    /// </summary>
    private void BounceOffWall(int rWall, Vector3 rP0, bool rPlace)
    {
        switch (rWall)
        {
            case 1:
                if (rPlace)
                    Transform.Position = new Vector3(LeftWall, rP0.Y, 0f);
                Bounce(0f, 1f, -1f, 1f);
                break;
            case 2:
                if (rPlace)
                    Transform.Position = new Vector3(RightWall, rP0.Y, 0f);
                Bounce(-1f, 0f, -1f, 1f);
                break;
            case 3:
                if (rPlace)
                    Transform.Position = new Vector3(rP0.X, TopWall, 0f);
                Bounce(-1f, 1f, -1f, 0f);
                break;
        }
    }

    public void Skill()
    {
        var dt = Time.FixedDeltaTime;
        mTimer -= dt;
        // mTimer keeps falling below zero through the wind-up and the rush, so both flags are
        // needed to keep the charge from restarting at every step.
        if (mTimer <= 0f && !inSkill && !readySkill)
        {
            actionIndex = 0;
            readySkill = true;
            mCurMonsterState = EMonsterState.Idle;
            moveDir = -Vector3.UnitY;
            Trigger(SkillTrigger);
        }
        if (readySkill && !inSkill)
        {
            animaDelayTimer -= dt;
            if (animaDelayTimer <= 0f)
            {
                inSkill = true;
                readySkill = false;
                animaDelayTimer = animaDelay;
                Charges++;
            }
        }
        if (!inSkill)
            return;
        // Walls are tested against the position before the move, so a crossing is answered one
        // step later.
        var p0 = Transform.Position;
        if (actionIndex < LastStage)
            Transform.Position += moveDir * (mMoveSpeed * skillSpeed * dt);
        switch (actionIndex)
        {
            case 0:
                if (HomeAlong(-Vector3.UnitY, ProbeLength))
                {
                    // Lands once per charge, because the bounce leaves stage 0 at once.
                    CreateDamage();
                    Bounce(-1f, 1f, 0f, 1f);
                }
                break;
            case 1:
                BounceOffWall(WallOf(p0), p0, true);
                break;
            case 2:
            case 3:
                BounceOffWall(WallOf(p0), p0, actionIndex == 2);
                // moveDir may be the one a wall bounce has just drawn, so one step can advance two
                // stages, even from 3 to 5; the default case therefore ends the rush from 4
                // upwards.
                if (HomeAlong(moveDir, ProbeLength))
                    Bounce(-1f, 1f, 0f, 1f);
                break;
            default:
                inSkill = false;
                Trigger(StopTrigger);
                actionIndex = 0;
                mCurMonsterState = EMonsterState.Move;
                // Restarted here, so delayTime runs from the end of one rush to the next wind-up.
                mTimer = delayTime;
                break;
        }
        AddBuffCheck();
    }

    public void AddBuffCheck()
    {
        var p = Transform.Position;
        Physics.OverlapCircleAll(new Vector2(p.X, p.Y), BuffRange, mNear, Layers.MaskOf(Layers.Monster));
        foreach (var c in mNear)
        {
            // A monster can stay in range for several steps; without the list its speed would be
            // multiplied at each one, going 1, 1.5, 2.25.
            if (c.GetComponent<BaseMonster>() is not { } m || m == this || buffMonsters.Contains(m))
                continue;
            buffMonsters.Add(m);
            m.CurrentAttack = MonsterMath.Round(BuffFactor * m.CurrentAttack);
            m.MoveSpeedValue *= BuffFactor;
        }
    }
}
