using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Battle;

/// <summary>
/// The field's hold on a fruit actor: the place it stands on, its target as the field hands it over, and the cards
/// it has taken. Every actor template carries one beside its actor component. Cards given in this battle are kept
/// here and handed to the actor's backpacks, so the card page can count them even where a backpack is absent.
/// </summary>
public sealed class FieldActor : Component, IFieldActor, ICardActor
{
    private readonly Dictionary<EElementType, int> mElements = [];
    private readonly List<IWornEquipment> mEquipments = [];
    private BaseActor? mActor;
    private FruitWorkPlace? mPlace;
    private EnergyBar? mEnergyBar;

    public BaseActor? Actor => mActor.Exists() ? mActor : mActor = GetComponent<BaseActor>();

    public EnergyBar? EnergyBar => mEnergyBar ??= GameObject.GetComponentInChildren<EnergyBar>(includeInactive: true);

    public int ID => Actor?.ID ?? 0;

    public IReadOnlyList<EFruitType> Kinds => Actor?.ownTypes ?? [];

    public IReadOnlyList<int> OwnTypes => Kinds.Select(k => (int)k).ToArray();

    public IReadOnlyDictionary<EElementType, int> Elements => mElements;

    public IReadOnlyList<IWornEquipment> Equipments => mEquipments;

    public int ElementCount => mElements.Values.Sum();

    public IReadOnlyList<int> EquipmentIds => mEquipments.Select(e => e.EquipmentID).ToArray();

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

    /// <summary>Takes the cards the actor is set up with; a restored or fused actor brings them along.</summary>
    public void Adopt(IReadOnlyDictionary<EElementType, int>? rElements, IEnumerable<IWornEquipment>? rEquipments)
    {
        if (rElements is not null)
            foreach (var (kind, level) in rElements)
                mElements[kind] = mElements.GetValueOrDefault(kind) + level;
        if (rEquipments is not null)
            mEquipments.AddRange(rEquipments);
    }

    public void AddElement(EElementType rKind, int rLevel)
    {
        mElements[rKind] = mElements.GetValueOrDefault(rKind) + rLevel;
        Actor?.InitElementBackpack(new Dictionary<EElementType, int>(mElements));
    }

    public void AddEquipment(IWornEquipment rEquipment)
    {
        mEquipments.Add(rEquipment);
        Actor?.InitEquipmentBackpack(mEquipments.ToList());
    }

    /// <summary>Element levels, then equipment, then fruit counts, as a merge hands them over.</summary>
    public void MergeBackpacks(IFieldActor rFrom)
    {
        if (rFrom is not FieldActor other)
            return;
        Adopt(other.mElements, other.mEquipments);
        Actor?.InitElementBackpack(new Dictionary<EElementType, int>(mElements));
        Actor?.InitEquipmentBackpack(mEquipments.ToList());
        if (other.Actor is { } from)
            Actor?.FruitBackpack.MergeBackpack(from.FruitBackpack);
    }

    public void ShowFruits() => EnergyBar?.ShowFruits(Kinds);

    public void ShowLevelEnergy() => EnergyBar?.ShowLevelEnergy();
}
