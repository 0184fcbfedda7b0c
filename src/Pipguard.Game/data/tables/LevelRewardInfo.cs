/*
 * Holds one level's reward as lists and plain amounts, built by Read from a sheet row and kept by
 * ExcelDataManager with the start-up tables.
 */
namespace Pipguard.Game.Data;

/// <summary>What the first win of a level pays.</summary>
public sealed class LevelRewardInfo
{
    public int[] FruitTypes { get; set; } = [];
    public int[] HeroicPlanTypes { get; set; } = [];
    public int[] FruitAmountArrays1 { get; set; } = [];
    public int[] FruitAmountArrays2 { get; set; } = [];
    /// <summary>
    /// Filled from its own column, as is EquipmentMaxAmounts; Read does not compare the lengths of
    /// the two.
    /// </summary>
    public int[] EquipmentMinAmounts { get; set; } = [];
    public int[] EquipmentMaxAmounts { get; set; } = [];
    /// <summary>
    /// Whole numbers, unlike the float Probability of GoodsValue, so the two do not share a type.
    /// </summary>
    public int[] GemProbabilityValues { get; set; } = [];
    public int GemAmount { get; set; }
    public int CoinAmount { get; set; }
    public int DiamondAmount { get; set; }
    public int SilverKeyAmount { get; set; }
    public int GoldKeyAmount { get; set; }
    public int GiftCouponAmount { get; set; }

    /// <summary>
    /// Reads no level or key column, so unlike EquipmentUpgradeInfo the row cannot tell which level
    /// it belongs to; its place in allLevelRewardInfos has to.
    /// </summary>
    internal static LevelRewardInfo Read(TableRowReader r) =>
        new()
        {
            FruitTypes = r.Ints("FruitTypes"),
            HeroicPlanTypes = r.Ints("HeroicPlanTypes"),
            FruitAmountArrays1 = r.Ints("FruitAmountArrays1"),
            FruitAmountArrays2 = r.Ints("FruitAmountArrays2"),
            EquipmentMinAmounts = r.Ints("EquipmentMinAmounts"),
            EquipmentMaxAmounts = r.Ints("EquipmentMaxAmounts"),
            GemProbabilityValues = r.Ints("GemProbabilityValues"),
            GemAmount = r.Int("GemAmount"),
            CoinAmount = r.Int("CoinAmount"),
            DiamondAmount = r.Int("DiamondAmount"),
            SilverKeyAmount = r.Int("SilverKeyAmount"),
            GoldKeyAmount = r.Int("GoldKeyAmount"),
            GiftCouponAmount = r.Int("GiftCouponAmount"),
        };
}
