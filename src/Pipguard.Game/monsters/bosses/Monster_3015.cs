/*
 * Alternates between walking and flying until the boss dies: BossAction runs PerformSkill, which
 * waits out the walk, takes back the speed boosts, flies through MoveAndShoot and lands. During a
 * flight the path tween calls UpdateMovementAndShooting, which turns the sprite, drops cinders and
 * shakes off aim on two timers. While walking, Move boosts nearby monsters and records them in
 * mBuffMonsters for BuffRemove. Rage is a one-way switch, reached from both ChangeHp and
 * MonitorRageMode, and the other methods read isRageMode when they need it.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The ember wyrm walks speeding up the monsters it brushes; every while it flies a random path dropping cinder
/// darts, shaking off the actors' aim; at half HP it rages for good: faster, hotter, with volleys of three.
/// </summary>
[Summons(4007)]
public class Monster_3015 : BaseMonster
{
    public const int CinderId = 4007;
    public const float RiseTime = 1.45f;
    public const float LandTime = 1.1f;
    public const float FlightSpeed = 1.2f;
    public const float RageSpread = 1.3f;
    public const float RageDelayFactor = 0.7f;
    public const int RageExtraPoints = 2;
    public const float BuffRange = 1f;
    public const float BuffFactor = 1.5f;
    public const float RageBuffFactor = 2f;
    public const float RageCheckInterval = 0.5f;
    public const float CinderGrowTime = 0.3f;
    public const float RageCinderGrowTime = 0.2f;
    public const float RageCinderAttack = 1.5f;
    public const float RageCinderSpeed = 1.3f;
    public const string SkillTrigger = "Skill";
    public const string StopTrigger = "Stop";
    public const string RageTrigger = "Rage";

    [Setting]
    public float delayTime = 10f;

    public int moveCount = 5;
    public Vector3[] movePath = [];
    public float moveTime;
    public Vector3 oldPos;
    public Vector3 newPos;
    public float createFireBallTime = 0.3f;
    public float createTimer;
    public float unlockChooseTime = 1f;
    public float unlockTimer;

    [Setting]
    public float rageThreshold = 50f;

    [Setting]
    public float rageMoveSpeedBonus = 100f;

    [Setting]
    public float rageFireRateBonus = 100f;

    [Setting]
    public float rageFireballSpreadAngle = 30f;

    [Setting]
    public int rageFireballCount = 3;

    [Setting]
    public Color rageColor = new(1f, 0f, 0f, 1f);

    [Setting]
    public float ragePulseSpeed = 1.5f;

    public bool isRageMode;
    public float originalMoveSpeed;
    public float originalFireballTime;
    public Color originalColor;
    public SpriteRenderer? spriteRenderer;

    /// <summary>Each sped-up monster with the factor it got, so taking the boost back divides by the same one.</summary>
    private readonly List<(BaseMonster Monster, float Factor)> mBuffMonsters = [];
    private readonly List<Collider> mNear = [];

    public IReadOnlyList<(BaseMonster Monster, float Factor)> buffMonsters => mBuffMonsters;

    public int Flights { get; private set; }

    protected override void OnStart()
    {
        // Must come before the routines: the rage check may succeed at once, and EnterRageMode
        // computes from the original speed and fire interval stored here.
        InitializeValues();
        StartRoutine(BossAction());
        StartRoutine(MonitorRageMode());
    }

    public void InitializeValues()
    {
        createTimer = createFireBallTime;
        unlockTimer = unlockChooseTime;
        mBuffMonsters.Clear();
        originalMoveSpeed = mMoveSpeed;
        originalFireballTime = createFireBallTime;
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null)
            originalColor = spriteRenderer.Color;
    }

    private IEnumerator BossAction()
    {
        while (!mIsDead)
        {
            // Waits for the whole skill, including the walk at its start, so walking resumes only
            // after the landing.
            yield return StartRoutine(PerformSkill());
            SetMovementState();
        }
    }

    public void SetMovementState() => mCurMonsterState = EMonsterState.Move;

    private IEnumerator PerformSkill()
    {
        // The delay is chosen when the walk begins, 10 seconds or 7 in rage. Entering rage halfway
        // does not shorten the walk under way.
        yield return Wait.Seconds(isRageMode ? delayTime * RageDelayFactor : delayTime);
        // Boosted monsters keep their speed until this point, even if they have long left
        // BuffRange.
        BuffRemove();
        mCurMonsterState = EMonsterState.Idle;
        Trigger(SkillTrigger);
        yield return Wait.Seconds(RiseTime);
        yield return StartRoutine(MoveAndShoot());
        Trigger(StopTrigger);
        yield return Wait.Seconds(LandTime);
    }

    /// <summary>
    /// Draws independent points, five normally and seven in rage. Rage also widens the area by 1.3,
    /// from 4 to 5.2 sideways and from -5..8 to -6.5..10.4 in height.
    /// </summary>
    public void GenerateMovePath()
    {
        var a = isRageMode ? RageSpread : 1f;
        var n = isRageMode ? moveCount + RageExtraPoints : moveCount;
        movePath = new Vector3[n];
        for (var i = 0; i < n; i++)
            movePath[i] = new Vector3(
                Rng.Game.Range(-4f * a, 4f * a),
                Rng.Game.Range(-5f * a, 8f * a),
                Transform.Position.Z
            );
    }

    public void CalculatePathLengthAndTime() => moveTime = BezierPath.CalculateTotalLength(movePath) / FlightSpeed;

    private IEnumerator MoveAndShoot()
    {
        Flights++;
        GenerateMovePath();
        CalculatePathLengthAndTime();
        // Resets both, so the first update compares with the start of this flight and not with the
        // end of the last one.
        oldPos = newPos = Transform.Position;
        // Rage flies the path in half the time. The duration is fixed here for tween and wait
        // alike, so rage that starts in mid-flight changes the shots at once but the flight speed
        // only next time.
        var duration = isRageMode ? moveTime * 0.5f : moveTime;
        Transform.Path(movePath, duration).SetEase(Ease.Linear).SetTarget(this).OnUpdate(UpdateMovementAndShooting);
        yield return Wait.Seconds(duration);
    }

    public void UpdateMovementAndShooting()
    {
        newPos = Transform.Position;
        // Moving right or straight up or down mirrors the look; only moving left clears it.
        SetLookMirrored(newPos.X >= oldPos.X);
        oldPos = newPos;
        createTimer -= Time.DeltaTime;
        if (createTimer <= 0f)
        {
            if (isRageMode)
                CreateRageFireBalls();
            else
                CreateFireBall();
            // Restarts from the full interval, so one call fires at most once however long the
            // frame was. Rage shortens the interval itself.
            createTimer = createFireBallTime;
        }
        unlockTimer -= Time.DeltaTime;
        if (unlockTimer <= 0f)
        {
            // Actors may aim at the boss again between two of these drops, so it shakes them off
            // repeatedly and not just at takeoff.
            unlockTimer = unlockChooseTime;
            MonsterBattle.Current?.ActorLostTarget(this);
        }
    }

    /// <summary>
    /// Returns a cinder at zero scale, or null if the summon failed. The caller must start the
    /// growth, or the cinder stays invisible.
    /// </summary>
    private BaseMonster? Cinder()
    {
        var made = Summon(CinderId, CenterPosition, 0);
        made?.Transform.LocalScale = Vector3.Zero;
        return made;
    }

    public void CreateFireBall()
    {
        if (Cinder() is { } dart)
            dart.Transform.Scale(1f, CinderGrowTime).SetTarget(dart.GameObject);
    }

    /// <summary>
    /// A volley of stronger cinders. Each picks its own heading towards the bottom edge, so the volley spreads
    /// by where the darts aim, not by how the boss is turned.
    /// </summary>
    public void CreateRageFireBalls()
    {
        for (var i = 0; i < rageFireballCount; i++)
        {
            // A failed summon costs only this dart; the rest of the volley is still tried.
            if (Cinder() is not { } dart)
                continue;
            // Scales the attack the dart was summoned with, so 10 becomes 15. Speed and colour
            // below also start from the dart's own values.
            dart.CurrentAttack = MonsterMath.Round(RageCinderAttack * dart.CurrentAttack);
            dart.MoveSpeedValue *= RageCinderSpeed;
            dart.Transform.Scale(1f, RageCinderGrowTime).SetTarget(dart.GameObject);
            if (dart.GetComponent<SpriteRenderer>() is { } sr)
                sr.Color = Color.Lerp(sr.Color, rageColor, 0.5f);
        }
    }

    /// <summary>
    /// Ties the search for monsters to boost to the boss's own steps.
    /// </summary>
    public override void Move()
    {
        base.Move();
        ApplyBuffToNearbyMonsters();
    }

    public void ApplyBuffToNearbyMonsters()
    {
        var p = Transform.Position;
        Physics.OverlapCircleAll(new Vector2(p.X, p.Y), BuffRange, mNear, Layers.MaskOf(Layers.Monster));
        var factor = isRageMode ? RageBuffFactor : BuffFactor;
        foreach (var c in mNear)
        {
            // Skipping monsters already listed is what keeps the boost from multiplying again on
            // each call while they stay in range.
            if (c.GetComponent<BaseMonster>() is not { } m || m == this || mBuffMonsters.Exists(b => b.Monster == m))
                continue;
            // The factor is stored because rage may begin while boosts are active: a monster sped
            // up by 1.5 must be divided by 1.5, not by 2.
            mBuffMonsters.Add((m, factor));
            m.MoveSpeedValue *= factor;
        }
    }

    public void BuffRemove()
    {
        foreach (var (m, factor) in mBuffMonsters)
        {
            if (m.Exists() && !m.IsDead)
                m.MoveSpeedValue /= factor;
        }
        // Emptied so that the same monsters can be boosted again on the next walk, and none is
        // divided twice.
        mBuffMonsters.Clear();
    }

    public override void ChangeHp(int value, bool normal)
    {
        base.ChangeHp(value, normal);
        // Only damage can bring the boss down to the threshold, so healing skips the check.
        if (value < 0)
            CheckAndEnterRageMode();
    }

    /// <summary>
    /// Polls as well, which catches HP or threshold changes that do not pass through ChangeHp.
    /// </summary>
    private IEnumerator MonitorRageMode()
    {
        while (!mIsDead)
        {
            CheckAndEnterRageMode();
            yield return Wait.Seconds(RageCheckInterval);
        }
    }

    public void CheckAndEnterRageMode()
    {
        // The threshold is a percentage and counts as reached: at 50, a boss with 500 of 1000 HP
        // rages and one with 501 does not. The first condition makes the switch happen once.
        if (isRageMode || mIsDead || rageThreshold < mHP / (float)mMaxHP * 100f)
            return;
        EnterRageMode();
    }

    public void EnterRageMode()
    {
        isRageMode = true;
        // Bonuses are percentages of the stored originals: 100 doubles the speed and halves the
        // interval between shots, from 0.3 to 0.15 seconds.
        mMoveSpeed = originalMoveSpeed * (1f + rageMoveSpeedBonus / 100f);
        createFireBallTime = originalFireballTime / (1f + rageFireRateBonus / 100f);
        if (spriteRenderer is not null)
            StartRoutine(RagePulseEffect());
        Trigger(RageTrigger);
        Log.Info("Boss进入狂暴状态！移动速度和火球频率提高，火球散射更广！");
    }

    private IEnumerator RagePulseEffect()
    {
        // Tested each frame, since the renderer can disappear while the routine is waiting.
        while (isRageMode && !mIsDead && spriteRenderer.Exists())
        {
            // Maps the sine from -1..1 to 0..1, so the colour swings smoothly between normal and
            // rage. At a pulse speed of 1.5 one swing there and back takes about 4.2 seconds.
            var k = Math.Clamp((MathF.Sin(Time.GameTime * ragePulseSpeed) + 1f) / 2f, 0f, 1f);
            spriteRenderer!.Color = Color.Lerp(originalColor, rageColor, k);
            yield return null;
        }
    }
}
