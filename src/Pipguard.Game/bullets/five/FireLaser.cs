using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The fire beam of a super attack, aimed by its actor each step: hurts everything on it at the actor's beam pace
/// and chains lightning from the first. Its record is taken once, at its first showing.
/// </summary>
public sealed class FireLaser : BaseBullet
{
    [Setting]
    public Collider? BeamCollider;

    private AttackAbility? mAttackAbility;
    private float TimeInterval;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public void Init(BaseActor actor)
    {
        mActor = actor;
        mAttackAbility ??= FiveShot.Snapshot(actor, true);
        TimeInterval = actor.LaserIntervalTime;
    }

    protected override void OnStep()
    {
        TimeInterval += Time.DeltaTime;
        if (TimeInterval < (mActor?.LaserIntervalTime ?? 0.15f))
            return;
        CreateDamage();
        TimeInterval = 0f;
    }

    public override void CreateDamage()
    {
        if (mAttackAbility is null)
            return;
        FiveShot.Overlaps(BeamCollider ?? Collider, mScratch, mHits);
        var hits = mHits.ToArray();
        mHits.Clear();
        foreach (var m in hits)
            FiveShot.Hit(m, mAttackAbility, mActor);
        if (hits.Length > 0)
            FiveShot.Chain(hits[0], mActor);
    }
}
