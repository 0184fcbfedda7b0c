/*
 * Flies the queen bee through an endless script instead of the usual walk. OnStart puts her off to
 * one side, and Active then repeats random flights, a volley and, by chance, SpecialPattern until
 * she is dead. Movement goes through FlyTo, which only starts a tween, so each routine waits for
 * the flight time itself before the next step. Bees drop from CreateBee, called on each update of
 * a flight that allows them and by hand during the circle, with createDelay as their shared
 * countdown.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The queen bee never walks: she enters from a side, flies about the upper field dropping bees, shoots volleys
/// from fixed spots and now and then flies a circle, four corners and a volley from the centre.
/// </summary>
[Summons(1027)]
public class Monster_3007 : BaseMonster
{
    public override bool AttacksByClip => false;

    public const int BeeId = 1027;
    public const float EntryX = 8f;
    public const float SideX = 3f;
    public const float BeeZoneX = 4f;
    public const float HopInterval = 0.8f;
    public const float MinHop = 0.3f;
    public const float HopReach = 2.5f;
    public const float FlyMinX = -3.5f;
    public const float FlyMaxX = 3.5f;
    public const float FlyMinY = 1f;
    public const float FlyMaxY = 8f;
    public const int VolleyShots = 5;
    public const string SprintBool = "Sprint";

    [Setting]
    public Vector3 moveCenter;

    [Setting]
    public float createDelay = 0.2f;

    [Setting]
    public float moveDuration = 1.5f;

    [Setting]
    public float circleRadius = 3f;

    [Setting]
    public float circleSpeed = 180f;

    [Setting]
    public float circleDuration = 3f;

    [Setting]
    public float diagonalRange = 4f;

    [Setting]
    public int centerAttackCount = 5;

    [Setting]
    public float centerAttackInterval = 1f;

    [Setting]
    public Vector2 normalAttackInterval = new(3f, 5f);

    /// <summary>
    /// In percent, compared with a whole number from 0 to 99: 50 hits on 0 to 49, 0 never does and
    /// 100 always does.
    /// </summary>
    [Setting]
    public float specialPatternChance = 50f;

    [Setting]
    public int beeHpFixed;

    [Setting]
    public float beeHpPercent = 5f;

    [Setting]
    public bool useFixedBeeHp;

    /// <summary>
    /// Keeps the configured gap between bees, because createDelay itself is counted down and
    /// refilled from here.
    /// </summary>
    public float durationData;

    /// <summary>How many patterns of circle, corners and centre volley the queen has flown.</summary>
    public int SpecialPatterns { get; private set; }

    /// <summary>
    /// Left empty so that the base walk does not pull against the tweens and the circle, which set
    /// her position.
    /// </summary>
    public override void Move() { }

    protected override void OnStart()
    {
        durationData = createDelay;
        var p = Transform.Position;
        Transform.Position = new Vector3(Rng.Game.Range(0, 2) == 1 ? -EntryX : EntryX, 0f, p.Z);
        StartRoutine(Active());
    }

    private void SetSprint(bool rOn) => Animator?.SetBool(SprintBool, rOn);

    /// <summary>Her look faces left as drawn; mirrored, it faces right.</summary>
    private void Face(bool rRight) => SetLookMirrored(rRight);

    /// <summary>
    /// Turns her towards the middle: on the left half she faces right.
    /// </summary>
    public void RefreshRotation() => Face(Transform.Position.X < 0f);

    public int GetRandomY => Rng.Game.Range(2, 8);

    public void ShowMonster()
    {
        SetColliderEnabled(true);
        _immunity = false;
    }

    public void HideMonster() => _immunity = false;

    public void RefreshStartActionPos()
    {
        var p = Transform.Position;
        FlyTo(new Vector3(p.X, GetRandomY, p.Z), 0.3f, false).OnComplete(RefreshRotation);
    }

    /// <summary>
    /// Crosses to the other half, dropping bees on the way: from x = -3 the target lies between 2
    /// and 3.5. It returns at once, while the flight takes moveDuration.
    /// </summary>
    public void ActionMove()
    {
        var x = Transform.Position.X < 0f ? Rng.Game.Range(2f, 3.5f) : Rng.Game.Range(-3.5f, -2f);
        FlyTo(new Vector3(x, Rng.Game.Range(1f, 8f), Transform.Position.Z), moveDuration, true);
    }

    private Tween FlyTo(Vector3 rTo, float rTime, bool rBees)
    {
        var t = Transform.Move(rTo, rTime).SetEase(Ease.Linear).SetTarget(this);
        if (rBees)
            t.OnUpdate(CreateBee);
        return t;
    }

    public void CreateBee()
    {
        createDelay -= Time.DeltaTime;
        // Outside the zone the countdown keeps falling but is not refilled, so a bee drops as soon
        // as she is back inside.
        if (createDelay > 0f || MathF.Abs(Transform.Position.X) >= BeeZoneX)
            return;
        createDelay = durationData;
        // By default 5% of the queen's maximum HP: 100 for a queen of 2000.
        var hp = useFixedBeeHp ? beeHpFixed : MonsterMath.Round(beeHpPercent / 100f * mMaxHP);
        Summon(BeeId, CenterPosition, hp);
    }

    /// <summary>
    /// Draws a new time at each read, so two flights in a row differ in length.
    /// </summary>
    private float RandomFlightTime => Rng.Game.Range(normalAttackInterval.X, normalAttackInterval.Y);

    public IEnumerator InScreenRandomMovement(float rDuration)
    {
        SetColliderEnabled(true);
        _immunity = false;
        var elapsed = 0f;
        while (elapsed < rDuration)
        {
            var p = Transform.Position;
            // Each hop reaches at most 2.5 along each axis and is cut at the flight bounds: from x
            // = 2 the target lies between -0.5 and 3.5.
            var target = new Vector3(
                Rng.Game.Range(MathF.Max(FlyMinX, p.X - HopReach), MathF.Min(FlyMaxX, p.X + HopReach)),
                Rng.Game.Range(MathF.Max(FlyMinY, p.Y - HopReach), MathF.Min(FlyMaxY, p.Y + HopReach)),
                p.Z
            );
            Face(target.X > p.X);
            // Time grows with distance, from 0.3 up to 0.8 seconds: a hop of 1.25 takes 0.5 * 0.5
            // + 0.3 = 0.55, and 2.5 or more takes 0.8.
            var hop = MathF.Min(Vector3.Distance(p, target) / HopReach, 1f) * (HopInterval - MinHop) + MinHop;
            FlyTo(target, hop, true);
            yield return Wait.Seconds(hop);
            // Whole hops are counted, so the flight can run over: 3 seconds of 0.8 second hops end
            // at 3.2.
            elapsed += hop;
        }
    }

    private IEnumerator Volley(int rShots, float rInterval)
    {
        ShowMonster();
        SetSprint(false);
        for (var i = 0; i < rShots; i++)
        {
            // Waits between shots but not after the last, so five shots a second apart take 4
            // seconds and callers add their own pause.
            if (i > 0)
                yield return Wait.Seconds(rInterval);
            Shoot();
        }
    }

    private IEnumerator Active()
    {
        var p = Transform.Position;
        FlyTo(new Vector3(p.X < 0f ? -SideX : SideX, GetRandomY, p.Z), 1f, false);
        yield return Wait.Seconds(1f);
        while (!mIsDead)
        {
            _immunity = false;
            SetSprint(true);
            yield return StartRoutine(InScreenRandomMovement(RandomFlightTime));
            yield return StartRoutine(InScreenRandomMovement(RandomFlightTime));
            var half = moveDuration * 0.5f;
            FlyTo(new Vector3(Rng.Game.Range(-1f, 1f), Rng.Game.Range(0f, 2f), Transform.Position.Z), half, true);
            yield return Wait.Seconds(half);
            yield return StartRoutine(Volley(VolleyShots, 1f));
            yield return Wait.Seconds(1f);
            _immunity = false;
            SetSprint(true);
            yield return StartRoutine(InScreenRandomMovement(RandomFlightTime));
            if (specialPatternChance > Rng.Game.Range(0, 100))
            {
                var q = Transform.Position;
                // Moves out to the nearer side first, without bees, for as long as the wait below.
                FlyTo(new Vector3(q.X < 0f ? -SideX : SideX, q.Y, q.Z), half, false);
                yield return Wait.Seconds(half);
                yield return StartRoutine(SpecialPattern());
                yield return StartRoutine(InScreenRandomMovement(moveDuration));
            }
        }
    }

    public IEnumerator SpecialPattern()
    {
        // Counted at the start, so a pattern still in flight is included.
        SpecialPatterns++;
        var half = moveDuration * 0.5f;
        _immunity = false;
        SetSprint(true);
        var start = moveCenter + new Vector3(3f, 0f, 0f);
        // Flight time follows the distance at 5 units a second: 3 units take 0.6 seconds, within
        // 0.3 and half of moveDuration. The inner Max keeps the upper limit from falling below
        // 0.3, where Clamp would throw.
        var m = Math.Clamp(Vector3.Distance(Transform.Position, start) / 5f, 0.3f, MathF.Max(0.3f, half));
        FlyTo(start, m, false);
        Face(true);
        yield return Wait.Seconds(m);

        var angle = 0f;
        var elapsed = 0f;
        var last = Transform.Position;
        // At 180 degrees a second for 3 seconds she flies one and a half rounds and ends opposite
        // the start, hence the flight back below. Her position is set directly, with no tween to
        // call CreateBee.
        while (elapsed < circleDuration)
        {
            angle += Time.DeltaTime * circleSpeed;
            var rad = angle * MathF.PI / 180f;
            var point = moveCenter + circleRadius * new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
            // Compares with the previous frame and keeps her facing when x hardly changes, as at
            // the left and right ends of the circle.
            if (point.X - last.X > 0.1f)
                Face(true);
            else if (last.X - point.X > 0.1f)
                Face(false);
            Transform.Position = point;
            last = point;
            CreateBee();
            elapsed += Time.DeltaTime;
            yield return null;
        }

        FlyTo(start, 0.5f, false);
        Face(true);
        ShowMonster();
        SetSprint(false);
        yield return Wait.Seconds(1f);

        _immunity = false;
        SetSprint(true);
        // Two fixed upper corners, then two lower ones from diagonalRange: a range of 4 puts those
        // at x -4 and 4, y 2.
        Vector3[] corners =
        [
            new(-4f, 6f, 0f),
            new(4f, 6f, 0f),
            new(-diagonalRange, diagonalRange * 0.5f, 0f),
            new(diagonalRange, diagonalRange * 0.5f, 0f),
        ];
        var previous = Transform.Position;
        foreach (var corner in corners)
        {
            FlyTo(corner, half, false);
            // Compares with the corner she comes from, since she has only just begun to move.
            Face(corner.X > previous.X);
            previous = corner;
            // Lets her arrive before she shoots; with the pause after the shot, a corner takes
            // 1.25 seconds by default.
            yield return Wait.Seconds(half);
            ShowMonster();
            Shoot();
            yield return Wait.Seconds(0.5f);
            _immunity = false;
        }

        ShowMonster();
        SetSprint(false);
        yield return Wait.Seconds(1f);
        _immunity = false;
        SetSprint(true);
        FlyTo(moveCenter, half, false);
        Face(true);
        yield return Wait.Seconds(half);
        yield return StartRoutine(Volley(centerAttackCount, centerAttackInterval));
        // Volley ends right on its last shot, so this holds her at the centre for one more
        // interval before Active sends her roaming.
        yield return Wait.Seconds(centerAttackInterval);
    }
}
