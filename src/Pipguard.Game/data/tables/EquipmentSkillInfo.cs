/*
 * Holds one equipment skill row, whose values FieldManager reads at an equipment's level.
 */
namespace Pipguard.Game.Data;

public sealed class EquipmentSkillInfo
{
    public string SkillID { get; set; } = "";
    public EEquipmentSkillType EquipmentSkillType { get; set; }
    /// <summary>
    /// Indexed directly by level, with no offset: Read spreads columns L0 to L20 into 21 entries,
    /// so level 20 reads the last one.
    /// </summary>
    public float[] LevelValues { get; set; } = [];

    /// <summary>May hold "[]" (the value) and "&lt;&gt;" (the skill's inline icon).</summary>
    public string Description { get; set; } = "";

    internal static EquipmentSkillInfo Read(TableRowReader r) =>
        new()
        {
            SkillID = r.Text("SkillID"),
            EquipmentSkillType = r.Enum<EEquipmentSkillType>("EquipmentSkillType"),
            Description = r.Text("Description"),
            LevelValues = r.Spread(EquipmentLevels.ColumnPrefix, EquipmentLevels.ValueCount),
        };
}
