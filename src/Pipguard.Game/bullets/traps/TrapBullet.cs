/*
 * Sets up a trap from its owner and template and chooses its actions on each fixed step. Init must
 * run at every use: it resets the timers, turns the attribute list into flags and readies the
 * laser weapon. FixedUpdateData then runs the beam, starts a gather attack when a monster comes in
 * range, or counts towards the next bite. The beam and bite code share these flags, the single
 * target slot and End, which recycles the trap.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The man-eating trap. Its template's attributes decide what it does: bite the monsters over it, fire a beam for
/// five seconds, fire a volley of flying bullets or send curved charged shots; the first bite that finds a monster
/// ends the trap and may set off a chain, bomblets, split bullets or a ring of laser lines.
/// </summary>
public sealed partial class TrapBullet : BaseBullet, ITrapBullet
{
    public const float GrowSeconds = 0.2f;
    public const float ShrinkSeconds = 0.3f;
    public const float BeamSeconds = 5f;
    public const float GatherRadius = 12f;
    public const float MazeGatherRadius = 5f;
    public const float VolleyGap = 0.1f;
    /// <summary>
    /// Each shot turns by up to this much either way, so a volley fills a cone of 15 degrees.
    /// </summary>
    public const float ScatterDegrees = 7.5f;
    public const float BowPerShot = 0.2f;

    /// <summary>A target further than the beam's reach by more than this is dropped for another.</summary>
    public const float RetargetSlack = 0.5f;

    /// <summary>Closer than this, a monster gives no direction to aim at: straight up is used instead.</summary>
    public const float SameSpotDistance = 0.1f;

    /// <summary>Bomblets land this far out, at half the trap's bullet speed.</summary>
    public const float BombletReach = 2f;

    public const float BombletSpeedShare = 0.5f;

    private const float EffectZ = -0.1f;
    private const int SoundPriority = 1;

    /// <summary>
    /// Read only in Init, so a change takes effect at the next use.
    /// </summary>
    [Setting]
    public List<ETrapBulletAttribute> allAttackAttribute = [];

    [Setting]
    public BaseBullet? splitBulletPrefab;

    /// <summary>
    /// Reach of the beam and of the monster search, not of the bite, which uses the collider. Init
    /// replaces it for the two gather attributes.
    /// </summary>
    [Setting]
    public float mAttackRadius = 3f;

    [Setting]
    public float mAttackIntervalTime = 2f;

    private bool mIsNormalLaser;
    private LaserWeapon? mLaserWeapon;
    private float mLaserWeaponCountTime;
    private bool mIsPierceLaser;
    private bool mIsTriggerLightning;
    private bool mIsNormalLaserTriggerLightning;
    private bool mIsPierceLaserTriggerLightning;
    private bool mIsTriggerSplitGrape;
    private bool mIsTriggerGatherPitaya;
    private bool mIsTriggerSplitBanana;
    private bool mIsTriggerSplitAvocado;
    private bool mIsTriggerGatherAvocado;
    private Animator? mAnimator;
    private TrapJaw? mJaw;
    /// <summary>
    /// A single slot, null while nothing is aimed at. It is an array because LaserWeapon takes its
    /// targets as one.
    /// </summary>
    private IActorTarget?[] mAllTargets = new IActorTarget?[1];
    /// <summary>
    /// Seconds in the current beam phase: first the time the beam has been shown, then the time
    /// spent shrinking.
    /// </summary>
    private float mSwitchCountTime;
    private float mLightningCountTime;
    private bool mIsSustaining;
    private float mAttackCountTime;
    /// <summary>
    /// Set at the beam's first successful aim and kept until the next Init; it lets the beam's time
    /// run.
    /// </summary>
    private bool mLaserIsAlreadyTrigger;
    private bool mIsBiteAttack;
    private bool mIsShrinking;
    /// <summary>
    /// Refilled by each piercing cast, so its content is good only until the next one.
    /// </summary>
    private readonly List<RaycastHit> mHits = [];

    /// <summary>
    /// Looked up on first use and added when missing, so even a trap without a beam gets one
    /// through Init.
    /// </summary>
    public LaserWeapon LaserWeapon =>
        mLaserWeapon ??= GetComponent<LaserWeapon>() ?? GameObject.AddComponent<LaserWeapon>();

    public Animator? Animator => mAnimator ??= GetComponentInChildren<Animator>(includeInactive: true);

    public IActorTarget? Target => mAllTargets[0];

    public bool IsBiteAttack => mIsBiteAttack;

    public bool IsSustaining => mIsSustaining;

    public float AttackRadius => mAttackRadius;

    private bool IsBeam =>
        mIsNormalLaser || mIsPierceLaser || mIsNormalLaserTriggerLightning || mIsPierceLaserTriggerLightning;

    public void Init(BaseActor rActor)
    {
        TakeFromActor(rActor);
        AttackAmount = rActor.AttackAmount;
        LaserIntervalTime = rActor.mLaserIntervalTime;
        LightningIntervalTime = rActor.LightningIntervalTime;
        mLaserWeaponCountTime = 0f;
        mLightningCountTime = 0f;
        mSwitchCountTime = 0f;
        // Starts partway: with the default interval of 2, the first bite comes after about 1
        // second and later ones every 2.
        mAttackCountTime = 1f;
        mIsSustaining = true;
        mLaserIsAlreadyTrigger = false;
        mIsBiteAttack = true;
        mIsShrinking = false;

        // Also ends a shrink left running from the trap's last use.
        GrowIn(GrowSeconds);

        mIsNormalLaser = Has(ETrapBulletAttribute.Laser);
        mIsPierceLaser = Has(ETrapBulletAttribute.PierceLaser);
        mIsTriggerLightning = Has(ETrapBulletAttribute.ChainLightning);
        mIsNormalLaserTriggerLightning = Has(ETrapBulletAttribute.LaserChainLightning);
        mIsPierceLaserTriggerLightning = Has(ETrapBulletAttribute.PierceLaserChainLightning);
        mIsTriggerSplitGrape = Has(ETrapBulletAttribute.SplitGrapeBomb);
        mIsTriggerGatherPitaya = Has(ETrapBulletAttribute.GatherPitayaBullet);
        mIsTriggerSplitBanana = Has(ETrapBulletAttribute.SplitBananaAttack);
        mIsTriggerGatherAvocado = Has(ETrapBulletAttribute.GatherPitayaLaser);
        mIsTriggerSplitAvocado = Has(ETrapBulletAttribute.SplitGrapeLaser);
        // Beam and flying-volley traps do not bite. GatherPitayaLaser is left out on purpose of
        // the test, so such a trap still bites after its charged shots, and that bite is what ends
        // it.
        if (IsBeam || mIsTriggerGatherPitaya)
            mIsBiteAttack = false;
        // Gather attacks search much further than the template's radius, though less far in a
        // maze, where walls of 12 units would not fit the shorter setting of 5.
        if (mIsTriggerGatherPitaya || mIsTriggerGatherAvocado)
            mAttackRadius = ActorField.Battle?.IsMazeGaming == true ? MazeGatherRadius : GatherRadius;

        mAllTargets = new IActorTarget?[1];
        var yellow = mIsNormalLaserTriggerLightning || mIsPierceLaserTriggerLightning;
        // The third argument is false for the two beams that also start chains and true for the
        // others.
        LaserWeapon.Init(1, Transform, !yellow, Transform);
    }

    private bool Has(ETrapBulletAttribute rAttribute) => allAttackAttribute.Contains(rAttribute);

    /// <summary>
    /// The active check matters because a recycled trap may still hold its last owner in mActor.
    /// </summary>
    public bool IsWorkingFor(BaseActor rActor) => GameObject.ActiveInHierarchy && ReferenceEquals(mActor, rActor);

    public override void FixedUpdateData()
    {
        if (IsBeam)
            LaserLogic();
        // The flag is tested first, so the search runs only while a volley is pending. Clearing it
        // before the routine starts keeps the next step from starting a second volley.
        if (mIsTriggerGatherPitaya && DetectAllMonster() is { } first)
        {
            mIsTriggerGatherPitaya = false;
            StartRoutine(GatherFire(AimFrom(first.Transform.Position)));
        }
        // Fired once, at the first monster found; the trap stays in place afterwards.
        if (mIsTriggerGatherAvocado && DetectAllMonster() is { } mark)
        {
            mIsTriggerGatherAvocado = false;
            GatherVolley(mark);
        }
        if (!mIsBiteAttack)
            return;
        mAttackCountTime += Time.DeltaTime;
        if (mAttackCountTime < mAttackIntervalTime)
            return;
        // Restarted whether or not the bite finds anyone, so an empty snap also costs a full
        // interval.
        mAttackCountTime = 0f;
        AttackTriggerOn();
        NewCreateDamage();
    }

    /// <summary>
    /// The unit direction from the trap to a point, or straight up when the point is on the trap: traps are laid on
    /// standing monsters, and a zero direction would leave a volley hanging and a split unspread.
    /// </summary>
    private Vector2 AimFrom(Vector3 rPoint)
    {
        var at = Transform.Position;
        var d = new Vector2(rPoint.X - at.X, rPoint.Y - at.Y);
        // An offset of (3, 4) has length 5 and gives (0.6, 0.8).
        var length = d.Length();
        return length > SameSpotDistance ? d / length : Vector2.UnitY;
    }

    /// <summary>
    /// Returns the nearest monster within mAttackRadius by flat distance, or null. Both beam and
    /// gather attacks use it.
    /// </summary>
    public IActorTarget? DetectAllMonster()
    {
        var at = Transform.Position;
        var found = Physics.OverlapCircleAll(new Vector2(at.X, at.Y), mAttackRadius, Layers.MaskOf(Layers.Monster));
        IActorTarget? best = null;
        // Also a ceiling: a monster 100 units away or more would not be chosen.
        var bestDistance = 100f;
        foreach (var c in found)
        {
            // The monster already in the target slot is skipped, so a search made to replace it
            // yields a different one.
            if (IsAlreadyAim(c.GameObject) || ActorField.TargetOf(c.GameObject) is not { } monster)
                continue;
            var d = BaseActor.Distance2D(at, c.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = monster;
            }
        }
        return best;
    }

    /// <summary>
    /// Compares by reference and ignores slots whose object no longer exists.
    /// </summary>
    public bool IsAlreadyAim(GameObject rObject)
    {
        foreach (var t in mAllTargets)
        {
            if (t is not null && t.GameObject.Exists() && ReferenceEquals(t.GameObject, rObject))
                return true;
        }
        return false;
    }

    /// <summary>The volley of a gather-fire trap, a shot every tenth of a second; the trap ends after it.</summary>
    public IEnumerator GatherFire(Vector2 rDir)
    {
        AttackTriggerOn();
        // A GatherPitayaAmount of 4 with a coefficient of 1 gives 8 shots. The wait follows the
        // last shot too, so the trap ends about 0.8 seconds after the first.
        var total = GatherPitayaAmount * (MultipleAttackCoefficient + 1);
        for (var i = 0; i < total; i++)
        {
            // All shots keep the direction found at the start, even if the monster moves; only the
            // scatter differs.
            SingleGatherFire(rDir);
            yield return Wait.Seconds(VolleyGap);
        }
        End();
    }

    public void SingleGatherFire(Vector2 rDirA)
    {
        if (splitBulletPrefab is null || BulletManager.Instance is not { } manager)
            return;
        var bullet = manager.CreateBullet(splitBulletPrefab);
        bullet.Transform.Position = Transform.Position;
        var dir = MathTool.RotateVector2(rDirA, Rng.Game.Range(-ScatterDegrees, ScatterDegrees));
        if (bullet is FlyBullet fly)
            fly.Init(Transform.Position, dir, this);
    }

    /// <summary>
    /// Sends all the charged shots in the same step, unlike GatherFire, and leaves the trap alive.
    /// </summary>
    private void GatherVolley(IActorTarget rMark)
    {
        var n = GatherPitayaAmount * (MultipleAttackCoefficient + 1);
        if (splitBulletPrefab is not null && BulletManager.Instance is { } manager)
        {
            for (var i = 0; i < n; i++)
            {
                var bullet = manager.CreateBullet(splitBulletPrefab);
                bullet.Transform.Position = Transform.Position;
                // The bend widens with the number of shots: 8 shots bow by anything from -1.6 to
                // 1.6, so a larger volley spreads further.
                var bow = BowPerShot * n;
                if (bullet is GatherBullet gathered)
                    gathered.Init(rMark.Transform.Position, Rng.Game.Range(-bow, bow), this, rMark);
            }
        }
        AttackTriggerOn();
        AudioManager.Instance?.PlayAudio(EAudioType.BananaAttack, SoundPriority);
    }

    /// <summary>Bins the trap and hands its beam back.</summary>
    private void End()
    {
        Recycle();
        LaserWeapon.RecycleLaser();
    }

    /// <summary>
    /// Drops the target and closes the beam before recycling, so a trap destroyed mid-beam keeps
    /// neither.
    /// </summary>
    public void BeDestroyedByMonster()
    {
        mIsSustaining = false;
        StopShootLogical();
        End();
    }

    /// <summary>
    /// Replaces the slot with an empty one and closes the beam, but does not recycle the trap;
    /// LaserLogic relies on that to shrink it first.
    /// </summary>
    public void StopShootLogical()
    {
        mAllTargets = new IActorTarget?[1];
        LaserWeapon.Close();
    }

    private void AttackTriggerOn()
    {
        mJaw ??= GetComponentInChildren<TrapJaw>(includeInactive: true);
        mJaw?.Snap();
        var animator = Animator;
        // The parameter is checked first because a trap's animator may lack this trigger; the jaw
        // snaps either way.
        if (animator is not null && animator.HasParameter(BaseAttack.AttackTrigger))
            animator.SetTrigger(BaseAttack.AttackTrigger);
    }
}
