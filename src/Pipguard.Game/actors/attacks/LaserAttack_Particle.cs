using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>
/// The stream form of the beam attack: one particle stream a held monster, and every laser interval a ray along each
/// stream hurts the first monsters it crosses with the Watermelon's numbers scaled by the row's coefficient.
/// </summary>
public sealed class LaserAttack_Particle : BeamAttack
{
    [Setting]
    public GameObject? ParticleLaunchTemplates;

    private readonly List<RaycastHit> mHits = [];
    private ParticleLaunch?[] mLaserParticles = [];

    public IReadOnlyList<ParticleLaunch?> Emitters => mLaserParticles;

    public override void Init(BaseActor rActor)
    {
        base.Init(rActor);
        // Emitters of an earlier set-up go: a fusion sets the strategy up again on the same object.
        foreach (var old in mLaserParticles)
        {
            if (old.Exists())
                Destroy(old!.GameObject);
        }
        mLaserParticles = new ParticleLaunch?[mSlots.Targets.Length];
        for (var i = 0; i < mLaserParticles.Length; i++)
        {
            if (ParticleLaunchTemplates is null)
                break;
            var emitter = Instantiate(ParticleLaunchTemplates, Transform);
            emitter.Transform.Position = rActor.bulletPos?.Position ?? Transform.Position;
            emitter.SetActive(true);
            var launch = emitter.GetComponent<ParticleLaunch>();
            launch?.Init(mPierceAmount);
            mLaserParticles[i] = launch;
        }
    }

    public override void StopLaser()
    {
        base.StopLaser();
        CloseParticle();
    }

    /// <summary>Every stream stops and its particles hide.</summary>
    public void CloseParticle()
    {
        foreach (var emitter in mLaserParticles)
            emitter?.StopLaunch();
    }

    public override void LaserFire()
    {
        var from = Transform.Position;
        var radius = Actor.attackRadius;
        mSlots.Fill(from, radius);
        var targets = mSlots.Targets;
        var dirs = new Vector3[targets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            var emitter = i < mLaserParticles.Length ? mLaserParticles[i] : null;
            if (LaserSlots.IsEmpty(targets[i]))
            {
                emitter?.StopLaunch();
                continue;
            }
            var d = new Vector3(FruitHits.Direction(from, targets[i]!.Transform.Position), 0f);
            if (d.X == 0f && d.Y == 0f)
                d = Vector3.UnitY;
            dirs[i] = d;
            emitter?.StartLaunch(d);
        }
        if (DamageDue())
        {
            for (var i = 0; i < targets.Length; i++)
            {
                if (LaserSlots.IsEmpty(targets[i]))
                    continue;
                LaserHits.Cast(from, new Vector2(dirs[i].X, dirs[i].Y), radius, mHits);
                var crossed = mHits
                    .Take(mPierceAmount)
                    .Select(h => ActorField.TargetOf(h.Collider.GameObject))
                    .ToArray();
                foreach (var monster in crossed)
                {
                    if (monster is not null)
                        LaserHits.Hurt(monster, Actor, StreamRecord());
                }
            }
        }
        SetAttackStart(true);
    }

    /// <summary>The Watermelon's fire-moment record with its ATK scaled by the row's normal coefficient.</summary>
    private AttackAbility StreamRecord()
    {
        var fire = FruitAbilityCalculate.CalculateFireMomentAbility(Actor, EFruitType.Watermelon);
        var coefficient = Actor.FruitResourceInfo?.NormalAttackATKCoefficient ?? 1f;
        fire.ATK = FruitAbilityCalculate.RoundHalfEven(coefficient * fire.ATK);
        return fire;
    }

    public override void RefreshData()
    {
        if (Actor.AttackAmount > mSlots.Targets.Length)
            mSlots.Reset(Actor.AttackAmount);
    }
}
