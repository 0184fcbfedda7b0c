namespace Pipguard.Game.Rewards;

/// <summary>The rarities of chest prizes: <see cref="Data.ERarityLevel"/> shifted up by one, with Other below them.</summary>
public enum AllRarity
{
    Other = 0,
    Common = 1,
    Enhanced = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}
