using Pipguard.Game.Data;

namespace Pipguard.Game.Menu;

/// <summary>The equipment list's block sizes, its sort and its upgrade test, apart from the screen's objects.</summary>
public static class EquipmentRules
{
    public const int ItemsPerRow = 4;
    public const float RowPitch = 345f;

    /// <summary>The last row has no gap below it.</summary>
    public const float RowGap = 45f;

    public const float DividerGap = 100f;
    public const float LockedBlockGap = 200f;
    public const float ContentMargin = 500f;

    /// <summary>Stored levels stop here.</summary>
    public const int MaxLevel = GameData.MaxEquipmentLevel - 1;

    public static float BlockHeight(int rCount) => MathF.Ceiling(rCount / (float)ItemsPerRow) * RowPitch - RowGap;

    /// <summary>
    /// A sorted copy: by rarity (ascending when <paramref name="rTierAscending"/>, equal rarities keeping their
    /// order), then, within one rarity, by level (higher first when <paramref name="rHigherLevelFirst"/>).
    /// </summary>
    public static List<T> Rank<T>(
        IReadOnlyList<T> rItems,
        Func<T, ERarityLevel> rRarity,
        Func<T, int> rLevel,
        bool rTierAscending,
        bool rHigherLevelFirst
    )
    {
        var sorted = new List<T>(rItems.Count);
        foreach (var item in rItems)
        {
            var rarity = rRarity(item);
            var at = 0;
            for (var i = sorted.Count - 1; i >= 0; i--)
            {
                var placed = rRarity(sorted[i]);
                if (rTierAscending ? placed <= rarity : placed >= rarity)
                {
                    at = i + 1;
                    break;
                }
            }
            sorted.Insert(at, item);
        }
        for (var i = 0; i < sorted.Count - 1; i++)
        {
            for (var a = 0; a < sorted.Count - 1 - i; a++)
            {
                if (rRarity(sorted[a]) != rRarity(sorted[a + 1]))
                    continue;
                var (la, lb) = (rLevel(sorted[a]), rLevel(sorted[a + 1]));
                if (rHigherLevelFirst ? la < lb : la > lb)
                    (sorted[a], sorted[a + 1]) = (sorted[a + 1], sorted[a]);
            }
        }
        return sorted;
    }

    public static EquipmentUpgradeInfo? PriceAt(EquipmentUpgradeInfo[] rPrices, int rLevel) =>
        rPrices.Length == 0 ? null : rPrices[Math.Clamp(rLevel, 0, rPrices.Length - 1)];

    /// <summary>Enough fragments and coins, and a level left; the rarity lock is the caller's.</summary>
    public static bool IsCanUpgrade(EquipmentUpgradeInfo[] rPrices, int rEquipmentID)
    {
        var level = GameData.GetEquipmentLevel(rEquipmentID);
        return PriceAt(rPrices, level) is { } price
            && GameData.GetEquipmentUpgradeProgress(rEquipmentID) >= price.UpgradeNeedFragmentAmount
            && GameData.PlayerMoney >= price.UpgradeNeedMoneyAmount
            && level < MaxLevel;
    }

    /// <summary>Raises one level for its price; the caller has tested it.</summary>
    public static void Upgrade(EquipmentUpgradeInfo rPrice, int rEquipmentID)
    {
        var level = GameData.GetEquipmentLevel(rEquipmentID);
        GameData.SetEquipmentUpgradeProgress(
            rEquipmentID,
            GameData.GetEquipmentUpgradeProgress(rEquipmentID) - rPrice.UpgradeNeedFragmentAmount
        );
        GameData.AddMoney(-rPrice.UpgradeNeedMoneyAmount);
        GameData.SetEquipmentLevel(rEquipmentID, level + 1);
    }
}
