using Pipguard.Game.Actors;

namespace Pipguard.Game.Battle;

/// <summary>A piece of equipment given by a card to one actor; it starts the battle with no damage gained.</summary>
public sealed class CardEquipment(int rEquipmentID, BaseActor? rActor) : IWornEquipment
{
    public int EquipmentID { get; } = rEquipmentID;

    public BaseActor? Actor { get; } = rActor;

    public float DamageAddValue { get; set; }
}
