/*
 * Holds one equipment stat row, whose values FieldManager reads at an equipment's level.
 */
namespace Pipguard.Game.Data;

public sealed class EquipmentStatsInfo
{
    public string StatsID { get; set; } = "";
    /// <summary>
    /// Acts as a filter in FieldManager: asking a Crit row for its armour gives 0, not the Crit
    /// value.
    /// </summary>
    public EEquipmentStatsType EquipmentStatsType { get; set; }
    public string Description { get; set; } = "";
    public ERarityLevel FieldRarityLevel { get; set; }
    /// <summary>
    /// Index equals level, so entry 1 (column L1) is the value at EquipmentManager.FirstLevel.
    /// </summary>
    public float[] LevelValues { get; set; } = [];

    internal static EquipmentStatsInfo Read(TableRowReader r) =>
        new()
        {
            StatsID = r.Text("StatsID"),
            EquipmentStatsType = r.Enum<EEquipmentStatsType>("EquipmentStatsType"),
            Description = r.Text("Description"),
            FieldRarityLevel = r.Enum<ERarityLevel>("FieldRarityLevel"),
            LevelValues = r.Spread(EquipmentLevels.ColumnPrefix, EquipmentLevels.ValueCount),
        };
}
