using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Play;

/// <summary>A slot of the battle screen's card page as the automatic player reads it.</summary>
public sealed class CardSlot(CardToggle rToggle) : IAutoCardToggle
{
    public CardToggle Toggle { get; } = rToggle;

    public bool HasCard => Toggle.CurCard is not null && Toggle.cardInfo is not null;

    public AutoCardKind? Kind => (AutoCardKind?)(int?)Toggle.cardInfo?.cardType;

    public int FruitType => Toggle.cardInfo is FruitCardInfo fruit ? fruit.fruitType : -1;
}
