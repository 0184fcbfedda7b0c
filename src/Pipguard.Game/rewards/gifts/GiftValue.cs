/*
 * Holds one row of a prize table as settable values, filled by a static reader that looks up each
 * column by its name.
 */
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>One prize the gift tree can draw, with its weight.</summary>
public sealed class GiftValue
{
    public string Name { get; set; } = "";
    public float Probabity { get; set; }
    public int Id { get; set; }
    public string Type { get; set; } = "";
    public string Icon { get; set; } = "";
    public string Rarity { get; set; } = "";
    public int Amount { get; set; }

    /// <summary>
    /// The strings are the table's column names, so Probabity must keep this spelling for the
    /// lookup to match.
    /// </summary>
    public static GiftValue Read(TableRowReader r) =>
        new()
        {
            Name = r.Text("Name"),
            Probabity = r.Float("Probabity"),
            Id = r.Int("Id"),
            Type = r.Text("Type"),
            Icon = r.Text("Icon"),
            Rarity = r.Text("Rarity"),
            Amount = r.Int("Amount"),
        };
}
