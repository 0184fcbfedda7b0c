using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Sharks that hunt the field from a random spot; in its super attack they are bigger and bite harder and longer.</summary>
public sealed class BMLGPActor : BaseActor
{
    public const int BulletCount = 50;

    [Setting]
    public GameObject? SharkTemplate;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;

    public bool SpecialMode => mIsSuperAttacking;

    public override void Init(
        Dictionary<EFruitType, int>? rFruits,
        Dictionary<EElementType, int>? rElements,
        IEnumerable<IWornEquipment>? rEquipments,
        bool Reload
    )
    {
        base.Init(rFruits, rElements, rEquipments, Reload);
        EnergyBar?.UnlockEnergyBar();
        BulletPool = new ProjectilePool(this, SharkTemplate, BulletCount, rGrows: false);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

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
        if (GetBullet() is not { } go)
            return;
        go.SetActive(true);
        go.Transform.Position = FiveKit.RandomSpot();
        go.GetComponent<SharkBullet>()?.Init(this);
        FiveKit.Sound(NormalAttackSoundName);
    }

    public override void SuperAttack()
    {
        if (!mIsSuperAttacking)
            mIsSuperAttacking = true;
        if (LetterSuper.ReloadPaced(this, true))
            Fire();
    }
}
