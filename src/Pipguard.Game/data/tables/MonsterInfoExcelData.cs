/*
 * Wraps the monster rows in sheet order, empty when the table is missing.
 */
namespace Pipguard.Game.Data;

public sealed class MonsterInfoExcelData
{
    public MonsterInfo[] MonsterInfoList { get; init; } = [];
}
