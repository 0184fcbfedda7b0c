using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Fans of five bullets at the nearest monster, one fan a tenth of a second apart per Watermelon shot; in its super
/// attack the bullets pierce without end and bounce once off the sides and the top of the view.
/// </summary>
public sealed class Actor50002 : FiveKindActor
{
    public const float FanStepDegrees = 10f;

    public readonly OwnQueue<Bullet50002> mBulletQueue = new();
    public bool mIsSuperAttacking;
    public Vector3 mFireDir;

    public float boundY { get; private set; }

    public float boundX { get; private set; }

    public int mBulletAmount => 5;

    protected override void MakePools()
    {
        CheckBound();
    }

    /// <summary>The view's edges, from the camera that always draws the fixed portrait canvas.</summary>
    public void CheckBound()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            boundX = Camera.CanvasWidth / 2f / (Camera.CanvasHeight / (2f * Camera.StandardSize));
            boundY = Camera.StandardSize;
            return;
        }
        boundX = MathF.Abs(camera.ViewportToWorldPoint(Vector2.Zero).X);
        boundY = MathF.Abs(camera.ViewportToWorldPoint(Vector2.One).Y);
    }

    public override void ShootLogic()
    {
        Aim();
        TurnToReloadState();
    }

    private void Aim()
    {
        if (NumberedActors.Aim(this, out mFireDir))
            StartRoutine(Fans(AttackAmount));
    }

    private IEnumerator Fans(int rCount)
    {
        for (var i = 0; i < rCount; i++)
        {
            Fire();
            yield return Wait.Seconds(NumberedActors.ShotGap);
        }
    }

    public override void Fire()
    {
        var half = mBulletAmount / 2;
        for (var i = -half; i <= half; i++)
        {
            if (CreateBullet() is not { } bullet)
                return;
            bullet.Transform.Position = FiveKit.Muzzle(this);
            var dir = FiveShot.Rotate(mFireDir, i * FanStepDegrees);
            bullet.Init(new Vector2(dir.X, dir.Y), this, mIsSuperAttacking);
        }
        FiveKit.Sound(mIsSuperAttacking ? SuperAttackSoundName : NormalAttackSoundName);
    }

    public override void SuperAttack() => NumberedActors.ShootingSuperStep(this, ref mIsSuperAttacking, Aim);

    public Bullet50002? CreateBullet() => mBulletQueue.Take(bulletTemplate);

    public void AddBulletToPool(Bullet50002 rBullet) => mBulletQueue.Return(rBullet);
}
