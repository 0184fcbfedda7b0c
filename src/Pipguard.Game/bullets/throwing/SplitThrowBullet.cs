/*
 * Carries one bomblet along an arc to its landing point and hits the monsters around it there.
 * Init builds the flight from the bomblet's present position, so its maker must place it first;
 * FixedUpdateData then advances the flight, which is handed Explore as its landing action. Explore
 * hurts, recycles and shows the burst.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Bullets;

/// <summary>A bomblet a bomb or a trap throws: its own short arc, then a small burst; it neither splits nor chains.</summary>
public sealed class SplitThrowBullet : BaseBullet
{
    public const float BlastRadius = 1f;

    /// <summary>A bomblet carries this share of the Watermelon ATK.</summary>
    public const float DamageShare = 0.4f;

    private FlyState? mFlyState;

    public FlyState? Flight => mFlyState;

    public void Init(Vector3 rTargetPos, float rTime, BaseActor? rActor, BaseBullet rBaseBullet)
    {
        mActor = rActor;
        OwnFruits = rBaseBullet.OwnFruits;
        FruitAttackAbilities = rBaseBullet.FruitAttackAbilities;
        SplitAmount = rBaseBullet.SplitAmount;
        var origin = Transform.Position;
        var middle = (origin + rTargetPos) / 2f;
        // Only depth is bent: the X and Y of the middle stay halfway along the straight line.
        middle.Z -= ThrowBullet.ArcDepth;
        mFlyState = new FlyState(Transform, origin, middle, rTargetPos, Explore, MathF.Max(rTime, Time.FixedDeltaTime));
    }

    public override void FixedUpdateData()
    {
        if (mFlyState is { isFlying: true } flight)
            flight.UpdateFlyState();
    }

    public void Explore()
    {
        var at = Transform.Position;
        foreach (var monster in Blast.Around(at, BlastRadius))
        {
            var record = GetAttackAbility(EFruitType.Watermelon);
            // The share is taken from the Watermelon record for each monster in turn: an ATK of 13
            // gives 5.2, rounded to 5.
            record.ATK = FruitAbilityCalculate.RoundHalfEven(record.ATK * DamageShare);
            if (mActor is not null)
                monster.BeAttackedByActor(record, mActor);
        }
        Recycle();
        Blast.Burst(at);
    }
}
