using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Battle;

/// <summary>
/// One place of the field's row, holding at most one fruit actor. The place and its actor always agree: the
/// place's <see cref="WorkFruit"/> is the actor exactly when the actor's place is this one, and the actor's object
/// is a child of the place.
/// </summary>
public sealed class FruitWorkPlace : Component
{
    private const string LogPrefix = "[FruitWorkPlace] ";

    private IFieldActor? mWorkFruit;

    /// <summary>The highlight shown while a card may go here.</summary>
    [Setting]
    public GameObject? mLight;

    public IFieldActor? WorkFruit => mWorkFruit is { } fruit && fruit.GameObject.Exists() ? fruit : null;

    public Collider? Collider => GameObject.GetComponent<Collider>();

    /// <summary>The actor takes this place, keeping where it stands; its previous place is left to the caller.</summary>
    public void EnterWorkPlace(IFieldActor rFruit)
    {
        mWorkFruit = rFruit;
        rFruit.GameObject.Transform.SetParent(Transform, true);
        rFruit.FruitWorkPlace = this;
    }

    public void ExitWorkPlace() => mWorkFruit = null;

    public void ShowLight(bool rIsActive) => mLight?.SetActive(rIsActive);

    private static IWorkPlaceCards? Cards
    {
        get
        {
            var cards = World.Current?.GetService<IWorkPlaceCards>();
            if (cards is null)
                Log.Warning(LogPrefix + "没有卡牌放置服务");
            return cards;
        }
    }

    /// <summary>Applies a fruit card; false means it does not fit here and nothing changed.</summary>
    public bool JoinFruit(int rFruitType) => Cards?.JoinFruit(this, rFruitType) ?? false;

    /// <summary>Applies an equipment card; an empty place takes none.</summary>
    public void AcquireEquipment(int rEquipmentID)
    {
        if (WorkFruit is not null)
            Cards?.AcquireEquipment(this, rEquipmentID);
    }

    /// <summary>Applies an element card with one level; an empty place takes none.</summary>
    public void AddElement(int rElementType)
    {
        if (WorkFruit is not null)
            Cards?.AddElement(this, rElementType);
    }
}
