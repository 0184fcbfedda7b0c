/*
 * Launches pooled bombs at the current target and keeps a second pool, served by GetSplitBullet.
 * Normal shots go through ShootAtTarget, which triggers the clip, calls Fire and turns to reload.
 * SuperAttack calls the same Fire at reload pace, while StepUpdate times the duration and clears
 * the flag.
 */
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Throws split bombs at its target; in its super attack a stream of stronger bombs at reload pace, each
/// scattering three times as many bomblets.
/// </summary>
public sealed class BMALGActor : FiveKindActor
{
    public const int BulletCount = 30;

    [Setting]
    public GameObject? SplitBulletTemplate;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;
    private ProjectilePool? SplitBulletPool;

    public bool IsSuperAttacking => mIsSuperAttacking;

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
        SplitBulletPool = PoolOf(SplitBulletTemplate, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public GameObject? GetSplitBullet() => SplitBulletPool?.Get();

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
        FiveKit.Sound(NormalAttackSoundName);
        if (Launch(GetBullet(), FiveKit.Muzzle(this)) is not { } go)
            return;
        go.GetComponent<SplitBomb>()?.Init(this, target);
    }

    public override void SuperAttack()
    {
        if (!mIsSuperAttacking)
        {
            mIsSuperAttacking = true;
            mSuperAttackCountTime = 0f;
        }
        // Without a target the counter stays at or above the reload time, so a bomb goes in the
        // first step that has one.
        if (LetterSuper.ReloadPaced(this, true))
            Fire();
    }
}
