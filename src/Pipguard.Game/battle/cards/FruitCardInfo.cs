namespace Pipguard.Game.Battle;

/// <summary>A fruit card: one fruit of a kind (a fruit kind's value) for a work place.</summary>
public sealed class FruitCardInfo(ECardType rCardType, int rFruitType) : CardInfo(rCardType)
{
    public readonly int fruitType = rFruitType;
}
