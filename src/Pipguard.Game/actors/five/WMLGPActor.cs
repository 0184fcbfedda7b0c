/*
 * Binds monsters in reach with pooled vines, passing over those already bound. Fire and
 * SuperAttack each search through GetAllMonsters, sort out the unbound ones into mCandidates and
 * hand them to Bind, which takes one vine for each. SwitchAll brings vines already out into line
 * when the super attack begins or ends.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// Vines that bind monsters not yet bound, those at the home first; in its super attack every vine grows strong
/// and each reload binds up to twice as many.
/// </summary>
public sealed class WMLGPActor : FiveKindActor
{
    public const int BulletCount = 50;
    public const int SuperBindFactor = 2;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mFound = [];
    private readonly List<IActorTarget> mCandidates = [];

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public List<IActorTarget> GetAllMonsters()
    {
        FiveKit.MonstersAround(Transform.Position, attackRadius, mScratch, mFound, false);
        return mFound;
    }

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (LetterSuper.TickLasting(this, ref mIsSuperAttacking))
            SwitchAll(false);
    }

    public override void ShootLogic() => ShootAtTarget();

    public override void Fire()
    {
        var monsters = GetAllMonsters();
        if (monsters.Count == 0)
            return;
        FiveKit.Sound(NormalAttackSoundName);
        mCandidates.Clear();
        // Two passes put attacking monsters first and keep the found order within each group. With
        // A idle, B attacking, C bound and D idle the list becomes B, A, D, so an AttackAmount of
        // 2 binds B and A.
        foreach (var m in monsters)
        {
            if (m.IsAttacking && !VineTag.IsBound(m))
                mCandidates.Add(m);
        }
        foreach (var m in monsters)
        {
            if (!m.IsAttacking && !VineTag.IsBound(m))
                mCandidates.Add(m);
        }
        Bind(mCandidates, AttackAmount, mIsSuperAttacking);
        monsters.Clear();
    }

    /// <summary>
    /// Binds from the front of the list until rMost, the list or the pool runs out, then empties
    /// the list it was given.
    /// </summary>
    private void Bind(List<IActorTarget> rMonsters, int rMost, bool rSpecial)
    {
        for (var i = 0; i < rMost && i < rMonsters.Count; i++)
        {
            if (GetBullet() is not { } go)
                break;
            go.SetActive(true);
            go.GetComponent<VineBullet>()?.Init(this, rMonsters[i], rSpecial);
        }
        rMonsters.Clear();
    }

    /// <summary>
    /// Reaches only the vines now switched on; one taken later gets its mode from Init.
    /// </summary>
    private void SwitchAll(bool rSpecial)
    {
        if (BulletPool is null)
            return;
        foreach (var vine in BulletPool.Active<VineBullet>())
            vine.SwitchMode(rSpecial);
    }

    public override void SuperAttack()
    {
        // Vines already out are switched once, on the first call; later calls only wait for the
        // reload.
        if (!mIsSuperAttacking)
        {
            mIsSuperAttacking = true;
            SwitchAll(true);
        }
        if (!LetterSuper.ReloadPaced(this, false))
            return;
        var monsters = GetAllMonsters();
        mCandidates.Clear();
        foreach (var m in monsters)
        {
            if (!VineTag.IsBound(m))
                mCandidates.Add(m);
        }
        monsters.Clear();
        // An AttackAmount of 3 allows up to 6 vines, given in the order found, with no preference
        // for attacking monsters.
        Bind(mCandidates, SuperBindFactor * AttackAmount, true);
    }
}
