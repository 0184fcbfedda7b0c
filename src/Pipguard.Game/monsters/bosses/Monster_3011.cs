using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The stone golem: at each loss of a tenth of its HP it leaves a statue in its place to draw the actors' aim and
/// leaps aside, untouchable while it flies.
/// </summary>
[Summons(4005)]
public class Monster_3011 : BaseMonster
{
    public const int StatueId = 4005;
    public const float LeapX = 3f;
    public const float LaneEdge = 4f;
    public const float LeapHeight = 3f;
    public const float LeapTime = 1.5f;
    public const string SkillTrigger = "Skill";

    /// <summary>
    /// The highest a statue is left: the top of the field, which the fruits nearest below still reach. Hit by a
    /// long-range home as it walks in above it, the boss would otherwise leave its statue out of every fruit's
    /// reach, and the battle could not be won.
    /// </summary>
    public const float DecoyHighestY = 7f;

    [Setting]
    public float damageCheckValue = 0.1f;

    public int curHp;
    public int triggerHp;
    public Vector3 _controlPoint;
    public int _curveResolution = BezierPath.DefaultResolution;

    public int Leaps { get; private set; }

    protected override void OnStart() => RefreshTriggerHp();

    public void RefreshTriggerHp()
    {
        curHp = mHP;
        triggerHp = (int)((1f - damageCheckValue) * mHP);
    }

    public override void ChangeHp(int value, bool normal)
    {
        base.ChangeHp(value, normal);
        if (mHP > triggerHp || mIsDead)
            return;
        RefreshTriggerHp();
        StartRoutine(Skill());
    }

    public Vector3 GetControlPoint(Vector3 rStart, Vector3 rEnd, float rHeight) =>
        (rStart + rEnd) * 0.5f + new Vector3(0f, rHeight, 0f);

    public Vector3[] MovePath(Vector3 rEnd)
    {
        _controlPoint = GetControlPoint(Transform.Position, rEnd, LeapHeight);
        return BezierPath.Curve(Transform.Position, _controlPoint, rEnd, _curveResolution);
    }

    private IEnumerator Skill()
    {
        Leaps++;
        mCurMonsterState = EMonsterState.Idle;
        var battle = MonsterBattle.Current;
        var at = Transform.Position;
        var decoy = Summon(StatueId, at with { Y = MathF.Min(at.Y, DecoyHighestY) }, mMaxHP);
        battle?.ActorLostTarget(this);
        SetColliderEnabled(false);
        if (decoy is not null)
            battle?.ActorSetTarget(decoy);
        var x = Transform.Position.X;
        float landX;
        if (x - LeapX > -LaneEdge && x + LeapX < LaneEdge)
            landX = Rng.Game.Range(0, 2) == 0 ? x - LeapX : x + LeapX;
        else
            landX = x - LeapX <= -LaneEdge ? x + LeapX : x - LeapX;
        var land = new Vector3(landX, Transform.Position.Y, Transform.Position.Z);
        SetLookMirrored(landX <= x);
        Transform.Path(MovePath(land), LeapTime).SetEase(Ease.Linear).SetTarget(this);
        Trigger(SkillTrigger);
        yield return Wait.Seconds(LeapTime);
        SetColliderEnabled(true);
        mCurMonsterState = EMonsterState.Move;
    }
}
