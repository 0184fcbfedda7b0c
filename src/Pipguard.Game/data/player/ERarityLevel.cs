namespace Pipguard.Game.Data;

/// <summary>Rarity of equipment and gems; the member names form stored keys, so they never change.</summary>
public enum ERarityLevel
{
    Common = 0,
    Enhanced = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
