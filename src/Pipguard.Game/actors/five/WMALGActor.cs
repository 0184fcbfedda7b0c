/*
 * Fires volleys of pooled split bullets and, as its super attack, one light ball from a second
 * pool. ShootLogic has mFireDir aimed by reference, Fire hands Shot to the volley, and mSetOff
 * starts each bullet.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Volleys of bursting split bullets at its target; its super attack sends one bouncing light ball.</summary>
public sealed class WMALGActor : FiveKindActor
{
    public const int BulletCount = 30;
    public const int SpecialCount = 10;

    [Setting]
    public GameObject? SpecialBulletTemplate;

    public bool mIsSuperAttacking;
    public Vector3 mFireDir;
    private ProjectilePool? BulletPool;
    private ProjectilePool? SpecialBulletPool;
    private readonly Volley fireRoutine = new();

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
        SpecialBulletPool = PoolOf(SpecialBulletTemplate, SpecialCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public GameObject? GetSpecialBullet() => SpecialBulletPool?.Get();

    private readonly Action<SplitBullet> mSetOff;

    /// <summary>
    /// mFireDir is read at each call of the delegate, so a bullet takes the direction held at its
    /// own shot.
    /// </summary>
    public WMALGActor() => mSetOff = b => b.Init(this, mFireDir, true);

    public override void ShootLogic() => AimAndShoot(ref mFireDir);

    public override void Fire() => FireVolley(fireRoutine, Shot);

    private void Shot() => ShootFromMuzzle(GetBullet(), mSetOff);

    public override void SuperAttack()
    {
        if (CurTargetMonster is not { } target)
            return;
        FiveKit.Trigger(this);
        LetterSuper.CloseOneShot(this, ref mIsSuperAttacking);
        if (GetSpecialBullet() is { } go)
        {
            go.SetActive(true);
            // Read once, so the ball starts at the very point its direction is measured from. The
            // vector is not normalised here: its length is the distance to the target.
            var muzzle = FiveKit.Muzzle(this);
            go.Transform.Position = muzzle;
            go.GetComponent<LightBall>()?.Init(this, target.Transform.Position - muzzle);
        }
        FiveKit.Sound(SuperAttackSoundName);
    }
}
