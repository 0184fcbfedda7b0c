using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Throws split bombs at its target; in its super attack a stream of stronger bombs at reload pace, each
/// scattering three times as many bomblets.
/// </summary>
public sealed class BMALGActor : BaseActor
{
    public const int BulletCount = 30;

    [Setting]
    public GameObject? SplitBulletTemplate;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;
    private ProjectilePool? SplitBulletPool;

    public bool IsSuperAttacking => mIsSuperAttacking;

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
        SplitBulletPool = new ProjectilePool(this, SplitBulletTemplate, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public GameObject? GetSplitBullet() => SplitBulletPool?.Get();

    public override void StepUpdate()
    {
        base.StepUpdate();
        LetterSuper.TickLasting(this, ref mIsSuperAttacking);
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
        FiveKit.Sound(NormalAttackSoundName);
        if (GetBullet() is not { } go)
            return;
        go.SetActive(true);
        go.Transform.Position = FiveKit.Muzzle(this);
        go.GetComponent<SplitBomb>()?.Init(this, target);
    }

    public override void SuperAttack()
    {
        if (!mIsSuperAttacking)
        {
            mIsSuperAttacking = true;
            mSuperAttackCountTime = 0f;
        }
        if (LetterSuper.ReloadPaced(this, true))
            Fire();
    }
}
