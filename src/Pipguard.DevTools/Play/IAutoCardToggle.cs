namespace Pipguard.DevTools.Play;

/// <summary>One card slot of the battle screen's page, as the automatic player reads it.</summary>
public interface IAutoCardToggle
{
    /// <summary>The slot shows a card.</summary>
    bool HasCard { get; }

    /// <summary>The card's kind; null for a slot without card information.</summary>
    AutoCardKind? Kind { get; }

    /// <summary>The fruit type of a fruit card.</summary>
    int FruitType { get; }
}
