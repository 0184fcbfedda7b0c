/*
 * Launches pooled sharks at random spots, at reload pace during the super attack. StepUpdate times
 * that attack and clears the flag that SpecialMode shows.
 */
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Sharks that hunt the field from a random spot; in its super attack they are bigger and bite harder and longer.</summary>
public sealed class BMLGPActor : FiveKindActor
{
    public const int BulletCount = 50;

    [Setting]
    public GameObject? SharkTemplate;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;

    public bool SpecialMode => mIsSuperAttacking;

    protected override void MakePools()
    {
        // This pool is asked not to grow, so GetBullet may give nothing; Fire then ends without a
        // shark or a sound.
        BulletPool = PoolOf(SharkTemplate, BulletCount, rGrows: false);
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
        if (Launch(GetBullet(), FiveKit.RandomSpot()) is not { } go)
            return;
        go.GetComponent<SharkBullet>()?.Init(this);
        FiveKit.Sound(NormalAttackSoundName);
    }

    public override void SuperAttack()
    {
        if (!mIsSuperAttacking)
            mIsSuperAttacking = true;
        // A target must be present for the shot to go, though the shark's starting spot does not
        // depend on it.
        if (LetterSuper.ReloadPaced(this, true))
            Fire();
    }
}
