using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>
/// The stored form of a gem list: "id,rarity/" per gem, nothing between. Reading skips what it cannot use and logs
/// it, so a renamed row or a hand-edited save never stops the game from starting.
/// </summary>
public static class GemText
{
    private const string LogPrefix = "[GemManager] ";

    public static string Write(IEnumerable<Gem?> rGems)
    {
        var text = new StringBuilder();
        foreach (var gem in rGems)
        {
            if (gem is not null)
                text.Append(gem.gemID).Append(',').Append(Invariant.Text((int)gem.rarityLevel)).Append('/');
        }
        return text.ToString();
    }

    /// <summary>The gems of the text that name a row of the table at a rarity it has.</summary>
    public static List<Gem> Read(string rText, IReadOnlyDictionary<string, GemInfo> rRows)
    {
        var gems = new List<Gem>();
        foreach (var piece in rText.Split('/'))
        {
            var parts = piece.Split(',');
            if (parts.Length != 2 || !Invariant.TryParseInt(parts[1], out var rarity))
            {
                if (piece.Length > 0)
                    Log.Warning(LogPrefix + "skipped a stored gem that does not read: " + piece);
                continue;
            }
            if (!rRows.TryGetValue(parts[0], out var row))
            {
                Log.Warning(LogPrefix + "skipped a stored gem of no known row: " + piece);
                continue;
            }
            if (rarity < 0 || rarity >= GemInfo.RarityCount)
            {
                Log.Warning(LogPrefix + "skipped a stored gem of no known rarity: " + piece);
                continue;
            }
            gems.Add(new Gem(row, (ERarityLevel)rarity));
        }
        return gems;
    }
}
