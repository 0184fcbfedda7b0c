using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A charged shot: a curved flight to the aim point, bowed to one side, then straight on along its last curved
/// step. It hits with six times the Avocado share; its first hit chains and splits like a flying bullet.
/// </summary>
public sealed class GatherBullet : BaseBullet
{
    /// <summary>A gathered shot hits for this many times the Avocado record's ATK.</summary>
    public const float DamageFactor = 6f;

    [Setting]
    public BaseBullet? splitBulletPrefab;

    private Vector2 mDir;
    private int mPierceCount;
    private bool mIsTriggerLightning;
    private bool mIsTriggerSplit;

    // The curved flight: a quadratic curve through the bowed middle point, advanced by the fixed step.
    private Vector3 mCurveOrigin;
    private Vector3 mCurveMiddle;
    private Vector3 mCurveEnd;
    private float mCurveTotalTime;
    private float mCurveProgress;
    private bool mIsCurving;

    public bool IsCurving => mIsCurving;

    /// <summary>A charged shot of an actor; the flight lasts the distance over the row's bullet speed.</summary>
    public void Init(Vector3 rTargetPos, float rOffsetValue, BaseActor rActor)
    {
        TakeFromActor(rActor);
        Begin(rTargetPos, rOffsetValue, rTargetPos);
    }

    /// <summary>A volley shot of a trap, timed by the distance to the monster it aims at.</summary>
    public void Init(Vector3 rTargetPos, float rOffsetValue, BaseBullet rBaseBullet, IActorTarget rMonster)
    {
        TakeFromBullet(rBaseBullet);
        Begin(rTargetPos, rOffsetValue, rMonster.Transform.Position);
    }

    private void Begin(Vector3 rTargetPos, float rOffsetValue, Vector3 rTimedTo)
    {
        mPierceCount = 0;
        mIsTriggerSplit = Owns(EFruitType.Grape);
        mIsTriggerLightning = Owns(EFruitType.Lemon);
        var p = Transform.Position;
        var dir = FruitHits.Direction(p, rTargetPos);
        var side = new Vector2(-dir.Y, dir.X);
        var middle = new Vector2((p.X + rTargetPos.X) / 2f, (p.Y + rTargetPos.Y) / 2f) + side * rOffsetValue;
        mCurveOrigin = p;
        mCurveMiddle = new Vector3(middle, 0f);
        mCurveEnd = rTargetPos;
        mCurveTotalTime = BaseActor.Distance2D(p, rTimedTo) / BulletSpeed;
        mCurveProgress = 0f;
        mIsCurving = true;
        mDir = dir;
    }

    public override void FixedUpdateData()
    {
        if (mIsCurving)
        {
            StepCurve();
            return;
        }
        var step = BulletSpeed * Time.DeltaTime;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + mDir.X * step, p.Y + mDir.Y * step, p.Z);
        if (FruitHits.LeftField(Transform.Position))
            Recycle();
    }

    private void StepCurve()
    {
        mCurveProgress += mCurveTotalTime > 0f ? Time.DeltaTime / mCurveTotalTime : float.PositiveInfinity;
        var before = Transform.Position;
        var t = MathF.Min(mCurveProgress, 1f);
        var u = 1f - t;
        var next = u * u * mCurveOrigin + 2f * u * t * mCurveMiddle + t * t * mCurveEnd;
        Transform.Position = next;
        if (mCurveProgress > 1f)
        {
            mIsCurving = false;
            CurveFinish();
        }
        else
            FruitHits.FaceAlong(Transform, FruitHits.Direction(before, next));
    }

    /// <summary>After the curve the shot goes on the way its last curved step pointed.</summary>
    public void CurveFinish()
    {
        var up = Transform.Up;
        mDir = new Vector2(up.X, up.Y);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        var record = GetAttackAbility(EFruitType.Avocado);
        record.ATK = FruitAbilityCalculate.RoundHalfEven(record.ATK * DamageFactor);
        FruitHits.Deliver(this, rMonster, record);
        mPierceCount++;
        if (mPierceCount >= PierceAmount)
            Recycle();
        if (mIsTriggerLightning)
        {
            mIsTriggerLightning = false;
            FruitHits.LemonChain(this, rMonster);
        }
        if (mIsTriggerSplit)
        {
            mIsTriggerSplit = false;
            FruitHits.Split(this, splitBulletPrefab, mDir, rMonster);
        }
    }

    public override void Clear() => GetComponentInChildren<TrailRenderer>(includeInactive: true)?.Clear();
}
