using System.Numerics;

namespace Pipguard.Game.Actors;

/// <summary>A ring of fire at a point that burns the monsters in it twice a second for five seconds.</summary>
public sealed class FireRing : TimedAreaElement
{
    public static readonly Vector2 BurnSize = new(2.85f, 1.78f);
    public const float BurnInterval = 0.5f;
    public const float Life = 5f;

    public FireRing() => mLiftTime = Life;

    public override EElementType Element => EElementType.Fire;

    protected override float AttackInterval => BurnInterval;

    protected override ActorAbility AbilityOf(BaseActor rActor) => FruitAbilityCalculate.GetTotalAbility(rActor);

    protected override void Pulse()
    {
        foreach (var m in MonstersInCapsule(BurnSize))
            m.BeAttacked(Hit());
    }
}
