/*
 * Throws a bomb on a timed arc and settles at launch what its landing does. Init copies the
 * thrower's numbers, picks Explore or OpenLaserLineWeapon as the landing action and hands the
 * flight to FlyManager. Explore does its damage and scatters bomblets in one go, then recycles the
 * bomb. The laser landing keeps the bomb alive instead, and FixedUpdateData steps the shared ring
 * until it reports that it has closed.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A bomb lobbed at where the target stands. It bursts on landing, hurting the monsters around it and throwing
/// bomblets outward (with Lemon, a chain starts from a monster nearby); an owner with Avocado opens a ring of
/// turning laser lines there for five seconds instead.
/// </summary>
public sealed class ThrowBullet : BaseBullet, IThrowBullet
{
    /// <summary>The arc's middle lies this far back in depth.</summary>
    public const float ArcDepth = 2f;

    public const float BlastRadius = 1f;
    public const float ChainSearchRadius = 2f;

    /// <summary>Bomblets land this far out, at half the bomb's speed.</summary>
    public const float BombletReach = 2f;

    public const float BombletSpeedShare = 0.5f;

    /// <summary>A laser line carries this share of the Avocado ATK.</summary>
    public const float LineDamageShare = 0.4f;

    [Setting]
    public BaseBullet? splitBulletPrefab;

    [Setting]
    public float mLaserOriLength = 3f;

    /// <summary>Degrees a second; negative turns clockwise.</summary>
    [Setting]
    public float mLaserRotateSpeed = -10f;

    /// <summary>
    /// Holds the state of the laser landing; while its mIsLasering is false, FixedUpdateData does
    /// nothing, which covers the whole flight.
    /// </summary>
    private readonly LaserRing mRing = new();
    private bool mIsLaserAttack;
    private bool mIsTriggerLightning;
    private LaserLineWeapon? mLaserLineWeapon;
    private Vector2 mDir;

    public bool IsLasering => mRing.mIsLasering;

    public IReadOnlyList<Vector3> LinePoints => mRing.Points;

    /// <summary>
    /// Looked up on first use and added to the object when missing, then kept for later throws.
    /// </summary>
    public LaserLineWeapon LaserLineWeapon =>
        mLaserLineWeapon ??= GetComponent<LaserLineWeapon>() ?? GameObject.AddComponent<LaserLineWeapon>();

    public void Init(Vector3 rTargetPos, BaseActor rActor)
    {
        TakeFromActor(rActor);
        LaserIntervalTime = rActor.mLaserIntervalTime;
        LightningIntervalTime = rActor.LightningIntervalTime;
        mIsTriggerLightning = Owns(EFruitType.Lemon);
        mIsLaserAttack = Owns(EFruitType.Avocado);
        mRing.mIsLasering = false;
        var origin = Transform.Position;
        var middle = new Vector3(
            (rTargetPos.X + origin.X) / 2f,
            (rTargetPos.Y + origin.Y) / 2f,
            (rTargetPos.Z + origin.Z) / 2f - ArcDepth
        );
        // Flight time is measured to the target monster's present position, while the arc still
        // ends at rTargetPos. A distance of 6 at speed 3 takes 2 seconds; the floor of 0.01 keeps
        // a zero speed from dividing by zero.
        var aim = rActor.CurTargetMonster?.Transform.Position ?? rTargetPos;
        var time = BaseActor.Distance2D(origin, aim) / MathF.Max(BulletSpeed, 0.01f);
        Action landed = mIsLaserAttack ? OpenLaserLineWeapon : Explore;
        if (FlyManager.Instance is { } flights)
            flights.AddFlyObj(Transform, origin, middle, rTargetPos, MathF.Max(time, Time.FixedDeltaTime), landed);
        else
        {
            // With no FlyManager the bomb lands at once, inside this call.
            Transform.Position = rTargetPos;
            landed();
        }
        mDir = FruitHits.Direction(rActor.Transform.Position, rTargetPos);
        mRing.mLaserRotateCount = 0f;
    }

    public void Explore()
    {
        // Read before Recycle, since the burst, the bomblets and the chain search all start from
        // this spot.
        var at = Transform.Position;
        foreach (var monster in Blast.Around(at, BlastRadius))
            monster.BeAttackedByActor(GetAttackAbility(EFruitType.Grape), mActor!);
        Recycle();
        Blast.Burst(at);
        if (splitBulletPrefab is not null && BulletManager.Instance is { } manager)
        {
            foreach (var dir in MathTool.SplitVector2(mDir, SplitAmount))
            {
                var bomblet = manager.CreateBullet(splitBulletPrefab);
                bomblet.Transform.Position = at;
                // Bomblets land at depth zero. From (3, 1, 0) with direction (0, 1) the target is
                // (3, 3, 0), and a BulletSpeed of 4 halves to 2, so the trip takes 1 second.
                var target = (at + new Vector3(dir * BombletReach, 0f)) with { Z = 0f };
                var time = Vector3.Distance(at, target) / MathF.Max(BulletSpeed * BombletSpeedShare, 0.01f);
                if (bomblet is SplitThrowBullet piece)
                    piece.Init(target, time, mActor, this);
            }
        }
        // Only this landing starts its chain here; in the laser landing the same flag is passed to
        // the ring's Step.
        if (!mIsTriggerLightning)
            return;
        var near = Physics.OverlapCircle(new Vector2(at.X, at.Y), ChainSearchRadius, Layers.MaskOf(Layers.Monster));
        if (ActorField.TargetOf(near?.GameObject) is { } first)
            FruitHits.LemonChain(this, first);
    }

    public void OpenLaserLineWeapon() => mRing.Open(this, LaserLineWeapon, mLaserOriLength);

    public override void FixedUpdateData()
    {
        if (!mRing.mIsLasering)
            return;
        var closed = mRing.Step(
            this,
            LaserLineWeapon,
            mLaserOriLength,
            mLaserRotateSpeed,
            LineRecord,
            LightningIntervalTime,
            mIsTriggerLightning,
            false
        );
        // Step returns true once the ring is done, and only then may the bomb and its lines be
        // given back.
        if (!closed)
            return;
        Recycle();
        LaserLineWeapon.RecycleLaser();
    }

    private AttackAbility LineRecord()
    {
        var record = GetAttackAbility(EFruitType.Avocado);
        // An Avocado ATK of 10 becomes 4 for a line.
        record.ATK = FruitAbilityCalculate.RoundHalfEven(record.ATK * LineDamageShare);
        return record;
    }

    public override void Clear() => LaserLineWeapon.RecycleLaser();
}
