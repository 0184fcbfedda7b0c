/*
 * Deals timed area damage from a fixed patch. Init loads both timers from the settings and takes
 * the damage record, so the settings stay unchanged; OnStep then advances the timers and hurts
 * what GetMonsters finds.
 */
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A patch of grape rain on a monster: hurts what is under it every interval (first at once) for its duration.</summary>
public sealed class GrapeRain : BaseBullet
{
    [Setting]
    public float Duration = 2f;

    [Setting]
    public float IntervalTime = 0.4f;

    [Setting]
    public Collider? AreaCollider;

    private float m_IntervalTime;
    private float m_Duration;
    private AttackAbility? mAttackAbility;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public void Init(BaseActor actor)
    {
        mActor = actor;
        // Starting with a full interval makes the first step strike at once.
        m_IntervalTime = IntervalTime;
        m_Duration = Duration;
        mAttackAbility = FiveShot.Snapshot(actor, false);
        AreaCollider ??= Collider;
    }

    public List<IActorTarget> GetMonsters()
    {
        FiveShot.Overlaps(AreaCollider, mScratch, mHits);
        return mHits;
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        m_IntervalTime += dt;
        m_Duration -= dt;
        // The patch is switched off, not destroyed. The rest of the step still runs, but Overlaps
        // finds nothing for a collider that is no longer active.
        if (m_Duration <= 0f)
            GameObject.SetActive(false);
        if (m_IntervalTime < IntervalTime || mAttackAbility is null)
            return;
        m_IntervalTime = 0f;
        // Copied because GetMonsters hands out the shared mHits list.
        var hits = GetMonsters().ToArray();
        mHits.Clear();
        foreach (var m in hits)
            FiveShot.Hit(m, mAttackAbility, mActor);
    }
}
