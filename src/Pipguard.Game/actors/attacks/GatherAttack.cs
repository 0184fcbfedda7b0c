using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Actors;

/// <summary>
/// A Pitaya charge: at least a second of gathering, then a stream of shots whose number grows with the charge (up to
/// five whole seconds), flying bullets or, with <see cref="isLaserGather"/>, curved gathered shots.
/// </summary>
public sealed class GatherAttack : BaseAttack
{
    public const float MinGatherSeconds = 1f;
    public const float MaxCountedGatherSeconds = 5f;
    public const float BulletInterval = 0.06f;
    public const float GatherBulletInterval = 0.02f;

    /// <summary>Flying shots scatter by up to this many degrees either way.</summary>
    public const float ScatterDegrees = 7.5f;

    /// <summary>Gathered shots bow to either side by up to this share of the stream's size.</summary>
    public const float BowPerShot = 0.2f;

    [Setting]
    public bool isLaserGather;

    private Vector3 mFireDir;
    private float mGatherCountTime;
    private int mTotalFireAmount;
    private bool mIsAttacking;
    private Vector3 mTargetPos;
    private int mFireCountAmount;
    private float mFireCountTime;

    public int TotalFireAmount => mTotalFireAmount;

    public bool IsAttacking => mIsAttacking;

    public override bool AttackLogic()
    {
        if (mIsAttacking)
        {
            mGatherCountTime = 0f;
            mGatherEffect?.Stop();
            return FireStep();
        }
        mGatherCountTime += Time.DeltaTime;
        if (Actor.CurTargetMonster is { } target && mGatherCountTime >= MinGatherSeconds)
        {
            mIsAttacking = true;
            PerAttackEquipment();
            var counted = (int)MathF.Floor(MathF.Min(mGatherCountTime, MaxCountedGatherSeconds));
            mTotalFireAmount =
                Actor.AttackAmount * (Actor.GatherPitayaAmount + counted) * (Actor.MultipleAttackCount + 1);
            mTargetPos = BaseActor.AimPoint(target);
            mFireDir = new Vector3(FruitHits.Direction(Transform.Position, mTargetPos), 0f);
            AttackTriggerOn();
        }
        mGatherEffect?.Play((int)MathF.Floor(mGatherCountTime) + 1);
        return false;
    }

    private bool FireStep()
    {
        mFireCountTime += Time.DeltaTime;
        if (mFireCountTime < (isLaserGather ? GatherBulletInterval : BulletInterval))
            return false;
        mFireCountTime = 0f;
        Shoot();
        mFireCountAmount++;
        if (mFireCountAmount < mTotalFireAmount)
            return false;
        mIsAttacking = false;
        mFireCountAmount = 0;
        return true;
    }

    private void Shoot()
    {
        if (isLaserGather)
        {
            var bow = BowPerShot * mTotalFireAmount;
            if (TakeBullet() is GatherBullet gathered)
                gathered.Init(mTargetPos, Rng.Game.Range(-bow, bow), Actor);
        }
        else
        {
            var dir = new Vector2(mFireDir.X, mFireDir.Y);
            FireFlyBullet(MathTool.RotateVector2(dir, Rng.Game.Range(-ScatterDegrees, ScatterDegrees)));
        }
        PlayShotSound();
    }
}
