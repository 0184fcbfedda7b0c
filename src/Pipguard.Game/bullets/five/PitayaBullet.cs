/*
 * Flies a bullet along its own facing and counts its hits until its piercing is used up. Init
 * turns it and takes its speed and attack record once, OnStep moves it and switches it off outside
 * the field, and TouchMonster deals the hit followed by the chain.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>A straight piercing bullet that starts chain lightning at every hit.</summary>
public sealed class PitayaBullet : BaseBullet
{
    public const float OutX = 10f;
    public const float OutY = 15f;

    private AttackAbility? mAttackAbility;
    private int TriggerTimes;
    private float MoveSpeed;

    public void Init(BaseActor actor, Vector3 dir, bool Isspecial)
    {
        mActor = actor;
        TriggerTimes = 0;
        FiveShot.FaceAlong(Transform, dir);
        MoveSpeed = actor.FruitResourceInfo?.BulletSpeed ?? 0f;
        mAttackAbility = FiveShot.Snapshot(actor, Isspecial);
    }

    protected override void OnStep()
    {
        // The direction is not stored: the rotation set in Init is the course, so turning the
        // transform later would steer the bullet.
        Transform.Position += Transform.Up * MoveSpeed * Time.DeltaTime;
        if (FiveShot.OutOfBox(Transform.Position, OutX, OutY))
            GameObject.SetActive(false);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        if (!GameObject.ActiveInHierarchy || mAttackAbility is null || mActor is null)
            return;
        FiveShot.Hit(rMonster, mAttackAbility, mActor);
        var at = Transform.Position;
        FiveShot.Effect(EffectType.Hit, at with { Z = at.Z - 0.1f });
        FiveShot.Chain(rMonster, mActor);
        TriggerTimes++;
        // A PierceAmount of 3 ends the bullet on its third hit; 0 or 1 ends it on the first. Once
        // it is off, the active check above turns away further touches.
        if (TriggerTimes >= mActor.PierceAmount)
            GameObject.SetActive(false);
    }
}
