using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>The prize of one waiting hour of the offline gains: a kind, a rarity and an amount.</summary>
public sealed class OffAwardMessage
{
    public string Type { get; set; } = "";
    public string Rarity { get; set; } = "";
    public int Amount { get; set; }

    public static OffAwardMessage Read(TableRowReader r) =>
        new()
        {
            Type = r.Text("Type"),
            Rarity = r.Text("Rarity"),
            Amount = r.Int("Amount"),
        };
}
