namespace Pipguard.Game.Actors;

/// <summary>One piece of equipment an actor wears, as its numbers need it.</summary>
public interface IWornEquipment
{
    int EquipmentID { get; }

    /// <summary>The damage it has gained in this battle.</summary>
    float DamageAddValue { get; }
}
