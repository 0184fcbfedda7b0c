using Pipguard.Game.Actors;

namespace Pipguard.Game.Battle;

/// <summary>The battle's copy of the equipped gems as the home uses it. A component on a child of the home.</summary>
public interface IHomeGems
{
    /// <summary>Copies the equipped gems into the battle.</summary>
    void Init();

    /// <summary>The sum of the max-HP gems' values at their rarities.</summary>
    float AddHomeMaxHP { get; }

    /// <summary>Every gem of the battle as its kind and its value at its rarity, in backpack order.</summary>
    IReadOnlyList<GemAttack> AllGemValues { get; }

    /// <summary>The gem attacks a shot carries to its hits, a new list per call.</summary>
    List<GemAttack> GetGemAttacks();

    /// <summary>The element gems' additions to a shot's element attacks, in place.</summary>
    void CalculateElementalAttacksAddition(List<ElementAttack> rElementAttacks);
}
