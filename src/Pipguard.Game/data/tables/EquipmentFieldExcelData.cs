/*
 * Carries the equipment stat and skill rows that FieldManager indexes by id.
 */
namespace Pipguard.Game.Data;

public sealed class EquipmentFieldExcelData
{
    public EquipmentStatsInfo[] AllEquipmentFieldInfos { get; init; } = [];
    public EquipmentSkillInfo[] AllEquipmentSkillInfos { get; init; } = [];
}
