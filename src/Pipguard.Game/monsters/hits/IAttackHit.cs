namespace Pipguard.Game.Monsters;

/// <summary>
/// The numbers of one hit as a monster reads them. The element list is never missing, though it may be empty; the
/// equipment attacks travel on with the hit notification untouched.
/// </summary>
public interface IAttackHit
{
    int ATK { get; }

    float Crit { get; }

    float CritDamage { get; }

    IReadOnlyList<IElementHit> ElementHits { get; }

    object? EquipmentAttacks { get; }

    /// <summary>Whether the hit names special states to start (the list exists).</summary>
    bool HasSpecialStates { get; }
}
