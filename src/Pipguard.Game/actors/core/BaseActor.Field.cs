using Pipguard.Game.Battle;

namespace Pipguard.Game.Actors;

// What the field, the status machine and the home see of an actor.
public partial class BaseActor : IFieldActor
{
    int IFieldActor.ID => ID;

    /// <summary>Monsters are both field monsters and actor targets, so the two views of the target agree.</summary>
    IFieldMonster? IFieldActor.CurTargetMonster
    {
        get => CurTargetMonster as IFieldMonster;
        set => SetTarget(value as IActorTarget);
    }

    public IReadOnlyList<int> EquipmentIds =>
        EquipmentBackpack?.WornEquipments.Select(e => e.EquipmentID).ToList() ?? [];

    /// <summary>Only a laser weapon borrows beams; actors without one have none to give back.</summary>
    public void RecycleLaser() => ActorField.Find<ILaserWeapon>(GameObject)?.RecycleLaser();

    /// <summary>Element levels, then equipment, then fruit counts: the order the fused actor's numbers expect.</summary>
    public void MergeBackpacks(IFieldActor rFrom)
    {
        if (rFrom is not BaseActor other)
            return;
        if (other.ElementBackpack is { } elements)
            ElementBackpack?.MergeBackpack(elements);
        if (other.EquipmentBackpack is { } equipment)
            EquipmentBackpack?.MergeBackpack(equipment);
        FruitBackpack.MergeBackpack(other.FruitBackpack);
    }
}
