namespace Pipguard.Game.Monsters;

/// <summary>A hit of its attack alone: no critical chance, no elements, no equipment, no special states.</summary>
public sealed record PlainHit(int ATK) : IAttackHit
{
    public float Crit => -1f;

    public float CritDamage => 1f;

    public IReadOnlyList<IElementHit> ElementHits => [];

    public object? EquipmentAttacks => null;

    public bool HasSpecialStates => false;
}
