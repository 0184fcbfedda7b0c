/*
 * Fires timed volleys of bubbles from a routine. ShootLogic and SuperAttack both enter through
 * BeginVolley, which fixes mFireDir and starts ICreatBullet; that calls Fire once per shot, and
 * Fire adds the fanned extras. StepUpdate ends the super attack.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Streams of bubbles that catch and hold monsters; in its super attack the bubbles burst into rings of smaller
/// bubbles when they pop.
/// </summary>
public sealed class MALGPActor : FiveKindActor
{
    public const int BulletCount = 30;
    public const float VolleySeconds = 0.5f;
    public const float FanStepDegrees = 5f;

    public bool mIsSuperAttacking;
    public Vector3 mFireDir;
    private Routine? FireRoutine;
    private ProjectilePool? BulletPool;

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public override void PrepareToFire() { }

    public override void StepUpdate()
    {
        base.StepUpdate();
        LetterSuper.TickLasting(this, ref mIsSuperAttacking);
    }

    public override void ShootLogic()
    {
        if (CurTargetMonster is null)
            return;
        FiveKit.Trigger(this);
        TurnToReloadState();
        BeginVolley();
    }

    private void BeginVolley()
    {
        // A volley still running is stopped first, so two never fire side by side and share
        // mFireDir.
        if (FireRoutine is not null)
        {
            StopRoutine(FireRoutine);
            FireRoutine = null;
        }
        // Aimed once, so the whole volley keeps its direction even if the target moves or is lost.
        // Both callers have checked the target just before.
        mFireDir = FiveKit.Aim(Transform.Position, CurTargetMonster!.Transform.Position);
        FireRoutine = StartRoutine(ICreatBullet());
    }

    private IEnumerator ICreatBullet()
    {
        var shots = AttackAmount;
        // Five shots give a gap of 0.1 s; the wait also follows the last shot, so the routine
        // lasts the full half second.
        var gap = VolleySeconds / shots;
        for (var i = 0; i < shots; i++)
        {
            FiveKit.Trigger(this);
            Fire();
            yield return Wait.Seconds(gap);
        }
        FireRoutine = null;
    }

    public override void Fire()
    {
        FiveKit.Sound(NormalAttackSoundName);
        Launch(mFireDir);
        MultipleAttack(MultipleAttackCount);
    }

    /// <summary>Extra bubbles fanned about the aim: +5, -5, +10, -10 ... degrees.</summary>
    public void MultipleAttack(int n)
    {
        for (var i = 0; i < n; i++)
        {
            // Whole-number division pairs the steps: i = 2 gives 5 * (1 + 1) = 10 and i = 3 gives
            // -5 * (1 + 1) = -10.
            var degrees = i % 2 == 0 ? FanStepDegrees * (i / 2 + 1) : -FanStepDegrees * ((i - 1) / 2 + 1);
            Launch(FiveShot.Rotate(mFireDir, degrees));
        }
    }

    private void Launch(Vector3 rDir)
    {
        if (Launch(GetBullet(), FiveKit.Muzzle(this)) is not { } go)
            return;
        // The flag is read for each bubble, so a volley that outlasts the super attack goes on
        // with normal ones.
        go.GetComponent<BubbleBullet>()?.Init(rDir, mIsSuperAttacking, this, 1, null, false);
    }

    public override void SuperAttack()
    {
        if (!mIsSuperAttacking)
            mIsSuperAttacking = true;
        if (LetterSuper.ReloadPaced(this, true))
            BeginVolley();
    }
}
