/*
 * Moves along the direction given to Init and switches its object off once it has covered Range or
 * used up its hits. Init sets the attack snapshot, hit count and distance that OnStep and
 * TouchMonster then work from.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A plain straight piercing shot of a volley.</summary>
public sealed class TestBullet : BaseBullet
{
    public const float Range = 20f;

    private Vector3 mDir;
    private int Times = 1;
    private float MoveDistance;
    private AttackAbility? mAttackAbility;

    public void Init(BaseActor actor, Vector3 dir)
    {
        mActor = actor;
        mAttackAbility = FiveShot.Snapshot(actor, false);
        Times = actor.PierceAmount;
        MoveDistance = 0f;
        mDir = FiveShot.Unit(dir with { Z = 0f });
        FiveShot.FaceAlong(Transform, mDir);
    }

    protected override void OnStep()
    {
        // Read from the actor at each step; with no actor or resource info it is 0, and the shot
        // neither moves nor nears Range.
        var speed = mActor?.FruitResourceInfo?.BulletSpeed ?? 0f;
        var dt = Time.DeltaTime;
        MoveDistance += speed * dt;
        Transform.Position += mDir * speed * dt;
        if (MoveDistance >= Range)
            GameObject.SetActive(false);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        if (!GameObject.ActiveInHierarchy || mAttackAbility is null)
            return;
        FiveShot.Hit(rMonster, mAttackAbility, mActor);
        // Counted after the hit, so a PierceAmount of 3 gives three hits and 0 still gives one.
        Times--;
        if (Times <= 0)
            GameObject.SetActive(false);
    }
}
