/*
 * Drops pooled grape rain on the monsters in reach, one for each, and a single bomb on the current
 * target as its super attack. Fire takes its targets from GetAllMonsters, which returns the shared
 * list mFound, and clears that list when done. The bomb is made from its own template and does not
 * touch the pool.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Grape rain on up to one monster per Watermelon shot; its super attack drops one stunning grape bomb on the target.</summary>
public sealed class WBLGPActor : FiveKindActor
{
    public const int BulletCount = 30;

    [Setting]
    public GameObject? SpecialBulletTemplate;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mFound = [];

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

    public override void ShootLogic() => ShootAtTarget();

    public override void Fire()
    {
        FiveKit.Sound(NormalAttackSoundName);
        var monsters = GetAllMonsters();
        // No monster is taken twice: 5 shots with 3 monsters launch 3, and 2 shots serve the first
        // two in the list.
        for (var i = 0; i < AttackAmount && i < monsters.Count; i++)
        {
            if (Launch(GetBullet(), monsters[i].Transform.Position) is not { } go)
                break;
            go.GetComponent<GrapeRain>()?.Init(this);
        }
        monsters.Clear();
    }

    public override void SuperAttack()
    {
        // Both are needed before anything is made; otherwise the method leaves without reaching
        // CloseOneShot.
        if (CurTargetMonster is not { } target || SpecialBulletTemplate is null)
            return;
        var bomb = EngineObject.Instantiate(SpecialBulletTemplate, BulletManager.Instance?.Transform);
        bomb.Transform.Position = target.Transform.Position;
        bomb.GetComponent<GrapeBomb>()?.Init(this);
        LetterSuper.CloseOneShot(this, ref mIsSuperAttacking);
        FiveKit.Sound(SuperAttackSoundName);
    }
}
