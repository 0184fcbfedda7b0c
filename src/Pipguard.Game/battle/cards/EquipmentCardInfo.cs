namespace Pipguard.Game.Battle;

/// <summary>An equipment card at the player's level of that equipment.</summary>
public sealed class EquipmentCardInfo(ECardType rCardType, int rEquipmentID, int rLevel) : CardInfo(rCardType)
{
    public readonly int equipmentID = rEquipmentID;
    public readonly int Level = rLevel;
}
