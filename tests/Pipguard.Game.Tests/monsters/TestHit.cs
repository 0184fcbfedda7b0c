namespace Pipguard.Game.Tests.Monsters;

internal sealed record TestElement(int ElementKind, int elementLevel, float additionValue = 0f) : IElementHit;

/// <summary>A hit with a fixed critical chance: 1 always rolls critical, -1 never does.</summary>
internal sealed record TestHit(int ATK, float Crit = -1f, float CritDamage = 1f, params IElementHit[] Elements)
    : IAttackHit
{
    public IReadOnlyList<IElementHit> ElementHits => Elements;

    public object? EquipmentAttacks => null;

    public bool HasSpecialStates => false;
}
