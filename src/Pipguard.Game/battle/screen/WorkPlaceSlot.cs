/*
 * Adapts a work place to the card pages' interface, keeping only the reference and forwarding each
 * call to that place.
 */
using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>A work place as a card page sees it.</summary>
public sealed class WorkPlaceSlot(FruitWorkPlace rPlace) : IWorkPlaceSlot
{
    public FruitWorkPlace Place { get; } = rPlace;

    /// <summary>
    /// Null when the place's WorkFruit is null or does not implement ICardActor.
    /// </summary>
    public ICardActor? Actor => Place.WorkFruit as ICardActor;

    public Transform Transform => Place.Transform;

    public void ShowLight(bool rIsActive) => Place.ShowLight(rIsActive);

    public bool JoinFruit(int rFruitType) => Place.JoinFruit(rFruitType);

    public void AcquireEquipment(int rEquipmentID) => Place.AcquireEquipment(rEquipmentID);

    public void AddElement(int rElementType) => Place.AddElement(rElementType);
}
