/*
 * Runs a flying boss as one routine that repeats until it dies: Active flies moveTimes curved
 * paths, spawns tornadoes, waits AttackTime and starts over. OnUpdate keeps a separate clock, and
 * its one link to the routine is _useSpecialAttack, which the clock raises and Active reads and
 * clears at its next attack. Tornadoes come from MakeTornado, which grows them from nothing and
 * then hands them to ApplyTornadoMovement for a looping path. Steps are timed by waiting as long
 * as the tween just started, so the two durations have to stay equal.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The whirlwind mantis never walks: it flies bent paths about the field and whips up a tornado that drops wind
/// darts; every half minute one large tornado and four small ones instead.
/// </summary>
[Summons(4004)]
public class Monster_3008 : BaseMonster
{
    public override bool AttacksByClip => false;

    public const float FlightSpeed = 1.2f;
    public const float MinFlight = 4f;
    public const float AttackTime = 2f;
    public const float SpecialEvery = 30f;
    public const float GrowTime = 1f;
    public const int TornadoPoints = 8;
    public const string AttackBool = "Attack";

    [Setting]
    public GameObject? tornadoObj;

    [Setting]
    public int moveTimes = 2;

    public Vector3 _controlPoint;
    public int _curveResolution = BezierPath.DefaultResolution;
    public float monveTime;
    public float _minHeight = 3f;
    public float _maxHeight = 6f;
    public float _specialAttackTimer;
    public bool _useSpecialAttack;

    public int TornadoesMade { get; private set; }

    public override void Move() { }

    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.One;
        StartRoutine(Active());
    }

    protected override void OnUpdate()
    {
        // This clock also runs during flights and attacks, so the special attack comes at the
        // first attack after SpecialEvery seconds, not at the moment they are up.
        _specialAttackTimer += Time.DeltaTime;
        if (_specialAttackTimer < SpecialEvery)
            return;
        _useSpecialAttack = true;
        _specialAttackTimer = 0f;
    }

    private IEnumerator Active()
    {
        while (!mIsDead)
        {
            for (var i = 0; i < moveTimes; i++)
            {
                var path = MovePath();
                // Dividing length by speed keeps the average speed the same on short and long
                // curves: 6 units take 5 seconds. The wait below uses the same value, so the next
                // MovePath starts from where this flight ended.
                monveTime = BezierPath.CalculateTotalLength(path) / FlightSpeed;
                Transform.Path(path, monveTime).SetEase(Ease.OutCubic).SetTarget(this);
                yield return Wait.Seconds(monveTime);
            }
            Animator?.SetBool(AttackBool, true);
            if (_useSpecialAttack)
            {
                CreateLargeTornado();
                CreateSmallTornados();
                // Cleared only once spent, so a charge raised in mid-flight is kept until the
                // flights are over.
                _useSpecialAttack = false;
            }
            else
                CreateTornado();
            yield return Wait.Seconds(AttackTime);
            Animator?.SetBool(AttackBool, false);
        }
    }

    /// <summary>
    /// Each read draws a new point, so a caller that needs the same point twice must keep it in a
    /// local, as MovePath does.
    /// </summary>
    public static Vector3 RandomMovePosition => new(Rng.Game.Range(-4, 4), Rng.Game.Range(-2, 8), 0f);

    public Vector3[] MovePath()
    {
        var start = Transform.Position;
        var end = RandomMovePosition;
        // Redraws until the flight is long enough. This ends because the drawn area is wider than
        // MinFlight: even from its middle, (0, 3), the corner (-4, -2) is 6.4 away.
        while (Vector3.Distance(start, end) < MinFlight)
            end = RandomMovePosition;
        _controlPoint = GetRandomControlPoint(start, end);
        return BezierPath.Curve(start, _controlPoint, end, _curveResolution);
    }

    /// <summary>The middle of the way, bent a random height to the left of the direction of travel.</summary>
    public Vector3 GetRandomControlPoint(Vector3 rStart, Vector3 rEnd)
    {
        var h = Rng.Game.Range(_minHeight, _maxHeight);
        var to = rEnd - rStart;
        // Normalizing a zero vector would give NaN coordinates, so coinciding ends get no bend and
        // the control point is simply the middle.
        var d = to.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(to);
        var mid = (rStart + rEnd) * 0.5f;
        // (-d.Y, d.X) is the direction turned a quarter to the left. From (0, 0) to (0, 6) with h
        // = 4, d is (0, 1) and the control point is (-4, 3).
        return new Vector3(mid.X - h * d.Y, mid.Y + h * d.X, mid.Z);
    }

    private Tornado? MakeTornado(Vector3 rAt, float rScale, bool rSmall, float rMoveTime, float rMoveRange)
    {
        if (tornadoObj is null)
            return null;
        var made = EngineObject.Instantiate(tornadoObj);
        made.Transform.Position = rAt;
        made.Transform.Rotation = Quaternion.Identity;
        made.Transform.LocalScale = Vector3.Zero;
        var tornado = made.GetComponent<Tornado>();
        if (tornado is not null)
            tornado.isSmallTornado = rSmall;
        // Roaming starts from the completion callback, so the tornado stays on its spawn point for
        // the whole of GrowTime.
        made.Transform.Scale(rScale, GrowTime)
            .SetEase(Ease.Linear)
            .SetTarget(made)
            .OnComplete(() => ApplyTornadoMovement(made, rMoveTime, rMoveRange));
        TornadoesMade++;
        return tornado;
    }

    public void CreateTornado() => MakeTornado(CenterPosition + new Vector3(0f, -1f, 0f), 1f, false, 5f, 2f);

    public void CreateLargeTornado() => MakeTornado(Transform.Position, 1f, false, 6f, 3f);

    public void CreateSmallTornados()
    {
        for (var i = 0; i < 4; i++)
            MakeTornado(new Vector3(Rng.Game.Range(-4f, 4f), Rng.Game.Range(2f, 6f), 0f), 0.5f, true, 4f, 1.5f);
    }

    /// <summary>A closed roaming loop of random hops, kept inside the field, run without end.</summary>
    public static void ApplyTornadoMovement(GameObject rTornado, float rMoveTime, float rMoveRange)
    {
        // The callback arrives GrowTime after the spawn, and the tornado may be gone by then.
        if (!rTornado.Exists())
            return;
        var points = new Vector3[TornadoPoints];
        points[0] = rTornado.Transform.Position;
        for (var k = 1; k < TornadoPoints; k++)
        {
            var v = Rng.Game.InsideUnitCircle();
            var u = v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v);
            // A hop covers 30 to 100 percent of the range, so 0.6 to 2 units for a range of 2, and
            // is never too short to notice before clamping.
            var r = Rng.Game.Range(0.3f * rMoveRange, rMoveRange);
            var prev = points[k - 1];
            // Hops start from the previous point, not the spawn point, so the tornado can wander
            // further than rMoveRange. Clamping shortens a hop that would leave the field.
            points[k] = new Vector3(
                Math.Clamp(prev.X + u.X * r, -Tornado.RoamHalfWidth, Tornado.RoamHalfWidth),
                Math.Clamp(prev.Y + u.Y * r, Tornado.RoamMinY, Tornado.RoamMaxY),
                prev.Z
            );
        }
        // points[0] only seeds the first hop and is left out, so seven waypoints form the closed
        // loop.
        rTornado
            .Transform.Path(points[1..], rMoveTime, closed: true)
            .SetEase(Ease.InOutQuad)
            .SetLoops(-1)
            .SetTarget(rTornado);
    }
}
