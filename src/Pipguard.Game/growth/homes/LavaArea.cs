/*
 * Once Init has placed the patch and supplied its info, OnStep runs two clocks. One measures the
 * whole lifetime and destroys the patch; the other measures ticks and damages the living monsters
 * inside a horizontal capsule around it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>The burning patch lava leaves: it burns what stands in it once a tick and cools after its duration.</summary>
public sealed class LavaArea : Component
{
    public static readonly Vector2 BurnSize = new(2.85f, 1.78f);

    public float mCountTime;
    public float mAttackCountTime;
    public WorkHomeInfo? mWorkHomeInfo;

    public void Init(Vector3 rTargetPos, WorkHomeInfo rInfo)
    {
        Transform.Position = rTargetPos;
        mWorkHomeInfo = rInfo;
    }

    protected override void OnStep()
    {
        if (mWorkHomeInfo is null)
            return;
        mCountTime += Time.DeltaTime;
        // Lifetime is checked before the tick, so no burn lands on the step in which the patch
        // expires.
        if (mCountTime > mWorkHomeInfo.DurationTime)
        {
            Destroy(GameObject);
            return;
        }
        mAttackCountTime += Time.DeltaTime;
        if (mAttackCountTime < mWorkHomeInfo.TickIntervalTime)
            return;
        mAttackCountTime = 0f;
        // Victims are gathered first and each kept once, so a monster found through several
        // colliders still takes one hit per tick.
        var burning = new List<BaseMonster>();
        foreach (
            var collider in Physics.OverlapCapsuleAll(
                BaseWorkHome.Flat(Transform.Position),
                BurnSize,
                CapsuleDirection.Horizontal,
                0f,
                Layers.MaskOf(Layers.Monster)
            )
        )
        {
            if (BaseWorkHome.MonsterOf(collider) is { IsDead: false } monster && !burning.Contains(monster))
                burning.Add(monster);
        }
        foreach (var monster in burning)
            monster.BeAttacked(BaseWorkHome.HitRecord(mWorkHomeInfo.Damage));
    }
}
