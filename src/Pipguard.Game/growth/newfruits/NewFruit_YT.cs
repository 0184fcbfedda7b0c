/*
 * Runs a timed flight with bomb throws. Attack resets the skill and starts Enter, which after the
 * entry wait sets the Attack state and starts Move. From then on two things run side by side: Move
 * strings curved flights together while inSkill holds, and StepUpdate counts down the skill and
 * triggers throws. Clearing inSkill in StepUpdate is what stops the flight. Thrown bombs explode
 * when their tweens end, and bombs and effects go back to pools for reuse.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Progression;

/// <summary>
/// The peapod bomber: after its entry it flies curved paths over the field and, at every interval, its attack
/// clip throws bombs from both hands at the pest lowest on the field.
/// </summary>
public sealed class NewFruit_YT : BaseNewFruit
{
    public const string InTrigger = "In";
    public const string AttackTrigger = "Attack";
    public const string QuitTrigger = "Quit";
    public const float EntryWait = 2f;
    public const float FlightSpeed = 1.5f;
    public const float MinLeg = 4f;
    public const float ThrowTime = 0.8f;
    public const float BombEndScale = 0.5f;
    public const float BlastRadius = 0.5f;
    public const float EffectLife = 1f;

    [Setting]
    public GameObject? bombLeft;

    [Setting]
    public GameObject? bombRight;

    [Setting]
    public GameObject? bombEff;

    [Setting]
    public int _curveResolution = 20;

    [Setting]
    public float _minHeight = 3f;

    [Setting]
    public float _maxHeight = 6f;

    public float skillTimer;
    /// <summary>
    /// True from the summon until skillTimer runs out; both the Move loop and the running path
    /// tween watch it.
    /// </summary>
    public bool inSkill;
    public float atkTime;
    public float atkTimer;
    public Vector3 _controlPoint;
    public float monveTime;

    private Animator? _animator;
    /// <summary>
    /// Shared by both hands: a bomb made from the left one may later be thrown from the right.
    /// </summary>
    private readonly Queue<GameObject> _bombPool = new();
    private readonly Queue<GameObject> _bombEffPool = new();

    protected override void OnStart() => _animator = FirstAnimator();

    public override void Attack()
    {
        base.Attack();
        RefreshState();
        _animator?.SetTrigger(InTrigger);
        StartRoutine(Enter());
    }

    /// <summary>A summon starts the skill's time afresh and waits out the entry idle; the attack clock runs on.</summary>
    private void RefreshState()
    {
        // Idle keeps StepUpdate from using up the skill time during the entry; Enter switches to
        // Attack.
        CurrState = NewFruitState.Idle;
        inSkill = true;
        skillTimer = Row.Duration;
        atkTime = Row.TriggerInterval;
    }

    private IEnumerator Enter()
    {
        yield return Wait.Seconds(EntryWait);
        CurrState = NewFruitState.Attack;
        StartRoutine(Move());
    }

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (CurrState != NewFruitState.Attack)
            return;
        skillTimer -= Time.DeltaTime;
        if (skillTimer <= 0f)
        {
            _animator?.SetTrigger(QuitTrigger);
            inSkill = false;
            CurrState = NewFruitState.Idle;
        }
        // Runs on in the step that ends the skill too, so a throw falling due just then still goes
        // off.
        atkTimer += Time.DeltaTime;
        if (atkTimer >= atkTime)
        {
            atkTimer = 0f;
            // With an animator the attack clip does the throwing; without one there is no clip, so
            // both bombs are thrown directly.
            if (_animator is null)
            {
                ThrowBombLeft();
                ThrowBombRight();
            }
            else
                _animator.SetTrigger(AttackTrigger);
        }
    }

    private IEnumerator Move()
    {
        while (inSkill)
        {
            var start = Transform.Position;
            var end = RandomMovePosition();
            _controlPoint = GetRandomControlPoint(start, end);
            var path = MovePath(start, _controlPoint, end);
            // The curve's length is summed over its straight pieces, so that each flight has the
            // same speed whatever its bulge: 6 units at 1.5 a second take 4 seconds.
            var length = 0f;
            for (var i = 1; i < path.Length; i++)
                length += Vector3.Distance(path[i - 1], path[i]);
            monveTime = length / FlightSpeed;
            // The tween is tied to the fruit's object so that Kill can find it by that object and
            // stop the flight midway when the skill ends.
            Transform
                .Path(path, monveTime)
                .SetEase(Ease.Linear)
                .SetTarget(GameObject)
                .OnUpdate(() =>
                {
                    if (!inSkill)
                        Tweens.Kill(GameObject);
                });
            yield return Wait.Seconds(monveTime);
        }
    }

    /// <summary>A whole-numbered point at least <see cref="MinLeg"/> from where the fruit is.</summary>
    public Vector3 RandomMovePosition()
    {
        Vector3 p;
        // Draws again until the point is far enough away, so no leg is too short to see as a
        // flight.
        do p = new Vector3(Rng.Game.Range(-4, 4), Rng.Game.Range(-2, 7), 0f);
        while (Vector3.Distance(p, Transform.Position) < MinLeg);
        return p;
    }

    /// <summary>The midpoint pushed to the left of the flight by a random bulge.</summary>
    public Vector3 GetRandomControlPoint(Vector3 rStart, Vector3 rEnd)
    {
        var bulge = Rng.Game.Range(_minHeight, _maxHeight);
        var d = UnitTowards(rStart, rEnd);
        // Turning the direction (x, y) into (-y, x) is a quarter turn to the left: flying right,
        // the control point lies above the midpoint. The curve itself reaches only half as far, so
        // a bulge of 4 bends it 2 units off the straight line.
        return (rStart + rEnd) / 2f + new Vector3(-d.Y, d.X, 0f) * bulge;
    }

    /// <summary>
    /// Samples a quadratic Bezier curve that starts at rStart, ends at rEnd and is only drawn
    /// toward rControl. At the middle the weights are 0.25, 0.5 and 0.25. The resolution must be at
    /// least 1, as it divides the step, and gives one point more than its number.
    /// </summary>
    public Vector3[] MovePath(Vector3 rStart, Vector3 rControl, Vector3 rEnd)
    {
        var points = new Vector3[_curveResolution + 1];
        for (var i = 0; i <= _curveResolution; i++)
        {
            var t = (float)i / _curveResolution;
            points[i] = (1 - t) * (1 - t) * rStart + 2 * (1 - t) * t * rControl + t * t * rEnd;
        }
        return points;
    }

    public void ThrowBombLeft() => ThrowBomb(bombLeft);

    public void ThrowBombRight() => ThrowBomb(bombRight);

    private void ThrowBomb(GameObject? rHand)
    {
        if (rHand is null)
            return;
        var bomb = _bombPool.Count > 0 ? _bombPool.Dequeue() : Instantiate(rHand);
        // A pooled bomb comes back shrunk, moved and turned by its last throw, so all three are
        // set anew from the hand.
        bomb.Transform.LocalScale = Vector3.One;
        bomb.Transform.Position = rHand.Transform.Position;
        bomb.Transform.Rotation = rHand.Transform.Rotation;
        bomb.SetActive(true);
        // Read once at the throw: the bomb does not follow a pest that walks on, and the blast
        // strikes what is near the landing point.
        var to = BombPosition();
        // Half the angle of a turn about Z lies in the quaternion's Z and W, hence the doubling.
        // The target adds a full turn, so a bomb starting at 30 degrees spins to 390 and ends as
        // it began.
        var angle = MathF.Atan2(rHand.Transform.Rotation.Z, rHand.Transform.Rotation.W) * 2f * 180f / MathF.PI;
        bomb.Transform.Move(to, ThrowTime).SetTarget(bomb);
        bomb.Transform.Rotate(new Vector3(0f, 0f, angle + 360f), ThrowTime, RotateMode.FastBeyond360).SetTarget(bomb);
        // The three tweens last equally long, so the end of the scaling also marks the landing.
        bomb.Transform.Scale(BombEndScale, ThrowTime).SetTarget(bomb).OnComplete(() => Explode(bomb));
    }

    /// <summary>Where a bomb is thrown: the pest lowest on the field, or the field's centre when none is left.</summary>
    private static Vector3 BombPosition() => LowestMonster() is { } monster ? monster.Transform.Position : Vector3.Zero;

    private void Explode(GameObject rBomb)
    {
        // Taken first, because the effect and the hits both need the landing point.
        var at = rBomb.Transform.Position;
        if (bombEff is not null)
        {
            var effect = _bombEffPool.Count > 0 ? _bombEffPool.Dequeue() : Instantiate(bombEff);
            effect.SetActive(true);
            effect.Transform.Position = at;
            effect.GetComponent<ParticleSystem>()?.Play();
            StartRoutine(ReturnEffect(effect));
        }
        _bombPool.Enqueue(rBomb);
        foreach (var monster in MonstersNear(at, BlastRadius))
            monster.BeAttacked(HitRecord(EElementType.Fire, EAttackSpecialState.None));
        rBomb.SetActive(false);
    }

    private IEnumerator ReturnEffect(GameObject rEffect)
    {
        // An effect goes back to the pool only after this wait, so a blast in the meantime takes
        // another one.
        yield return Wait.Seconds(EffectLife);
        _bombEffPool.Enqueue(rEffect);
    }
}
