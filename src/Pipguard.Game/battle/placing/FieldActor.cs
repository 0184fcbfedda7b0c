using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Battle;

/// <summary>
/// The field's hold on a fruit actor: the place it stands on, its target as the field hands it over, and the cards
/// it has taken, which live in the actor's element and equipment backpacks. Every actor template carries one beside
/// its actor component.
/// </summary>
public sealed class FieldActor : Component, IFieldActor, ICardActor
{
    private BaseActor? mActor;
    private FruitWorkPlace? mPlace;
    private EnergyBar? mEnergyBar;

    public BaseActor? Actor => mActor.Exists() ? mActor : mActor = GetComponent<BaseActor>();

    public EnergyBar? EnergyBar => mEnergyBar ??= GameObject.GetComponentInChildren<EnergyBar>(includeInactive: true);

    public int ID => Actor?.ID ?? 0;

    public IReadOnlyList<EFruitType> Kinds => Actor?.ownTypes ?? [];

    public IReadOnlyList<int> OwnTypes => Kinds.Select(k => (int)k).ToArray();

    private ElementBackpack? ElementPack => Actor?.ElementBackpack as ElementBackpack;

    private EquipmentBackpack? EquipmentPack => Actor?.EquipmentBackpack as EquipmentBackpack;

    public IReadOnlyDictionary<EElementType, int> Elements =>
        ElementPack?.AllElementsDic ?? new Dictionary<EElementType, int>();

    public IReadOnlyList<IWornEquipment> Equipments => EquipmentPack?.WornEquipments ?? [];

    public int ElementCount => Elements.Values.Sum();

    public IReadOnlyList<int> EquipmentIds => Equipments.Select(e => e.EquipmentID).ToArray();

    public FruitWorkPlace? FruitWorkPlace
    {
        get => mPlace;
        set
        {
            mPlace = value;
            Actor?.FruitWorkPlace = value;
        }
    }

    public IFieldMonster? CurTargetMonster
    {
        get => Actor?.CurTargetMonster is { } target ? ActorField.Find<IFieldMonster>(target.GameObject) : null;
        set => Actor?.SetTarget(value is null ? null : ActorField.TargetOf(value.GameObject));
    }

    public void LostTarget() => Actor?.LostTarget();

    public void RefreshData() => Actor?.RefreshData();

    public void BePicked(bool rIsPicked) => Actor?.BePicked(rIsPicked);

    public bool IsContainFruit(EFruitType rKind) => Actor?.IsContainFruit(rKind) ?? false;

    public void Clear() => Actor?.Clear();

    /// <summary>Beam segments the actor still holds under its object go back to the battle's beam pool.</summary>
    public void RecycleLaser()
    {
        // A beam weapon's beams stand apart from the actor, so the weapon hands its own back.
        GetComponent<Pipguard.Game.Bullets.LaserWeapon>()?.RecycleLaser();
        if (World.Current?.GetService<LaserPool>() is not { } pool)
            return;
        foreach (var segment in pool.WorkingLasers)
        {
            if (segment.Transform.IsChildOf(Transform))
                pool.AddToRecycleBin(segment);
        }
    }

    /// <summary>One element card: the levels go to the backpack, which reports the element quests.</summary>
    public void AddElement(EElementType rKind, int rLevel) => ElementPack?.AddElement(rKind, rLevel);

    public void AddEquipment(Equipment rEquipment) => EquipmentPack?.AddEquipment(rEquipment);

    /// <summary>
    /// Element levels, then equipment, then fruit counts, as a merge hands them over. The home re-judges its max
    /// HP when asked; a fusion, which merges two actors into a new one, asks only after the second.
    /// </summary>
    public void MergeBackpacks(IFieldActor rFrom, bool rJudgeHome = true)
    {
        if (rFrom is not FieldActor other || other.Actor is not { } from)
            return;
        ElementPack?.MergeBackpack(from.ElementBackpack as ElementBackpack);
        EquipmentPack?.MergeBackpack(from.EquipmentBackpack as EquipmentBackpack, rJudgeHome);
        Actor?.FruitBackpack.MergeBackpack(from.FruitBackpack);
    }

    public void ShowFruits() => EnergyBar?.ShowFruits(Kinds);

    public void ShowLevelEnergy() => EnergyBar?.ShowLevelEnergy();
}
