/*
 * Runs the beams a mine node owns: a timed one to another node, and one to a special node. Init
 * resets the node and must come before each use; TryConnectWhitBullet or ConnectWithSpecal then
 * makes a beam through BuildBeam. OnStep drives the rest: it counts towards the next hit, calls
 * CreatDamage, and hides both linked nodes once the time is spent. The two beams share one hit
 * timer and one hit list, so they strike in the same round.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A node of linked mines: the second of each pair beams to the first, and that beam hurts what it crosses and
/// chains lightning from the first monster on it; both nodes go when the beam's time is up. A beam to the
/// actor's special node lasts as long as the special node does.
/// </summary>
public sealed class BALGPBullet : BaseBullet
{
    public const float SpecialScale = 0.5f;
    public const float NormalScale = 0.3f;

    /// <summary>A beam's collider height is its length times this (the beam art is drawn that much shorter).</summary>
    public const float BeamHeightFactor = 4.3f;

    [Setting]
    public GameObject? BeamTemplate;

    [Setting]
    public float Duration = 2f;

    [Setting]
    public float IntervalTime = 0.3f;

    private float AttackIntervalTime;
    /// <summary>
    /// Seconds left of the link. Init fills it from Duration, but it runs down only once
    /// m_HasConnected is set, so a node still waiting for a partner does not time out.
    /// </summary>
    private float m_Duration;
    private GameObject? ConnectBullet;
    private bool m_HasConnected;
    private bool IsSpecial;
    private AttackAbility? mAttackAbility;
    private GameObject? NormalLiner;
    private GameObject? SpecialLiner;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public bool HasConnected => m_HasConnected;

    public GameObject? Partner => ConnectBullet;

    public bool HasSpecialBeam => SpecialLiner.Exists();

    public void Init(BaseActor actor, bool isSpecial)
    {
        mActor = actor;
        IsSpecial = isSpecial;
        ConnectBullet = null;
        AttackIntervalTime = 0f;
        m_HasConnected = false;
        m_Duration = Duration;
        // The ability is taken once here and later beam hits use this stored value; while it is
        // null, CreatDamage does nothing.
        mAttackAbility = FiveShot.Snapshot(actor, false);
        var s = isSpecial ? SpecialScale : NormalScale;
        Transform.LocalScale = new Vector3(s, s, s);
        // A node used before may still carry beams from its last use, so both go before it can
        // link again.
        DestroyLiner(ref NormalLiner);
        DestroyLiner(ref SpecialLiner);
    }

    public bool CanConnect() => !m_HasConnected && !IsSpecial && GameObject.ActiveInHierarchy;

    /// <summary>
    /// The node this is called on becomes the owner: it alone is marked as linked, holds the beam
    /// and runs the timer. The other node's fields stay untouched, and the owner hides it at the
    /// end.
    /// </summary>
    public void TryConnectWhitBullet(GameObject? bullet)
    {
        if (!bullet.Exists() || bullet!.GetComponent<BALGPBullet>() is not { } other || !other.CanConnect())
            return;
        if (m_HasConnected || IsSpecial)
            return;
        ConnectBullet = bullet;
        m_HasConnected = true;
        NormalLiner = BuildBeam(bullet);
    }

    /// <summary>
    /// A call while the special beam still stands changes nothing, so a repeated call does not
    /// stack beams.
    /// </summary>
    public void ConnectWithSpecal(GameObject bullet)
    {
        if (!SpecialLiner.Exists())
            SpecialLiner = BuildBeam(bullet);
    }

    public void DestroySpecialLaser() => DestroyLiner(ref SpecialLiner);

    private GameObject? BuildBeam(GameObject rTo)
    {
        if (BeamTemplate is null)
            return null;
        var from = Transform.Position;
        var to = rTo.Transform.Position;
        var beam = EngineObject.Instantiate(BeamTemplate);
        beam.Transform.Position = from;
        var d = new Vector2(to.X - from.X, to.Y - from.Y).Length();
        if (beam.GetComponentInChildren<ParticleSystem>(true) is { } ps)
            ps.Transform.LocalScale = ps.Transform.LocalScale with { Y = d * BeamHeightFactor };
        if (beam.GetComponentInChildren<LineRenderer>(true) is { } line)
        {
            line.UseWorldSpace = true;
            line.PositionCount = 2;
            line.SetPosition(0, from);
            // The far end takes the near end's Z, which keeps the drawn line flat even if the
            // nodes lie at different depths.
            line.SetPosition(1, to with { Z = from.Z });
        }
        if (beam.GetComponent<BoxCollider>() is { } box)
        {
            box.Size = box.Size with { Y = d * BeamHeightFactor };
            // Half the height as offset puts the box's near end at this node instead of centring
            // the box on it. Nodes 2 units apart give a height of 8.6 and an offset of 4.3.
            box.Offset = new Vector2(0f, d * BeamHeightFactor / 2f);
        }
        beam.Transform.Rotation = Rotations.LookRotation(Vector3.UnitZ, to - from);
        // Parenting comes last and keeps the world pose, so the node's own small scale does not
        // shift the position and rotation just set.
        beam.Transform.SetParent(Transform, keepWorldPose: true);
        return beam;
    }

    private static void DestroyLiner(ref GameObject? rLiner)
    {
        if (rLiner.Exists())
            EngineObject.Destroy(rLiner);
        // The ref parameter empties the caller's own field, so later checks see no beam and a new
        // one can be built.
        rLiner = null;
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        AttackIntervalTime += dt;
        if (m_HasConnected)
        {
            m_Duration -= dt;
            // The hit is tested before the remaining time, so one that falls due in the link's
            // last step still lands.
            if (AttackIntervalTime >= IntervalTime)
            {
                CreatDamage();
                AttackIntervalTime = 0f;
            }
            if (m_Duration > 0f)
                return;
            DestroySpecialLaser();
            if (!NormalLiner.Exists())
                return;
            DestroyLiner(ref NormalLiner);
            if (ConnectBullet.Exists())
                ConnectBullet!.SetActive(false);
            GameObject.SetActive(false);
        }
        else if (SpecialLiner.Exists())
        {
            AttackIntervalTime += dt;
            if (AttackIntervalTime >= IntervalTime)
            {
                CreatDamage();
                AttackIntervalTime = 0f;
            }
        }
    }

    public List<IActorTarget> GetColiderMonsters()
    {
        // The list is emptied once and then handed to both overlap calls, normal beam first. The
        // result is the shared list itself, so it holds only until the next call.
        mHits.Clear();
        if (NormalLiner.Exists())
            FiveShot.Overlaps(NormalLiner!.GetComponent<Collider>(), mScratch, mHits, true);
        if (SpecialLiner.Exists())
            FiveShot.Overlaps(SpecialLiner!.GetComponent<Collider>(), mScratch, mHits, true);
        return mHits;
    }

    public void CreatDamage()
    {
        var hits = GetColiderMonsters();
        if (hits.Count == 0 || mAttackAbility is null)
            return;
        // Lightning starts from the first listed monster only, once a round, while the plain hit
        // goes to each one in the list.
        FiveShot.Chain(hits[0], mActor);
        foreach (var m in hits)
            FiveShot.Hit(m, mAttackAbility, mActor);
        hits.Clear();
    }
}
