using System.Numerics;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Actors;

/// <summary>A swamp at a point that poisons the monsters in it once a second for four seconds.</summary>
public sealed class ToxicSwamp : TimedAreaElement
{
    /// <summary>The capsule poisoned when the template carries no capsule of its own.</summary>
    public static readonly Vector2 DefaultSize = new(3f, 1.6f);
    public const float Life = 4f;

    public float mAttackIntervalTime = 1f;

    public ToxicSwamp() => mLiftTime = Life;

    public override EElementType Element => EElementType.Toxic;

    protected override float AttackInterval => mAttackIntervalTime;

    /// <summary>The bare fruit ability: the swamp takes none of the gear's or gems' additions.</summary>
    protected override ActorAbility AbilityOf(BaseActor rActor) => FruitAbilityCalculate.GetFruitAbility(rActor);

    protected override void Pulse() => Poisoning();

    public void Poisoning()
    {
        var size = Collider is CapsuleCollider capsule ? capsule.Size : DefaultSize;
        foreach (var m in MonstersInCapsule(size))
            m.BeAttackedByToxicSwamp(Hit());
    }
}
