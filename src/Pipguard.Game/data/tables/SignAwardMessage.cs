namespace Pipguard.Game.Data;

/// <summary>One sign-in day: goods kinds with a rarity text and an amount at the same positions.</summary>
public sealed class SignAwardMessage
{
    public string[] Type { get; set; } = [];
    public string[] Rarity { get; set; } = [];
    public int[] Amount { get; set; } = [];

    internal static SignAwardMessage Read(TableRowReader r) =>
        new()
        {
            Type = r.Texts("Type"),
            Rarity = r.Texts("Rarity"),
            Amount = r.Ints("Amount"),
        };
}
