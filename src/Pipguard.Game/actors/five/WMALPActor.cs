using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Volleys of chaining pitaya bullets; its super attack fires them in their super form ten times as often.</summary>
public sealed class WMALPActor : BaseActor
{
    public const int BulletCount = 30;

    [Setting]
    public float MaxAttackSpeed = 10f;

    [Setting]
    public float CdSpeed = 1f;

    public bool mIsSuperAttacking;
    public Vector3 mFireDir;
    private ProjectilePool? BulletPool;
    private readonly Volley fireRoutine = new();

    public override void Init(
        Dictionary<EFruitType, int>? rFruits,
        Dictionary<EElementType, int>? rElements,
        IEnumerable<IWornEquipment>? rEquipments,
        bool Reload
    )
    {
        base.Init(rFruits, rElements, rEquipments, Reload);
        EnergyBar?.UnlockEnergyBar();
        BulletPool = new ProjectilePool(this, bulletTemplate?.GameObject, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (LetterSuper.TickLasting(this, ref mIsSuperAttacking))
            CdSpeed = 1f;
    }

    public override void ShootLogic()
    {
        if (CurTargetMonster is null)
            return;
        FiveKit.Trigger(this);
        Fire();
        TurnToReloadState();
    }

    public override void Fire()
    {
        if (CurTargetMonster is not { } target)
            return;
        mFireDir = FiveKit.Aim(FiveKit.Muzzle(this), target.Transform.Position);
        fireRoutine.Start(this, AttackAmount, NumberedActors.ShotGap, Shot);
    }

    private void Shot()
    {
        if (GetBullet() is not { } go)
            return;
        go.SetActive(true);
        go.Transform.Position = FiveKit.Muzzle(this);
        go.GetComponent<PitayaBullet>()?.Init(this, mFireDir, mIsSuperAttacking);
        FiveKit.Sound(NormalAttackSoundName);
    }

    public override void SuperAttack()
    {
        if (!mIsSuperAttacking)
        {
            mIsSuperAttacking = true;
            mSuperAttackCountTime = 0f;
            CdSpeed = MaxAttackSpeed;
        }
        if (LetterSuper.ReloadPaced(this, true, CdSpeed))
            Fire();
    }
}
