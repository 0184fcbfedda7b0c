namespace Pipguard.Game.Battle;

/// <summary>
/// How a card becomes a change on a work place: fruit cards make, grow or combine the actor, equipment and element
/// cards strengthen it. Installed as a world service by the placement code.
/// </summary>
public interface IWorkPlaceCards
{
    /// <summary>False when the fruit does not fit the place; nothing changed then.</summary>
    bool JoinFruit(FruitWorkPlace rPlace, int rFruitType);

    void AcquireEquipment(FruitWorkPlace rPlace, int rEquipmentID);

    void AddElement(FruitWorkPlace rPlace, int rElementType);
}
