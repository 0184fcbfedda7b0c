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
    /// A page deals its cards in the frame of the kill that cleared the wave, often mid-storm, so a draw counts the
    /// rarities in place instead of grouping the table: no garbage. Each rarity's lock is asked once, at its first
    /// row, since reading a lock copies it into the save and the save keeps the order its keys came in.
    /// </remarks>
    public static int Draw(
        IEnumerable<EquipmentResourceInfo> rEquipment,
        Func<ERarityLevel, bool> rIsLocked,
        Func<int, int> rRange
    )
    {
        Span<int> counts = stackalloc int[RarityTopRoll.Length];
        Span<bool> offered = stackalloc bool[RarityTopRoll.Length];
        foreach (var row in rEquipment)
        {
            var r = (int)row.RarityLevel;
            if ((uint)r >= (uint)counts.Length)
                continue;
            if (counts[r]++ == 0)
                offered[r] = row.RarityLevel == ERarityLevel.Common || !rIsLocked(row.RarityLevel);
        }
        var rarity = RarityOf(rRange(RollCount));
        while (rarity > ERarityLevel.Common && !offered[(int)rarity])
            rarity--;
        if (!offered[(int)rarity])
            return 0;
        var pick = rRange(counts[(int)rarity]);
        foreach (var row in rEquipment)
            if (row.RarityLevel == rarity && pick-- == 0)
                return row.EquipmentID;
        return 0;
    }
}
