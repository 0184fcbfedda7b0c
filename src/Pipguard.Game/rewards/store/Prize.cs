using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>One prize a chest or the offline gains can give; its name is the offline prizes' lookup key.</summary>
public sealed class Prize
{
    public string Name { get; set; } = "";
    public string Rarity { get; set; } = "";
    public string Type { get; set; } = "";
    public int Id { get; set; }
    public int Amount { get; set; }
    public string Icon { get; set; } = "";
    public string RarityIcon { get; set; } = "";

    public static Prize Read(TableRowReader r) =>
        new()
        {
            Name = r.Text("Name"),
            Rarity = r.Text("Rarity"),
            Type = r.Text("Type"),
            Id = r.Int("Id"),
            Amount = r.Int("Amount"),
            Icon = r.Text("Icon"),
            RarityIcon = r.Text("RarityIcon"),
        };
}
