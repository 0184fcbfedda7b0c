/*
 * Strikes the living monsters in reach with lightning and, as its super attack, sends a light ball
 * towards the target. The lightning comes from the shared effects object and uses no bullets; the
 * pool holds light balls for the super attack alone. Fire searches through GetAroundEnemy, which
 * fills and returns the shared list mFound.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Direct and chain lightning on the living monsters in reach, in turn; its super attack sends one light ball.</summary>
public sealed class WBALPActor : FiveKindActor
{
    public const int BulletCount = 20;

    [Setting]
    public GameObject? LightBallTemplate;

    public bool mIsSuperAttacking;
    private ProjectilePool? BulletPool;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mFound = [];

    protected override void MakePools()
    {
        BulletPool = PoolOf(LightBallTemplate, BulletCount);
    }

    public GameObject? GetBullet() => BulletPool?.Get();

    public List<IActorTarget> GetAroundEnemy()
    {
        FiveKit.MonstersAround(Transform.Position, attackRadius, mScratch, mFound, true);
        return mFound;
    }

    public override void ShootLogic() => ShootAtTarget();

    public override void Fire()
    {
        FiveKit.Sound(NormalAttackSoundName);
        var monsters = GetAroundEnemy();
        var effects = ActorField.Effects;
        var n = monsters.Count;
        // A strike may kill and start further searches, so the list is walked as it stood.
        var list = n > 0 ? monsters.ToArray() : [];
        monsters.Clear();
        // Strikes go round the array: 5 on 2 monsters hit 0, 1, 0, 1, 0. One whose monster is
        // already gone is used up, not passed to the next.
        for (var i = 0; n > 0 && i < AttackAmount; i++)
        {
            var m = list[i % n];
            if (!m.GameObject.Exists())
                continue;
            effects?.DirectLightningOnce(FiveKit.Muzzle(this), m, this);
            // Checked again because the direct strike may have removed the monster, whose centre
            // is where the chain begins.
            if (m.GameObject.Exists())
                effects?.AOELightning(m.Center.Position, m.GameObject, FiveShot.ChainRadius, LightningLinkAmount, this);
        }
    }

    public override void SuperAttack()
    {
        if (CurTargetMonster is not { } target)
            return;
        // An empty answer from the pool only leaves out the ball; the attack is still closed and
        // its sound played.
        if (GetBullet() is { } go)
        {
            go.SetActive(true);
            go.Transform.Position = FiveKit.Muzzle(this);
            go.GetComponent<LightBall>()?.Init(this, target.Transform.Position - Transform.Position);
        }
        LetterSuper.CloseOneShot(this, ref mIsSuperAttacking);
        FiveKit.Sound(SuperAttackSoundName);
    }
}
