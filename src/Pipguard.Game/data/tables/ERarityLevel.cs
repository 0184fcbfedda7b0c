/*
 * Ranks rarities 0 to 4 without gaps, because EquipmentDraw uses them as array indexes.
 */
namespace Pipguard.Game.Data;

public enum ERarityLevel
{
    Common = 0,
    Enhanced = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
