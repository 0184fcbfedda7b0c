using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// What the two beam strategies share: one held monster a beam, an attack of five seconds counted only while the
/// actor has a target, the equipment's per-attack effects at its end, and everything closed while the actor is
/// held or reloading.
/// </summary>
public abstract class BeamAttack : BaseAttack
{
    public const float AttackSeconds = 5f;

    private protected readonly LaserSlots mSlots = new();
    private protected float mLaserWeaponCountTime;
    private protected float mLaserIntervalTime = 0.5f;
    private protected int mPierceAmount = 3;
    private float mCountTime;

    /// <summary>A firing step has run since the beams last went out.</summary>
    private bool mIsOut;

    public IActorTarget?[] Targets => mSlots.Targets;

    public float CountTime => mCountTime;

    public override void Init(BaseActor rActor)
    {
        base.Init(rActor);
        mSlots.Reset(rActor.AttackAmount);
        mLaserIntervalTime = rActor.LaserIntervalTime;
        mPierceAmount = rActor.PierceAmount;
    }

    public override bool AttackLogic()
    {
        if (Actor.CurTargetMonster is not null)
        {
            mCountTime += Time.DeltaTime;
            if (mCountTime >= AttackSeconds)
            {
                mCountTime = 0f;
                StopLaser();
                PerAttackEquipment();
                return true;
            }
        }
        mIsOut = true;
        LaserFire();
        return false;
    }

    /// <summary>
    /// Held or reloading: the beams go out, the attack's clock keeps what it has counted. Asked every step of a
    /// reload, it does the work only while something is out.
    /// </summary>
    public override void StopShootLogical()
    {
        if (mIsOut)
            StopLaser();
    }

    /// <summary>Empties the slots and puts every beam or stream out.</summary>
    public virtual void StopLaser()
    {
        mIsOut = false;
        mSlots.Reset(Actor.AttackAmount);
        SetAttackStart(false);
    }

    public abstract void LaserFire();

    public IActorTarget? DetectAllMonster() => mSlots.DetectAllMonster(Transform.Position, Actor.attackRadius);

    public bool IsAlreadyAim(GameObject rObject) => mSlots.IsAlreadyAim(rObject);

    /// <summary>True, once per laser interval, when the damage tick is due.</summary>
    private protected bool DamageDue()
    {
        mLaserWeaponCountTime += Time.DeltaTime;
        if (mLaserWeaponCountTime < mLaserIntervalTime)
            return false;
        mLaserWeaponCountTime = 0f;
        return true;
    }
}
