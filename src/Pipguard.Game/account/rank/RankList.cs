namespace Pipguard.Game.Data;

/// <summary>
/// The rank text's rules: entries each followed by "/", highest level first, at most a hundred of them.
/// </summary>
public static class RankList
{
    public const char EntryEnd = '/';

    /// <summary>The entries of a rank text in order; empty parts and unreadable entries are dropped.</summary>
    public static List<RankMessage> Split(string? rText)
    {
        var list = new List<RankMessage>();
        foreach (var part in (rText ?? "").Split(EntryEnd, StringSplitOptions.RemoveEmptyEntries))
        {
            if (RankMessage.Parse(part) is { } entry)
                list.Add(entry);
        }
        return list;
    }

    /// <summary>The rank text of a list: every entry followed by "/".</summary>
    public static string Join(IEnumerable<RankMessage> rList) =>
        string.Concat(rList.Select(e => e.ToString() + EntryEnd));

    /// <summary>
    /// Places the entry once, just before the first entry of a lower level. When no entry is lower (an empty
    /// list included) the entry is left out: the lowest player never joins the table.
    /// </summary>
    public static void Insert(List<RankMessage> rList, RankMessage rEntry)
    {
        var lower = rList.FindIndex(e => e.Level < rEntry.Level);
        if (lower >= 0)
            rList.Insert(lower, rEntry);
    }

    /// <summary>Drops the last entry when the list is one over the limit.</summary>
    public static void Trim(List<RankMessage> rList, int rMax)
    {
        if (rList.Count > rMax)
            rList.RemoveAt(rList.Count - 1);
    }
}
