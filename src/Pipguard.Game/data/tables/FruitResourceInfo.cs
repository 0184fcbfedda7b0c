/*
 * Holds one fruit actor's names, texts and combat numbers as the sheet gives them. Read builds the
 * row, and ExcelDataManager then keeps it both in the table array and in FruitResourceDic.
 */
namespace Pipguard.Game.Data;

/// <summary>One actor of one to five fruit kinds.</summary>
public sealed class FruitResourceInfo
{
    /// <summary>
    /// A repeated id stops ExcelDataManager.Init with a TableLoadException, unlike a repeated
    /// equipment id, which is only logged.
    /// </summary>
    public int ID { get; set; }
    public string ActorName { get; set; } = "";
    public string UIName { get; set; } = "";

    /// <summary>The fruit kinds (<c>EFruitType</c> values) ascending; the actor templates carry the same list.</summary>
    public int[] OwnTypes { get; set; } = [];
    /// <summary>
    /// The array and the dictionary share this row object, so a value changed here is seen through
    /// both and lasts until the tables are loaded again.
    /// </summary>
    public int ATK { get; set; }
    public float Crit { get; set; }
    public float CritDamage { get; set; }
    public float BulletSpeed { get; set; }
    public float ColdDown { get; set; }
    public float NormalAttackATKCoefficient { get; set; }
    public float SuperAttackATKCoefficient { get; set; }
    public float SuperAttackCD { get; set; }
    public float SuperAttackDuration { get; set; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>
    /// The strings are the sheet's column names, so they must change together with the sheet's
    /// headers.
    /// </summary>
    internal static FruitResourceInfo Read(TableRowReader r) =>
        new()
        {
            ID = r.Key("ID"),
            ActorName = r.Text("ActorName"),
            UIName = r.Text("UIName"),
            OwnTypes = r.Ints("OwnTypes"),
            ATK = r.Int("ATK"),
            Crit = r.Float("Crit"),
            CritDamage = r.Float("CritDamage"),
            BulletSpeed = r.Float("BulletSpeed"),
            ColdDown = r.Float("ColdDown"),
            NormalAttackATKCoefficient = r.Float("NormalAttackATKCoefficient"),
            SuperAttackATKCoefficient = r.Float("SuperAttackATKCoefficient"),
            SuperAttackCD = r.Float("SuperAttackCD"),
            SuperAttackDuration = r.Float("SuperAttackDuration"),
            Name = r.Text("Name"),
            Description = r.Text("Description"),
        };
}
