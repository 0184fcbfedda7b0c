/*
 * Wraps the fruit rows from which ExcelDataManager fills its id lookup.
 */
namespace Pipguard.Game.Data;

public sealed class FruitResourceExcelData
{
    public FruitResourceInfo[] FruitInfos { get; init; } = [];
}
