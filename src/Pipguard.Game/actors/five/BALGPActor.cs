/*
 * Places pooled nodes at an attacking monster near the origin, or at a random spot, and ties them
 * together with beams. ShootLogic triggers the clip, turns to reload and calls Fire, which
 * launches a node and offers it LastBullet to link with. SuperAttack raises mIsSuperAttacking, and
 * the first Fire under that flag sets up SpecialBullet instead; later nodes connect to it as well.
 * StepUpdate refreshes the cached monster that GetBulletPos reads, and takes the special node away
 * when the super attack runs out.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Places a node each reload at the attacking front; every second node links to the one before with a damaging
/// beam. In its super attack one special node stands in the middle of it all and every node beams to it too.
/// </summary>
public sealed class BALGPActor : FiveKindActor
{
    public const int BulletCount = 30;
    public const float CACHE_UPDATE_INTERVAL = 0.5f;
    public const float SearchRadius = 10f;
    public const float FootDrop = 0.5f;

    public bool mIsSuperAttacking;
    private GameObject? LastBullet;
    private GameObject? SpecialBullet;
    private ProjectilePool? BulletPool;
    private IActorTarget? cachedAttackingMonster;
    private float cacheCheckTime;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mFound = [];

    public GameObject? Special => SpecialBullet;

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public override void PrepareToFire() { }

    public override void StepUpdate()
    {
        base.StepUpdate();
        UpdateMonsterCache();
        // TickLasting returns true just in the step the duration runs out, so the clean-up below
        // runs once for each super attack.
        if (!LetterSuper.TickLasting(this, ref mIsSuperAttacking))
            return;
        if (SpecialBullet.Exists())
            SpecialBullet!.SetActive(false);
        // Emptying the field makes the next super attack's first Fire set up a new special node.
        SpecialBullet = null;
        if (BulletPool is null)
            return;
        foreach (var node in BulletPool.Active<BALGPBullet>())
            node.DestroySpecialLaser();
    }

    /// <summary>A monster at the home, looked for over the field at most every half second while it stays valid.</summary>
    public void UpdateMonsterCache()
    {
        cacheCheckTime += Time.DeltaTime;
        var cached = cachedAttackingMonster;
        // The timer alone does not keep the cache: a monster that stops attacking after 0.1 s is
        // replaced in that same step, and with none cached the search runs every step.
        if (
            cacheCheckTime < CACHE_UPDATE_INTERVAL
            && cached is not null
            && cached.GameObject.Exists()
            && cached.GameObject.ActiveInHierarchy
            && cached.IsAttacking
        )
            return;
        cachedAttackingMonster = null;
        cacheCheckTime = 0f;
        FiveKit.MonstersAround(Vector3.Zero, SearchRadius, mScratch, mFound, false);
        foreach (var m in mFound)
        {
            if (m.IsAttacking)
            {
                cachedAttackingMonster = m;
                break;
            }
        }
        mFound.Clear();
    }

    public Vector3 GetBulletPos()
    {
        // A Foot that is the monster's own Transform marks no separate foot point, so the spot is
        // taken 0.5 below the centre: a centre at y = -3 gives -3.5.
        if (cachedAttackingMonster is { } m && m.GameObject.Exists())
            return m.Foot != m.Transform ? m.Foot.Position : m.Center.Position - new Vector3(0f, FootDrop, 0f);
        return FiveKit.RandomSpot();
    }

    public override void ShootLogic()
    {
        FiveKit.Trigger(this);
        TurnToReloadState();
        Fire();
    }

    public override void Fire()
    {
        FiveKit.Sound(NormalAttackSoundName);
        if (mIsSuperAttacking && !SpecialBullet.Exists())
        {
            // With no free node SpecialBullet stays unset, so the next Fire tries again.
            if (GetBullet() is not { } special)
                return;
            special.SetActive(true);
            special.GetComponent<BALGPBullet>()?.Init(this, true);
            SpecialBullet = special;
            special.Transform.Position = GetBulletPos();
            // The special node is already shown and can turn up among the active ones; the test
            // keeps it from beaming to itself.
            foreach (var node in BulletPool!.Active<BALGPBullet>())
            {
                if (node.GameObject != special)
                    node.ConnectWithSpecal(special);
            }
            return;
        }
        if (Launch(GetBullet(), GetBulletPos()) is not { } go)
            return;
        var bullet = go.GetComponent<BALGPBullet>();
        if (bullet is null)
            return;
        bullet.Init(this, false);
        bullet.TryConnectWhitBullet(LastBullet);
        // Stored after the connection attempt, so the new node is offered its predecessor and not
        // itself.
        LastBullet = go;
        if (SpecialBullet.Exists())
            bullet.ConnectWithSpecal(SpecialBullet!);
    }

    public override void SuperAttack()
    {
        if (!mIsSuperAttacking)
        {
            // Must be set before Fire, which picks the special node's branch by this flag.
            mIsSuperAttacking = true;
            FiveKit.Trigger(this);
            Fire();
        }
        if (LetterSuper.ReloadPaced(this, false))
            Fire();
    }
}
