namespace Pipguard.Game.Battle;

/// <summary>What a card page reads of the actor on a place and how it shows its kinds while the page is up.</summary>
public interface ICardActor
{
    /// <summary>Its fruit kinds, ascending.</summary>
    IReadOnlyList<int> OwnTypes { get; }

    /// <summary>The sum of its element levels.</summary>
    int ElementCount { get; }

    void ShowFruits();

    void ShowLevelEnergy();
}
