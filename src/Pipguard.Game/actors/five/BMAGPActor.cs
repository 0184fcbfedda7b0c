/*
 * Holds a single beam, kept in CurrentBullet, and times it from StepUpdate. ShootLogic opens a
 * normal beam through Fire; StepUpdate closes it, then either reloads or goes straight into
 * SuperAttack if the work state has moved there meanwhile. A super beam lasts until TickLasting
 * reports the end of the duration.
 */
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// One beam at a time at its target, held for a third of the super duration; its super attack holds a beam three
/// times as wide for the whole duration, starting once a normal beam has closed.
/// </summary>
public sealed class BMAGPActor : FiveKindActor
{
    public const int BulletCount = 30;
    public const float NormalBeamShare = 1f / 3f;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;
    private LaserBullet? CurrentBullet;

    public LaserBullet? Beam => CurrentBullet;

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public override void PrepareToFire() { }

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (mIsSuperAttacking)
        {
            if (LetterSuper.TickLasting(this, ref mIsSuperAttacking))
                CloseBeam();
            // Keeps the normal beam's timer off the super beam, which would otherwise close after
            // a third of its time.
            return;
        }
        if (CurrentBullet is null)
            return;
        mCountTime += Time.DeltaTime;
        // A duration of 6 s closes the beam at 2 s; without resource info the limit is 0 and it
        // closes on the first step that gets here.
        if (mCountTime < (mFruitResourceInfo?.SuperAttackDuration ?? 0f) * NormalBeamShare)
            return;
        CloseBeam();
        // SuperAttack refuses while CurrentBullet is set, so this call works only after CloseBeam.
        if (mCurWorkState == EWorkState.SuperAttack)
            SuperAttack();
        else
            TurnToReloadState();
    }

    private void CloseBeam()
    {
        CurrentBullet?.Close();
        CurrentBullet = null;
    }

    public override void ShootLogic()
    {
        if (CurrentBullet is not null || CurTargetMonster is null)
            return;
        FiveKit.Sound(NormalAttackSoundName);
        FiveKit.Trigger(this);
        Fire();
        mCountTime = 0f;
    }

    public override void Fire()
    {
        if (CurTargetMonster is not { } target || GetBullet() is not { } go)
            return;
        go.SetActive(true);
        go.Transform.Position = FiveKit.Muzzle(this);
        FiveShot.FaceAlong(go.Transform, target.Transform.Position - Transform.Position);
        var beam = go.GetComponent<LaserBullet>();
        beam?.Init(this, mIsSuperAttacking);
        CurrentBullet = beam;
    }

    public override void SuperAttack()
    {
        if (mIsSuperAttacking || CurrentBullet is not null || CurTargetMonster is null)
            return;
        // Set before Fire, which hands the flag to the beam's Init.
        mIsSuperAttacking = true;
        mSuperAttackCountTime = 0f;
        FiveKit.Trigger(this);
        Fire();
        FiveKit.Sound(SuperAttackSoundName);
    }
}
