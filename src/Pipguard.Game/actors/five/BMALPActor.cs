/*
 * Shoots pooled bullets at the target and, for the super attack, shows one reusable beam made in
 * MakePools. ShootLogic reaches Fire through ShootAtTarget. SuperAttack starts the beam on its
 * first call with a target and re-aims it on later ones; StepUpdate hides it when the duration
 * ends.
 */
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Chaining pitaya bullets at its target; its super attack holds a fire beam on the target for its duration.</summary>
public sealed class BMALPActor : FiveKindActor
{
    public const int BulletCount = 30;

    [Setting]
    public GameObject? FireLaserTemplate;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;
    private GameObject? FireLaser;

    public GameObject? FireLaserObject => FireLaser;

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
        if (FireLaserTemplate is not null)
        {
            // The beam hangs under the bullet manager and not under this actor, so SuperAttack has
            // to place it at the muzzle itself.
            FireLaser = EngineObject.Instantiate(FireLaserTemplate, BulletManager.Instance?.Transform);
            FireLaser.SetActive(false);
        }
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (LetterSuper.TickLasting(this, ref mIsSuperAttacking) && FireLaser.Exists())
            FireLaser!.SetActive(false);
    }

    public override void ShootLogic() => ShootAtTarget();

    public override void Fire()
    {
        if (CurTargetMonster is not { } target)
            return;
        FiveKit.Sound(NormalAttackSoundName);
        if (GetBullet() is not { } go)
            return;
        go.SetActive(true);
        var muzzle = FiveKit.Muzzle(this);
        go.Transform.Position = muzzle;
        go.GetComponent<PitayaBullet>()?.Init(this, target.Transform.Position - muzzle, false);
    }

    public override void SuperAttack()
    {
        // Without a target a super attack does not start; one already running keeps its beam where
        // it last pointed while TickLasting counts on.
        if (CurTargetMonster is not { } target)
            return;
        if (!mIsSuperAttacking)
        {
            mIsSuperAttacking = true;
            FiveKit.Trigger(this);
            mSuperAttackCountTime = 0f;
            if (FireLaser.Exists())
            {
                FireLaser!.SetActive(true);
                FireLaser.GetComponent<FireLaser>()?.Init(this);
            }
            FiveKit.Sound(SuperAttackSoundName);
        }
        if (!FireLaser.Exists())
            return;
        // Outside the start block on purpose of tracking: each call moves the beam to the muzzle
        // and turns it to the target's present position.
        var muzzle = FiveKit.Muzzle(this);
        FireLaser!.Transform.Position = muzzle;
        FiveShot.FaceAlong(FireLaser.Transform, target.Transform.Position - muzzle);
    }
}
