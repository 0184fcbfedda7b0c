/*
 * Shoots volleys of pooled ice arrows, plain or special depending on mIsSuperAttacking. Fire aims
 * once and starts the volley, whose shots then read mFireDir and the flag as they go off. In a
 * super attack, SuperAttack calls the same Fire at the pace ReloadPaced allows, and StepUpdate
 * passes the flag to TickLasting.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Volleys of ice arrows that fan out split arrows on their hits; in its super attack the arrows freeze what they
/// hit and split once more.
/// </summary>
public sealed class WBMGPActor : FiveKindActor
{
    public const int BulletCount = 50;

    public bool mIsSuperAttacking;
    public Vector3 mFireDir;
    private ProjectilePool? BulletPool;
    private readonly Volley fireRoutine = new();

    public bool SpecialMode => mIsSuperAttacking;

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public override void StepUpdate()
    {
        base.StepUpdate();
        LetterSuper.TickLasting(this, ref mIsSuperAttacking);
    }

    public override void ShootLogic() => ShootAtTarget();

    public override void Fire()
    {
        if (CurTargetMonster is not { } target)
            return;
        fireRoutine.Stop(this);
        // Set before the volley starts because Shot reads it; the whole volley keeps this
        // direction even if the target moves.
        mFireDir = FiveKit.Aim(FiveKit.Muzzle(this), target.Center.Position);
        fireRoutine.Start(this, AttackAmount, NumberedActors.ShotGap, Shot);
    }

    private void Shot()
    {
        if (Launch(GetBullet(), FiveKit.Muzzle(this)) is not { } go)
            return;
        var special = mIsSuperAttacking;
        go.GetComponent<IceArrow>()?.Init(this, mFireDir, special, false, null, special ? 1 : 0);
        FiveKit.Sound(NormalAttackSoundName);
    }

    public override void SuperAttack()
    {
        // Only the first call of a super attack gets in here, so later calls do not set the timer
        // back to zero.
        if (!mIsSuperAttacking)
        {
            mIsSuperAttacking = true;
            mSuperAttackCountTime = 0f;
        }
        if (LetterSuper.ReloadPaced(this, true))
            Fire();
    }
}
