/*
 * Strikes the monsters in reach with pooled bolts and sends up a pooled ball as its super attack.
 * Fire collects the monsters through GetAllMonsters into the shared list mFound, deals the bolts
 * out over it and clears it. MakePools has to run first: without pools both getters give null and
 * nothing is launched.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Thunderbolts on the monsters in reach, in turn; its super attack sends up a ball that opens and closes laser beams.</summary>
public sealed class WBALGActor : FiveKindActor
{
    public const int BulletCount = 30;
    public const int SpecialCount = 10;

    [Setting]
    public GameObject? SpecialBulletTemplate;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;
    private ProjectilePool? SpecialBulletPool;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mFound = [];

    protected override void MakePools()
    {
        BulletPool = PoolOf(bulletTemplate?.GameObject, BulletCount);
        SpecialBulletPool = PoolOf(SpecialBulletTemplate, SpecialCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public GameObject? GetSpecialBullet() => SpecialBulletPool?.Get();

    /// <summary>
    /// Hands out the field mFound itself, not a copy, and Fire empties it at its end, so a caller
    /// must not keep the list.
    /// </summary>
    public List<IActorTarget> GetAllMonsters()
    {
        FiveKit.MonstersAround(Transform.Position, attackRadius, mScratch, mFound, false);
        return mFound;
    }

    public override void ShootLogic() => ShootAtTarget();

    public override void Fire()
    {
        FiveKit.Sound(NormalAttackSoundName);
        var monsters = GetAllMonsters();
        var n = monsters.Count;
        // Targets repeat when shots outnumber monsters: 5 shots on 3 monsters strike 0, 1, 2, 0,
        // 1. Testing n > 0 here keeps i % n from dividing by zero.
        for (var i = 0; n > 0 && i < AttackAmount; i++)
        {
            var m = monsters[i % n];
            if (GetBullet() is not { } go)
                break;
            go.Transform.Position = m.Transform.Position;
            go.SetActive(true);
            go.GetComponent<Thunderbolt>()?.Init(this, m);
        }
        monsters.Clear();
    }

    public override void SuperAttack()
    {
        if (CurTargetMonster is null)
            return;
        FiveKit.Trigger(this);
        // Closed before the pool is asked, so the attack ends even when no ball is to be had.
        LetterSuper.CloseOneShot(this, ref mIsSuperAttacking);
        if (GetSpecialBullet() is { } go)
        {
            go.SetActive(true);
            go.Transform.Position = FiveKit.Muzzle(this);
            go.GetComponent<LaserBall>()?.Init(this);
        }
        FiveKit.Sound(SuperAttackSoundName);
    }
}
