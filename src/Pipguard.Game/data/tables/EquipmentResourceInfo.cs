/*
 * Holds one equipment row, built by Read and then indexed by id and by rarity in EquipmentManager.
 */
namespace Pipguard.Game.Data;

public sealed class EquipmentResourceInfo
{
    /// <summary>
    /// Must be unique: EquipmentManager logs a repeated id and skips the later row.
    /// </summary>
    public int EquipmentID { get; set; }

    /// <summary>The name shown on the equipment screens.</summary>
    public string Name { get; set; } = "";

    /// <summary>Sprite names.</summary>
    public string IconSprite { get; set; } = "";
    public string RaritySprite { get; set; } = "";
    public ERarityLevel RarityLevel { get; set; }
    /// <summary>
    /// Refer to EquipmentStatsInfo rows by StatsID, as SkillIDs do to skill rows; FieldManager
    /// resolves both.
    /// </summary>
    public string[] StatsIDs { get; set; } = [];
    public string[] SkillIDs { get; set; } = [];

    internal static EquipmentResourceInfo Read(TableRowReader r) =>
        new()
        {
            EquipmentID = r.Key("EquipmentID"),
            Name = r.Text("Name"),
            IconSprite = r.Text("IconSprite"),
            RaritySprite = r.Text("RaritySprite"),
            RarityLevel = r.Enum<ERarityLevel>("RarityLevel"),
            StatsIDs = r.Texts("StatsIDs"),
            SkillIDs = r.Texts("SkillIDs"),
        };
}
