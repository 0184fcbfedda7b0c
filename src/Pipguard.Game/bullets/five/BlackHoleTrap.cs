/*
 * Waits in place until TouchMonster sets Trigger, after which OnStep runs the hole: timed damage,
 * the pull, the upward drift and the end. Init must come first, since it resets the timers and
 * creates the list of held monsters that TryMoveMonster fills. Close empties that list again and
 * lets the monsters go. Damage and pull both find their targets through GetMonsters, which refills
 * one shared list.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A black hole that waits for the first monster to touch it, then for its duration pulls the monsters inside to
/// its centre, holds and hurts them, and drifts slowly up; at its end it lets go of every monster it held.
/// </summary>
public sealed class BlackHoleTrap : BaseBullet
{
    public const float SpecialScale = 1.5f;
    public const float SpecialParticleSpeed = 2f;

    [Setting]
    public float duration = 5f;

    [Setting]
    public float minRadius = 0.5f;

    [Setting]
    public float gravity = 3f;

    [Setting]
    public float intervalTime = 0.3f;

    [Setting]
    public float moveSpeed = 1f;

    [Setting]
    public Collider? AreaCollider;

    private float m_Duration;
    private float AttackCd;
    private List<ParticleSystem>? m_Particles;
    private bool m_special;
    private bool Trigger;
    private AttackAbility? mAttackAbility;
    /// <summary>
    /// Monsters this hole has held since Init. One that slips out of the area stays listed, so
    /// Close can still release it.
    /// </summary>
    private List<IActorTarget>? AttackMonsters;
    private bool hasTriggeredLightning;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public bool HasTriggered => Trigger;

    public bool Special => m_special;

    public void Init(BaseActor actor, bool Special)
    {
        mActor = actor;
        m_special = Special;
        // Looked up on the first Init only and kept for later uses, inactive children included.
        m_Particles ??= GameObject.GetComponentsInChildren<ParticleSystem>(true);
        SwitchSpecialMode(Special);
        mAttackAbility = FiveShot.Snapshot(actor, Special);
        Trigger = false;
        hasTriggeredLightning = false;
        m_Duration = duration;
        (AttackMonsters ??= []).Clear();
    }

    /// <summary>
    /// Size changes at any time, but particle speeds change only after Init has collected the
    /// particle systems.
    /// </summary>
    public void SwitchSpecialMode(bool special)
    {
        m_special = special;
        var s = special ? SpecialScale : 1f;
        Transform.LocalScale = new Vector3(s, s, s);
        if (m_Particles is null)
            return;
        foreach (var p in m_Particles)
            p.SimulationSpeed = special ? SpecialParticleSpeed : 1f;
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        if (Trigger || !GameObject.ActiveInHierarchy)
            return;
        // Set before the damage, so a further touch does not start the hole again.
        Trigger = true;
        CreatDamage();
        // The first hit has just landed, so the next is due a full interval later: 0.3 seconds
        // with the default setting.
        AttackCd = intervalTime;
    }

    protected override void OnStep()
    {
        if (!Trigger)
            return;
        var dt = Time.DeltaTime;
        AttackCd -= dt;
        m_Duration -= dt;
        if (AttackCd <= 0f)
        {
            AttackCd = intervalTime;
            CreatDamage();
        }
        TryMoveMonster();
        // With the defaults, 1 unit a second for 5 seconds, the hole climbs about 5 units in its
        // life.
        Transform.Position += Vector3.UnitY * moveSpeed * dt;
        if (m_Duration > 0f)
            return;
        // Monsters are released before the hole is hidden, because nothing in OnStep would free
        // them afterwards.
        Close();
        GameObject.SetActive(false);
    }

    public List<IActorTarget> GetMonsters()
    {
        FiveShot.Overlaps(AreaCollider ?? Collider, mScratch, mHits);
        return mHits;
    }

    public void CreatDamage()
    {
        // A copy is walked, since GetMonsters returns the shared list, which is cleared on the
        // next line and may be refilled.
        var found = GetMonsters().ToArray();
        mHits.Clear();
        if (mAttackAbility is null)
            return;
        foreach (var m in found)
            FiveShot.Hit(m, mAttackAbility, mActor);
        // Lightning strikes once per Init. A round that finds nobody does not use it up, so a
        // later round can still start it.
        if (hasTriggeredLightning || found.Length == 0)
            return;
        hasTriggeredLightning = true;
        FiveShot.Chain(found[0], mActor);
    }

    public void TryMoveMonster()
    {
        var centre = Transform.Position;
        foreach (var m in GetMonsters())
        {
            // A totem dragged up the field would stay there out of every fruit's reach, and the battle would
            // wait for its death for ever; so what never walks is hurt but not moved.
            if (!m.GameObject.Exists() || FiveShot.IsRealBoss(m) || m.Stationary)
                continue;
            m.SetHeld(true);
            var p = m.Transform.Position;
            // Inside minRadius a monster is held but no longer pulled, which keeps it from
            // jittering across the centre.
            if (BaseActor.Distance2D(p, centre) > minRadius)
                m.Transform.Position = p + FiveKit.Aim(p, centre) * gravity * Time.DeltaTime;
            if (!AttackMonsters!.Contains(m))
                AttackMonsters.Add(m);
        }
        mHits.Clear();
    }

    public void Close()
    {
        if (AttackMonsters is null)
            return;
        foreach (var m in AttackMonsters)
        {
            // A held monster may have been destroyed in the meantime, so each is checked before it
            // is touched.
            if (m.GameObject.Exists() && !FiveShot.IsRealBoss(m))
                m.SetHeld(false);
        }
        // With the list empty, a second Close does nothing.
        AttackMonsters.Clear();
    }
}
