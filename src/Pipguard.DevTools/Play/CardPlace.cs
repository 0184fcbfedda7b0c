using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Play;

/// <summary>A work place of the field as the automatic player reads it.</summary>
public sealed class CardPlace(IWorkPlaceSlot rSlot) : IAutoWorkPlace
{
    public IWorkPlaceSlot Slot { get; } = rSlot;

    public IReadOnlyList<int>? OwnTypes => Slot.Actor?.OwnTypes;
}
