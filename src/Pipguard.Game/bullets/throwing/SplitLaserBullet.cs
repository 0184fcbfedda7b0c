using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A ring of turning laser lines on its own, opened where a trap sprang: five seconds of lines, each tick hurting
/// the first monsters along them with a share of the Avocado ATK taken when the ring opened.
/// </summary>
public sealed class SplitLaserBullet : BaseBullet
{
    [Setting]
    public float mLaserOriLength = 3f;

    [Setting]
    public float mLightningIntervalTime = 2f;

    [Setting]
    public float mLaserRotateSpeed = -10f;

    private readonly LaserRing mRing = new();
    private LaserLineWeapon? mLaserLineWeapon;
    private bool mIsTriggerLightning;
    private AttackAbility? mAvocadoAttackAbility;

    public bool IsLasering => mRing.mIsLasering;

    public LaserLineWeapon LaserLineWeapon =>
        mLaserLineWeapon ??= GetComponent<LaserLineWeapon>() ?? GameObject.AddComponent<LaserLineWeapon>();

    public void Init(BaseActor? rActor, BaseBullet rBaseBullet)
    {
        TakeFromBullet(rBaseBullet);
        mActor = rActor;
        LaserIntervalTime = rBaseBullet.LaserIntervalTime;
        mIsTriggerLightning = Owns(EFruitType.Lemon);
        mRing.Open(this, LaserLineWeapon, mLaserOriLength);
        var record = GetAttackAbility(EFruitType.Avocado);
        record.ATK = FruitAbilityCalculate.RoundHalfEven(record.ATK * ThrowBullet.LineDamageShare);
        mAvocadoAttackAbility = record;
        mRing.mLaserRotateCount = 0f;
    }

    public override void FixedUpdateData()
    {
        if (!mRing.mIsLasering || mAvocadoAttackAbility is not { } record)
            return;
        if (
            mRing.Step(
                this,
                LaserLineWeapon,
                mLaserOriLength,
                mLaserRotateSpeed,
                () => record,
                mLightningIntervalTime,
                mIsTriggerLightning,
                true
            )
        )
            Recycle();
    }

    public override void Clear() => LaserLineWeapon.RecycleLaser();
}
