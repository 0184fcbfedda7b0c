/*
 * Wraps the level reward rows that ExcelDataManager loads at start-up.
 */
namespace Pipguard.Game.Data;

public sealed class LevelRewardExcelData
{
    public LevelRewardInfo[] allLevelRewardInfos { get; init; } = [];
}
