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
public sealed class Actor50002 : BaseActor
{
    public const float FanStepDegrees = 10f;

    public readonly Queue<Bullet50002> mBulletQueue = new();
    public bool mIsSuperAttacking;
    public Vector3 mFireDir;

    public float boundY { get; private set; }

    public float boundX { get; private set; }

    public int mBulletAmount => 5;

    public override void Init(
        Dictionary<EFruitType, int>? rFruits,
        Dictionary<EElementType, int>? rElements,
        IEnumerable<IWornEquipment>? rEquipments,
        bool Reload
    )
    {
        base.Init(rFruits, rElements, rEquipments, Reload);
        EnergyBar?.UnlockEnergyBar();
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
        DetectNearestMonster();
        if (mCurTargetMonster is null)
            return;
        FiveKit.Trigger(this);
        mFireDir = FiveKit.Aim(Transform.Position, mCurTargetMonster.Transform.Position);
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
            var bullet = CreateBullet();
            bullet.Transform.Position = FiveKit.Muzzle(this);
            var dir = FiveShot.Rotate(mFireDir, i * FanStepDegrees);
            bullet.Init(new Vector2(dir.X, dir.Y), this, mIsSuperAttacking);
        }
        FiveKit.Sound(mIsSuperAttacking ? SuperAttackSoundName : NormalAttackSoundName);
    }

    public override void SuperAttack() => NumberedActors.ShootingSuperStep(this, ref mIsSuperAttacking, Aim);

    public Bullet50002 CreateBullet()
    {
        Bullet50002 bullet;
        if (mBulletQueue.Count > 0)
        {
            bullet = mBulletQueue.Dequeue();
            bullet.GameObject.SetActive(true);
        }
        else
            bullet = EngineObject
                .Instantiate(bulletTemplate!.GameObject, BulletManager.Instance?.Transform)
                .GetComponent<Bullet50002>()!;
        bullet.Transform.Position = Vector3.Zero;
        return bullet;
    }

    public void AddBulletToPool(Bullet50002 rBullet)
    {
        rBullet.GameObject.SetActive(false);
        if (!mBulletQueue.Contains(rBullet))
            mBulletQueue.Enqueue(rBullet);
    }
}
