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
    /// <remarks>
    /// A page deals its cards in the frame of the kill that cleared the wave, often mid-storm, so a draw counts
    /// the rarities in place and asks a rarity's lock only when the roll reaches it: no grouping, no garbage.
    /// </remarks>
    public static int Draw(
        IEnumerable<EquipmentResourceInfo> rEquipment,
        Func<ERarityLevel, bool> rIsLocked,
        Func<int, int> rRange
    )
    {
        Span<int> counts = stackalloc int[RarityTopRoll.Length];
        foreach (var row in rEquipment)
            if ((uint)row.RarityLevel < (uint)counts.Length)
                counts[(int)row.RarityLevel]++;
        var rarity = RarityOf(rRange(RollCount));
        while (rarity > ERarityLevel.Common && (counts[(int)rarity] == 0 || rIsLocked(rarity)))
            rarity--;
        if (counts[(int)rarity] == 0)
            return 0;
        var pick = rRange(counts[(int)rarity]);
        foreach (var row in rEquipment)
            if (row.RarityLevel == rarity && pick-- == 0)
                return row.EquipmentID;
        return 0;
    }
}
