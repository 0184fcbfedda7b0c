/*
 * Counts two timers down from launch, one to the blast and one to the end. Init supplies the actor
 * and the damage record, OnStep runs the timers, and CreatDamage finds the monsters and hurts
 * them. With 0.6 and 1.6 s the object stays about one second after its blast.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A grape bomb dropped on the target: after its wait one stunning blast with chain lightning; gone at the end of its life.</summary>
public sealed class GrapeBomb : BaseBullet
{
    [Setting]
    public float Duration = 1.6f;

    [Setting]
    public float WaitTime = 0.6f;

    private bool Triggered;
    private AttackAbility? mAttackAbility;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public bool Blasted => Triggered;

    public void Init(BaseActor actor)
    {
        mActor = actor;
        mAttackAbility = FiveShot.Snapshot(actor, true);
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        Duration -= dt;
        if (!Triggered)
        {
            WaitTime -= dt;
            if (WaitTime <= 0f)
            {
                CreatDamage();
                // Set even if the blast met nobody, so a monster walking in later is not hurt.
                Triggered = true;
            }
        }
        if (Duration <= 0f)
            EngineObject.Destroy(GameObject);
    }

    public void CreatDamage()
    {
        FiveShot.Overlaps(Collider, mScratch, mHits);
        if (mHits.Count == 0 || mAttackAbility is null)
            return;
        var hits = mHits.ToArray();
        mHits.Clear();
        // The chain goes first because it needs its starting monster to exist, and the hits below
        // might remove it.
        FiveShot.Chain(hits[0], mActor);
        if (!mAttackAbility.SpecialStates.Contains(EAttackSpecialState.Stun))
            mAttackAbility.SpecialStates.Add(EAttackSpecialState.Stun);
        foreach (var m in hits)
            FiveShot.Hit(m, mAttackAbility, mActor);
    }
}
