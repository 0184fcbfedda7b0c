using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>What a card page asks of a work place: who stands there, its light, and the three card effects.</summary>
public interface IWorkPlaceSlot
{
    ICardActor? Actor { get; }

    Transform Transform { get; }

    void ShowLight(bool rIsActive);

    /// <summary>False when the fruit does not fit; nothing changed then.</summary>
    bool JoinFruit(int rFruitType);

    void AcquireEquipment(int rEquipmentID);

    void AddElement(int rElementType);
}
