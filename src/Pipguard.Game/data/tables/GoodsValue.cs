/*
 * Holds one row of the goods sheet, which GoodsTableData carries next to the sign-in awards.
 */
namespace Pipguard.Game.Data;

public sealed class GoodsValue
{
    public string Name { get; set; } = "";
    public float Probability { get; set; }
    /// <summary>
    /// Read with Int, where the fruit, hero and equipment ids go through Key.
    /// </summary>
    public int Id { get; set; }
    public string Description { get; set; } = "";
    /// <summary>
    /// Stays plain text, as UnlockType does, so Read does not match it against a fixed set of
    /// kinds.
    /// </summary>
    public string Type { get; set; } = "";

    /// <summary>Sprite names; the rarity frame's name is an <see cref="ERarityLevel"/> member name.</summary>
    public string Icon { get; set; } = "";
    public string RarityIcon { get; set; } = "";
    public string UnlockType { get; set; } = "";
    /// <summary>
    /// A float, like GoodsNumber, while the equipment and hero upgrade prices are integers.
    /// </summary>
    public float NeedMoney { get; set; }
    public float GoodsNumber { get; set; }

    internal static GoodsValue Read(TableRowReader r) =>
        new()
        {
            Name = r.Text("Name"),
            Probability = r.Float("Probability"),
            Id = r.Int("Id"),
            Description = r.Text("Description"),
            Type = r.Text("Type"),
            Icon = r.Text("Icon"),
            RarityIcon = r.Text("RarityIcon"),
            UnlockType = r.Text("UnlockType"),
            NeedMoney = r.Float("NeedMoney"),
            GoodsNumber = r.Float("GoodsNumber"),
        };
}
