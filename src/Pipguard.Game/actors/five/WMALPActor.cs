/*
 * Shoots volleys of pooled pitaya bullets, and in its super attack repeats them at a pace scaled
 * by CdSpeed. Fire aims once into mFireDir and starts the volley; each Shot reads that direction
 * and mIsSuperAttacking as it goes off.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Volleys of chaining pitaya bullets; its super attack fires them in their super form ten times as often.</summary>
public sealed class WMALPActor : FiveKindActor
{
    public const int BulletCount = 30;

    [Setting]
    public float MaxAttackSpeed = 10f;

    /// <summary>
    /// Passed to ReloadPaced during the super attack: raised to MaxAttackSpeed as it begins and put
    /// back to 1 by StepUpdate once TickLasting reports true.
    /// </summary>
    [Setting]
    public float CdSpeed = 1f;

    public bool mIsSuperAttacking;
    public Vector3 mFireDir;
    private ProjectilePool? BulletPool;
    private readonly Volley fireRoutine = new();

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (LetterSuper.TickLasting(this, ref mIsSuperAttacking))
            CdSpeed = 1f;
    }

    public override void ShootLogic() => ShootAtTarget();

    public override void Fire()
    {
        // Without a target the method leaves before Start, so a volley already running goes on in
        // its old direction.
        if (CurTargetMonster is not { } target)
            return;
        mFireDir = FiveKit.Aim(FiveKit.Muzzle(this), target.Transform.Position);
        fireRoutine.Start(this, AttackAmount, NumberedActors.ShotGap, Shot);
    }

    private void Shot()
    {
        if (Launch(GetBullet(), FiveKit.Muzzle(this)) is not { } go)
            return;
        go.GetComponent<PitayaBullet>()?.Init(this, mFireDir, mIsSuperAttacking);
        FiveKit.Sound(NormalAttackSoundName);
    }

    public override void SuperAttack()
    {
        // Runs once per super attack; repeated calls leave the timer and the pace alone.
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
