using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The ring of turning laser lines a bomb opens where it lands: one line a split, evenly around from straight down,
/// turning slowly; each line stops at the monster it can pierce no further, hurts the first monsters along it every
/// laser interval and, with Lemon, starts chains from them.
/// </summary>
internal sealed class LaserRing
{
    /// <summary>Seconds a ring stays open.</summary>
    public const float OpenSeconds = 5f;

    private static readonly Vector2 sDown = new(0f, -1f);

    private readonly List<RaycastHit> mHits = [];
    private Vector3[] mAllLaserTargetPos = [];
    private Vector2[] mDirs = [];
    private float mLaserWeaponCountTime;
    private float mLightningCountTime;

    public float mLaserRotateCount;
    public float mSwitchCountTime;
    public bool mIsLasering;

    public IReadOnlyList<Vector3> Points => mAllLaserTargetPos;

    /// <summary>Lays the lines from the bullet's position, z set to 0.</summary>
    public void Open(BaseBullet rBullet, LaserLineWeapon rWeapon, float rLength)
    {
        var t = rBullet.Transform;
        t.Position = t.Position with { Z = 0f };
        mIsLasering = true;
        mSwitchCountTime = 0f;
        mLaserWeaponCountTime = 0f;
        mLightningCountTime = 0f;
        var count = Math.Max(1, rBullet.SplitAmount);
        mDirs = new Vector2[count];
        mAllLaserTargetPos = new Vector3[count];
        LayPoints(t.Position, sDown, rLength);
        rWeapon.Init(mAllLaserTargetPos, true);
    }

    /// <summary>
    /// One step of an open ring: turn, re-lay, then the beam work. True when the ring has closed in this step.
    /// </summary>
    public bool Step(
        BaseBullet rBullet,
        LaserLineWeapon rWeapon,
        float rLength,
        float rRotateSpeed,
        Func<AttackAbility> rRecord,
        float rLightningInterval,
        bool rLightning,
        bool rChainFromEveryPierced
    )
    {
        var at = rBullet.Transform.Position;
        mLaserRotateCount += Time.DeltaTime * rRotateSpeed;
        LayPoints(at, MathTool.RotateVector2(sDown, mLaserRotateCount), rLength);
        rWeapon.RefreshPos(mAllLaserTargetPos);
        SustainedFire(rBullet, rWeapon, rLength, rRecord, rLightningInterval, rLightning, rChainFromEveryPierced);
        mSwitchCountTime += Time.DeltaTime;
        if (mSwitchCountTime <= OpenSeconds)
            return false;
        mSwitchCountTime = 0f;
        mIsLasering = false;
        return true;
    }

    private void LayPoints(Vector3 rAt, Vector2 rBase, float rLength)
    {
        var step = 360f / mDirs.Length;
        for (var i = 0; i < mDirs.Length; i++)
        {
            var d = MathTool.RotateVector2(rBase, step * i);
            var len = d.Length();
            mDirs[i] = len > 0f ? d / len : Vector2.Zero;
            mAllLaserTargetPos[i] = rAt + new Vector3(mDirs[i] * rLength, 0f);
        }
    }

    private void SustainedFire(
        BaseBullet rBullet,
        LaserLineWeapon rWeapon,
        float rLength,
        Func<AttackAbility> rRecord,
        float rLightningInterval,
        bool rLightning,
        bool rChainFromEveryPierced
    )
    {
        var at = rBullet.Transform.Position;
        var pierce = Math.Max(1, rBullet.PierceAmount);
        for (var i = 0; i < mDirs.Length; i++)
        {
            LaserHits.Cast(at, mDirs[i], rLength, mHits);
            var length = mHits.Count >= pierce ? mHits[pierce - 1].Distance : rLength;
            mAllLaserTargetPos[i] = (at + new Vector3(mDirs[i] * length, 0f)) with { Z = 0f };
        }
        rWeapon.RefreshPos(mAllLaserTargetPos);

        mLaserWeaponCountTime += Time.DeltaTime;
        if (mLaserWeaponCountTime >= rBullet.LaserIntervalTime)
        {
            mLaserWeaponCountTime = 0f;
            foreach (var monster in Crossed(at, rLength, pierce))
            {
                var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(monster, rRecord());
                hit.ATK += hit.ATK * rBullet.MultipleAttackCoefficient;
                if (rBullet.Actor is { } actor)
                    monster.BeAttackedByActor(hit, actor);
            }
        }
        if (!rLightning)
            return;
        mLightningCountTime += Time.DeltaTime;
        if (mLightningCountTime < rLightningInterval)
            return;
        mLightningCountTime = 0f;
        foreach (var monster in Crossed(at, rLength, rChainFromEveryPierced ? pierce : 1))
            FruitHits.LemonChain(rBullet, monster);
    }

    /// <summary>The first monsters along each line, line by line; copied, as a hit may start further queries.</summary>
    private List<IActorTarget> Crossed(Vector3 rAt, float rLength, int rCount)
    {
        var found = new List<IActorTarget>();
        foreach (var dir in mDirs)
        {
            LaserHits.Cast(rAt, dir, rLength, mHits);
            for (var j = 0; j < mHits.Count && j < rCount; j++)
            {
                if (ActorField.TargetOf(mHits[j].Collider.GameObject) is { } monster)
                    found.Add(monster);
            }
        }
        return found;
    }
}
