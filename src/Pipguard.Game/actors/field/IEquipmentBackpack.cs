namespace Pipguard.Game.Actors;

/// <summary>The equipment an actor wears and what it adds to the actor's numbers and hits; a component on the actor.</summary>
public interface IEquipmentBackpack
{
    IReadOnlyList<IWornEquipment> WornEquipments { get; }

    /// <summary>Takes the list when given; keeps what it holds when none is.</summary>
    void Init(IEnumerable<IWornEquipment>? rEquipments, BaseActor rActor);

    /// <summary>The running buffs of every worn piece on the ability, in list order.</summary>
    void CalculateAbilityBuffAddition(ref ActorAbility rAbility);

    /// <summary>Fills the list with this shot's equipment attacks; chance entries are rolled here.</summary>
    void DetectEquipmentAttack(List<EquipmentAttack> rEquipmentAttacks);

    void ElementalDamageAddition(List<ElementAttack> rElementAttacks);

    void CalculateElementAttacksBuffAddition(List<ElementAttack> rElementAttacks);

    /// <summary>The per-attack effects; sets the actor's extra shots.</summary>
    void PerAttackTriggerSpecialEffect(BaseActor rActor);
}
