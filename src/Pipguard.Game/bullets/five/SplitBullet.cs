/*
 * Handles both generations of a bursting bullet, told apart by CanSplit. The short Init launches a
 * first-generation bullet, and Split uses the long one for children. OnStep ends the flight on
 * time and TouchMonster ends it on contact; both go through Burst, which deals the blast, switches
 * the bullet off and then scatters children if allowed. Children get CanSplit false, so the
 * splitting stops after one generation.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A bullet that bursts at its first hit or after eight seconds, hurting everything close; a first-generation one
/// chains lightning and scatters children that skip the monster it burst on.
/// </summary>
public sealed class SplitBullet : BaseBullet
{
    public const float LifeSeconds = 8f;
    public const float ChildSeconds = 0.5f;
    public const float BlastRadius = 1f;

    private bool CanSplit;
    private AttackAbility? mAttackAbility;
    private float MoveSpeed;
    private float Movetime;
    private Vector3 Dir;
    /// <summary>
    /// For a child, the monster its parent burst on; it is null for a first-generation bullet until
    /// it bursts. It only stops contact from setting off the burst: the blast itself can still hurt
    /// that monster.
    /// </summary>
    private IActorTarget? LastMonster;
    private readonly List<Collider> mScratch = [];
    private readonly List<IActorTarget> mHits = [];

    public void Init(BaseActor actor, Vector3 dir, bool canSplit) => Init(actor, LifeSeconds, dir, null, canSplit);

    public void Init(BaseActor actor, float movetime, Vector3 Movedirection, IActorTarget? monster, bool canSplit)
    {
        mActor = actor;
        MoveSpeed = actor.FruitResourceInfo?.BulletSpeed ?? 0f;
        mAttackAbility = FiveShot.Snapshot(actor, false);
        LastMonster = monster;
        Dir = Movedirection;
        Movetime = movetime;
        CanSplit = canSplit;
        FiveShot.FaceAlong(Transform, Dir);
    }

    protected override void OnStep()
    {
        var dt = Time.DeltaTime;
        Movetime -= dt;
        Transform.Position += Dir * MoveSpeed * dt;
        if (Movetime > 0f)
            return;
        // A burst on time has no monster to skip, so its children may burst on any they touch.
        Burst(null);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        // Burst switches the object off, so a second monster touched straight afterwards cannot
        // set it off again.
        if (!GameObject.ActiveInHierarchy || rMonster == LastMonster)
            return;
        Burst(rMonster);
    }

    private void Burst(IActorTarget? rOn)
    {
        CreatDamage();
        GameObject.SetActive(false);
        // Set before Split, which hands it to the children. They start at the burst point,
        // probably touching this monster, and would otherwise go off at once.
        LastMonster = rOn;
        if (CanSplit)
            Split();
    }

    public void CreatDamage()
    {
        var at = Transform.Position;
        ActorField.Effects?.PlayEffect(EffectType.AvocadoExplode, at with { Z = at.Z - 0.1f });
        FiveShot.InCircle(at, BlastRadius, mScratch, mHits);
        if (mHits.Count == 0 || mAttackAbility is null)
            return;
        // The hits run over a copy with mHits already emptied, so a blast set off again during
        // them could not disturb this loop.
        var hits = mHits.ToArray();
        mHits.Clear();
        // One chain per blast, starting from the first monster found, and none from a child.
        if (CanSplit)
            FiveShot.Chain(hits[0], mActor);
        foreach (var m in hits)
            FiveShot.Hit(m, mAttackAbility, mActor);
    }

    public void Split()
    {
        // Any other kind of actor gets the blast without children.
        if (mActor is not WMALGActor actor)
            return;
        foreach (var d in MathTool.SplitVector2(new Vector2(Dir.X, Dir.Y), actor.SplitAmount))
        {
            // When the actor has no bullet to give, the remaining directions are dropped.
            if (actor.GetBullet() is not { } go)
                break;
            go.Transform.Position = Transform.Position;
            go.SetActive(true);
            // Children fly for at most 0.5 s and then burst, even if they have met nothing.
            go.GetComponent<SplitBullet>()?.Init(actor, ChildSeconds, new Vector3(d, 0f), LastMonster, false);
        }
    }
}
