using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A straight shot, or a boomerang that flies out to the actor's reach and comes home. Its first hit sets off the
/// Lemon chain and the Grape split when the owner has those kinds.
/// </summary>
public sealed class FlyBullet : BaseBullet
{
    /// <summary>A boomerang is at a turning point or home within this much.</summary>
    public const float ArrivalDistance = 0.1f;

    [Setting]
    public bool isBoomerang;

    /// <summary>Degrees of spin per fixed step.</summary>
    [Setting]
    public float rotateSpeed;

    [Setting]
    public BaseBullet? splitBulletPrefab;

    private Vector2 mDir;
    private bool mIsOut;
    private Vector3 mTargetPos;
    private Vector3 mOriPos;
    private int mPierceCount;
    private bool mIsTriggerLightning;
    private bool mIsTriggerSplit;

    public bool IsOut => mIsOut;

    /// <summary>A shot of an actor, placed beforehand at the muzzle.</summary>
    public void Init(Vector3 rOriPos, Vector2 rDir, BaseActor rActor)
    {
        TakeFromActor(rActor);
        Begin(rOriPos, rDir);
        mTargetPos = Transform.Position + new Vector3(rDir, 0f) * rActor.attackRadius;
    }

    /// <summary>A shot of a trap: a boomerang among them turns at its start.</summary>
    public void Init(Vector3 rOriPos, Vector2 rDir, BaseBullet rBaseBullet)
    {
        TakeFromBullet(rBaseBullet);
        Begin(rOriPos, rDir);
        mTargetPos = Transform.Position;
    }

    private void Begin(Vector3 rOriPos, Vector2 rDir)
    {
        FruitHits.FaceAlong(Transform, rDir);
        mOriPos = rOriPos;
        mDir = rDir;
        mPierceCount = 0;
        mIsOut = true;
        mIsTriggerSplit = Owns(EFruitType.Grape);
        mIsTriggerLightning = Owns(EFruitType.Lemon);
    }

    public override void FixedUpdateData()
    {
        var step = BulletSpeed * Time.DeltaTime;
        if (!isBoomerang)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + mDir.X * step, p.Y + mDir.Y * step, p.Z);
            if (FruitHits.LeftField(Transform.Position))
                Recycle();
        }
        else if (mIsOut)
        {
            if (MoveToward(mTargetPos, step))
                mIsOut = false;
        }
        else if (MoveToward(mOriPos, step))
            Recycle();
        FruitHits.Spin(Transform, rotateSpeed);
    }

    /// <summary>
    /// One step toward a point, never past it: a full step overshoots at high speed and the boomerang would swing
    /// across its goal for ever. True once within <see cref="ArrivalDistance"/>.
    /// </summary>
    private bool MoveToward(Vector3 rGoal, float rStep)
    {
        var p = Transform.Position;
        var d = rGoal - p;
        var length = d.Length();
        if (length > 0f)
            Transform.Position = p + d / length * MathF.Min(rStep, length);
        return BaseActor.Distance2D(Transform.Position, rGoal) < ArrivalDistance;
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        FruitHits.Deliver(this, rMonster, GetAttackAbility(EFruitType.Watermelon));
        mPierceCount++;
        if (mPierceCount >= PierceAmount)
        {
            if (isBoomerang)
                mIsOut = false;
            else
                Recycle();
        }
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
}
