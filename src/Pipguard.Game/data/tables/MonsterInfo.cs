/*
 * Carries one row of the monster sheet as plain values, with no arithmetic or range checks of its
 * own. Read fills it through a TableRowReader, and TableLoader.Monsters collects the rows in sheet
 * order. The base values and their AddValue partners stay separate, so a reader of this class has
 * to combine them itself.
 */
namespace Pipguard.Game.Data;

public sealed class MonsterInfo
{
    /// <summary>
    /// Read as a key, so a missing or unparsable id breaks the row and TableParser drops it; a bad
    /// cell in another column keeps the row.
    /// </summary>
    public int ID { get; set; }

    /// <summary>"TemplatePart_ShownName": the template is found by the first part, the codex shows the second.</summary>
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public int Hp { get; set; }
    public float HpAddValue { get; set; }
    public int Attack { get; set; }
    public float AttackAddValue { get; set; }
    public float Speed { get; set; }
    public float SpeedAddValue { get; set; }
    public int Income { get; set; }
    public float IncomeAddValue { get; set; }
    public float FireDefense { get; set; }
    public float VirusDefense { get; set; }
    public float LightDefense { get; set; }
    public float LightningDefense { get; set; }
    public float IceDefense { get; set; }
    public float HpTrigger { get; set; }
    public int StartTrigger { get; set; }
    public float Duration { get; set; }
    public int TriggerType { get; set; }
    public float ChangeValue { get; set; }
    public int Ic { get; set; }
    public float StartDefense { get; set; }
    public string MonsterIconName { get; set; } = "";

    /// <summary>
    /// The column names are literals that must match the sheet's headers. A missing column is
    /// reported once per parse of the table and its cells read as defaults: without an Hp column
    /// the monsters still load, each with 0 Hp.
    /// </summary>
    internal static MonsterInfo Read(TableRowReader r) =>
        new()
        {
            ID = r.Key("ID"),
            Name = r.Text("Name"),
            Description = r.Text("Description"),
            Hp = r.Int("Hp"),
            HpAddValue = r.Float("HpAddValue"),
            Attack = r.Int("Attack"),
            AttackAddValue = r.Float("AttackAddValue"),
            Speed = r.Float("Speed"),
            SpeedAddValue = r.Float("SpeedAddValue"),
            Income = r.Int("Income"),
            IncomeAddValue = r.Float("IncomeAddValue"),
            FireDefense = r.Float("FireDefense"),
            VirusDefense = r.Float("VirusDefense"),
            LightDefense = r.Float("LightDefense"),
            LightningDefense = r.Float("LightningDefense"),
            IceDefense = r.Float("IceDefense"),
            HpTrigger = r.Float("HpTrigger"),
            StartTrigger = r.Int("StartTrigger"),
            Duration = r.Float("Duration"),
            TriggerType = r.Int("TriggerType"),
            ChangeValue = r.Float("ChangeValue"),
            Ic = r.Int("Ic"),
            StartDefense = r.Float("StartDefense"),
            MonsterIconName = r.Text("MonsterIconName"),
        };
}
