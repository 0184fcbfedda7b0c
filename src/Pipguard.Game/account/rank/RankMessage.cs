using Pipguard.Engine;

namespace Pipguard.Game.Data;

/// <summary>One player's place on the rank list: who, with which avatar, at which highest level.</summary>
public readonly record struct RankMessage(string Id, string Name, int IconIndex, int Level)
{
    /// <summary>The id an entry carries when nobody is signed in.</summary>
    public const string SignedOutId = "0000";

    /// <summary>The entry as the rank text holds it: the four fields joined by commas.</summary>
    public override string ToString() => Invariant.Format("{0},{1},{2},{3}", Id, Name, IconIndex, Level);

    /// <summary>
    /// An entry read back from the rank text. A name may itself hold commas, so the id is the first field and the
    /// two numbers the last two; an entry without readable numbers is none.
    /// </summary>
    public static RankMessage? Parse(string rEntry)
    {
        var first = rEntry.IndexOf(',');
        var last = rEntry.LastIndexOf(',');
        if (first < 0 || last <= first)
            return null;
        var beforeLast = rEntry.LastIndexOf(',', last - 1);
        if (beforeLast < first)
            return null;
        if (
            !Invariant.TryParseInt(rEntry[(beforeLast + 1)..last], out var icon)
            || !Invariant.TryParseInt(rEntry[(last + 1)..], out var level)
        )
            return null;
        var name = beforeLast > first ? rEntry[(first + 1)..beforeLast] : "";
        return new RankMessage(rEntry[..first], name, icon, level);
    }

    /// <summary>The local player's entry: the signed-in id or the placeholder, the stored name, avatar and level.</summary>
    public static RankMessage OfLocalPlayer() =>
        new(
            GameData.IsLogin ? LoginManager.GetCurrentUserIdSafely() ?? SignedOutId : SignedOutId,
            GameData.PlayerName,
            GameData.PlayerIconIndex(false, 0),
            GameData.MaxGameLevel
        );
}
