/*
 * Joins the prize rows of one sheet with the prize type texts of another.
 */
namespace Pipguard.Game.Data;

public sealed class ProgressPrizeExcelData
{
    public ProgressPrizeInfo[] PrizeInfos { get; init; } = [];

    /// <summary>Indexed by <see cref="ERewardType"/>.</summary>
    public string[] PrizeTypeDescriptions { get; init; } = [];
}
