namespace Pipguard.Game.Data;

/// <summary>The random equipment of an equipment card: a rarity by fixed odds, then an id of that rarity.</summary>
public static class EquipmentDraw
{
    /// <summary>Highest roll (0..99) of each rarity: 35 % Common, 25 % Enhanced, 20 % Rare, 12 % Epic, 8 % Legendary.</summary>
    private static readonly int[] RarityTopRoll = [34, 59, 79, 91, 99];

    public const int RollCount = 100;

    public static ERarityLevel RarityOf(int rRoll)
    {
        for (var i = 0; i < RarityTopRoll.Length; i++)
            if (rRoll <= RarityTopRoll[i])
                return (ERarityLevel)i;
        return ERarityLevel.Legendary;
    }

    /// <summary>
    /// Ids by rarity in table order, leaving out locked rarities (Common never is); <paramref name="rRange"/> draws
    /// an integer from 0 up to but not including its argument. Returns 0 when there is no equipment at all.
    /// </summary>
    public static int Draw(
        IEnumerable<EquipmentResourceInfo> rEquipment,
        Func<ERarityLevel, bool> rIsLocked,
        Func<int, int> rRange
    )
    {
        var byRarity = rEquipment
            .Where(e => e.RarityLevel == ERarityLevel.Common || !rIsLocked(e.RarityLevel))
            .GroupBy(e => e.RarityLevel)
            .ToDictionary(g => g.Key, g => g.Select(e => e.EquipmentID).ToList());
        var rarity = RarityOf(rRange(RollCount));
        while (rarity > ERarityLevel.Common && !byRarity.ContainsKey(rarity))
            rarity--;
        return byRarity.TryGetValue(rarity, out var ids) ? ids[rRange(ids.Count)] : 0;
    }
}
