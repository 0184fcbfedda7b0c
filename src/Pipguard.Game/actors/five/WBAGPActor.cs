/*
 * Fires volleys of pooled bullets and, as its super attack, one fire ball made from its own
 * template rather than taken from the pool. ShootLogic passes AttackDir by reference to be aimed,
 * Fire hands Shot to the volley, and each Shot sets its bullet off through mSetOff.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Volleys of straight piercing shots; its super attack hurls one fire ball that bounces off a side once.</summary>
public sealed class WBAGPActor : FiveKindActor
{
    public const int BulletCount = 30;

    [Setting]
    public GameObject? FireBallTemplate;

    public bool mIsSuperAttacking;
    public Vector3 AttackDir;
    private ProjectilePool? BulletPool;
    private readonly Volley fireRoutine = new();

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    private readonly Action<TestBullet> mSetOff;

    /// <summary>
    /// The lambda reads AttackDir when a bullet is set off, not when it is built here, so one
    /// delegate serves each shot.
    /// </summary>
    public WBAGPActor() => mSetOff = b => b.Init(this, AttackDir);

    public override void ShootLogic() => AimAndShoot(ref AttackDir);

    public override void Fire() => FireVolley(fireRoutine, Shot);

    private void Shot() => ShootFromMuzzle(GetBullet(), mSetOff);

    public override void SuperAttack()
    {
        // Leaving here skips CloseOneShot too, so without a target or a template the attack is not
        // closed.
        if (CurTargetMonster is not { } target || FireBallTemplate is null)
            return;
        var ball = EngineObject.Instantiate(FireBallTemplate, BulletManager.Instance?.Transform);
        ball.Transform.Position = FiveKit.Muzzle(this);
        ball.GetComponent<FireBall>()?.Init(this, target.Transform.Position - Transform.Position);
        LetterSuper.CloseOneShot(this, ref mIsSuperAttacking);
        FiveKit.Sound(SuperAttackSoundName);
    }
}
