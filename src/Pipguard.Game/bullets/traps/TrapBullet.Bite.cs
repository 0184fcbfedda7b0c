/*
 * Resolves one bite and what it sets off. FixedUpdateData calls NewCreateDamage at each bite
 * interval; it hurts the monsters under the trap's collider and passes the first one found to
 * Sprung. Sprung ends the trap, then starts the chain and splits its flags allow, with Make
 * supplying bullets at the trap's position. A bite that finds nobody leaves the trap waiting.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

// The bite: the monsters over the trap take the ManEating's numbers, and the first bite that finds one ends the
// trap and sets off what its attributes hold.
public sealed partial class TrapBullet
{
    public void NewCreateDamage()
    {
        var at = Transform.Position;
        // A collider that is not a circle bites with a radius of 0.5.
        var radius = (Collider as CircleCollider)?.Radius ?? 0.5f;
        var found = Physics.OverlapCircleAll(new Vector2(at.X, at.Y), radius, Layers.MaskOf(Layers.Monster));
        for (var i = 0; i < found.Count; i++)
        {
            if (ActorField.TargetOf(found[i].GameObject) is not { } monster)
                continue;
            // PierceAmount limits damage by place in the found list, so a collider without a
            // target still uses up a place.
            if (i < PierceAmount)
            {
                var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(
                    monster,
                    GetAttackAbility(EFruitType.ManEating)
                );
                hit.ATK += hit.ATK * MultipleAttackCoefficient;
                if (mActor is not null)
                    monster.BeAttackedByActor(hit, mActor);
            }
            // Outside the damage limit, so the trap springs even with a PierceAmount of 0. The
            // loop goes on to hurt the others after the trap has been ended.
            if (i == 0)
                Sprung(monster, found[0].Transform.Position);
        }
    }

    private void Sprung(IActorTarget rFirst, Vector3 rFirstAt)
    {
        var at = Transform.Position;
        ActorField.Effects?.PlayEffectByPool(EffectType.Hit, at with { Z = at.Z + EffectZ }, Quaternion.Identity);
        End();
        if (mIsTriggerLightning)
            FruitHits.LemonChain(this, rFirst);
        // Splits fan out around the direction from the trap to the first monster.
        var u = AimFrom(rFirstAt);
        if (mIsTriggerSplitGrape)
        {
            // Each split flag is cleared as it is used; Init sets it again from the template's
            // attributes.
            mIsTriggerSplitGrape = false;
            foreach (var dir in MathTool.SplitVector2(u, SplitAmount))
            {
                // One template serves all the splits, so its type must match the attribute: only a
                // SplitThrowBullet is launched here.
                if (Make() is not SplitThrowBullet bomblet)
                    continue;
                var target = (at + new Vector3(dir * BombletReach, 0f)) with { Z = 0f };
                var time = Vector3.Distance(at, target) / MathF.Max(BulletSpeed * BombletSpeedShare, 0.01f);
                bomblet.Init(target, time, mActor, this);
            }
        }
        if (mIsTriggerSplitBanana)
        {
            mIsTriggerSplitBanana = false;
            foreach (var dir in MathTool.SplitVector2(u, SplitAmount))
            {
                if (Make() is SplitFlyBullet piece)
                    piece.Init(dir, mActor, this, rFirst.GameObject);
            }
        }
        if (mIsTriggerSplitAvocado)
        {
            mIsTriggerSplitAvocado = false;
            if (Make() is SplitLaserBullet ring)
                ring.Init(mActor, this);
        }
    }

    /// <summary>A bullet of the trap's template at the trap, or null without one.</summary>
    private BaseBullet? Make()
    {
        if (splitBulletPrefab is null || BulletManager.Instance is not { } manager)
            return null;
        var bullet = manager.CreateBullet(splitBulletPrefab);
        bullet.Transform.Position = Transform.Position;
        return bullet;
    }
}
