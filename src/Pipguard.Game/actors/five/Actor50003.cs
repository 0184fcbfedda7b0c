/*
 * Fires pooled bullets along an aimed direction, or one enlarged bullet upwards during the super
 * attack. ShootLogic and ShootingSuperStep both go through Aim, which sets mDir and starts the
 * Volley routine; mIsSuperAttacking then selects the kind of shot in Volley and Fire.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Volleys of single bullets at the nearest monster; in its super attack one giant bullet per attack rises
/// straight up under the target.
/// </summary>
public sealed class Actor50003 : FiveKindActor
{
    public const float GiantScale = 3f;

    public readonly OwnQueue<Bullet50003> mBulletQueue = new();
    public bool mIsSuperAttacking;
    public Vector3 mDir;

    public override void ShootLogic()
    {
        Aim();
        TurnToReloadState();
    }

    private void Aim()
    {
        // A failed aim starts no volley, yet ShootLogic still goes on to reload.
        if (NumberedActors.Aim(this, out mDir))
            StartRoutine(Volley(AttackAmount));
    }

    private IEnumerator Volley(int rCount)
    {
        if (mIsSuperAttacking)
        {
            Fire();
            yield break;
        }
        for (var i = 0; i < rCount; i++)
        {
            Fire();
            yield return Wait.Seconds(NumberedActors.ShotGap);
        }
    }

    public override void Fire()
    {
        if (CreateBullet() is not { } bullet)
            return;
        var muzzle = FiveKit.Muzzle(this);
        if (mIsSuperAttacking)
        {
            var target = CurTargetMonster;
            // Only X comes from the target: with the muzzle at (0, -5) and the target at (2, 3),
            // the bullet starts at (2, -5).
            bullet.Transform.Position = target is null ? muzzle : muzzle with { X = target.Transform.Position.X };
            bullet.Transform.LocalScale = new Vector3(GiantScale, GiantScale, GiantScale);
            bullet.Init(Vector2.UnitY, this, true);
        }
        else
        {
            bullet.Transform.Position = muzzle;
            // The queue hands bullets out again, so one that was last a giant must be set back to
            // normal size.
            bullet.Transform.LocalScale = Vector3.One;
            bullet.Init(new Vector2(mDir.X, mDir.Y), this, false);
        }
        FiveKit.Sound(mIsSuperAttacking ? SuperAttackSoundName : NormalAttackSoundName);
    }

    public override void SuperAttack() => NumberedActors.ShootingSuperStep(this, ref mIsSuperAttacking, Aim);

    public Bullet50003? CreateBullet() => mBulletQueue.Take(bulletTemplate);

    public void AddBulletToPool(Bullet50003 rBullet) => mBulletQueue.Return(rBullet);
}
