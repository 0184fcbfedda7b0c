namespace Pipguard.Game.Battle;

/// <summary>What a slot of a card page holds.</summary>
public enum ECardType
{
    FruitCard = 0,
    EquipmentCard = 1,
    GemCard = 2,
    ElementCard = 3,
}
