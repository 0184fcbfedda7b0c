/*
 * Describes one wave of a battle, read from one row of a wave table. No column is read as a key,
 * so a bad cell never drops a row and a wave's position in the array stays its row position.
 */
namespace Pipguard.Game.Data;

/// <summary>One wave: how many monsters over how long, and which ones with how much HP.</summary>
public sealed class MonsterWaveCreateInfo
{
    public int MonsterAmount { get; set; }
    public float CostTime { get; set; }
    public float NextWaveTime { get; set; }
    /// <summary>
    /// The three lists are split separately. A part that does not parse is reported but keeps its
    /// position, so "3|x|5" still gives three entries.
    /// </summary>
    public int[] CreateMonsterId { get; set; } = [];
    public int[] CreateMonsterCount { get; set; } = [];
    public int[] CreateMonsterHp { get; set; } = [];
    public string Flexiblefield { get; set; } = "";
    public string Flexiblefield2 { get; set; } = "";
    public string Flexiblefield3 { get; set; } = "";
    public string Flexiblefield4 { get; set; } = "";

    internal static MonsterWaveCreateInfo Read(TableRowReader r) =>
        new()
        {
            MonsterAmount = r.Int("MonsterAmount"),
            CostTime = r.Float("CostTime"),
            NextWaveTime = r.Float("NextWaveTime"),
            CreateMonsterId = r.Ints("CreateMonsterId"),
            CreateMonsterCount = r.Ints("CreateMonsterCount"),
            CreateMonsterHp = r.Ints("CreateMonsterHp"),
            Flexiblefield = r.Text("Flexiblefield"),
            Flexiblefield2 = r.Text("Flexiblefield2"),
            Flexiblefield3 = r.Text("Flexiblefield3"),
            Flexiblefield4 = r.Text("Flexiblefield4"),
        };
}
