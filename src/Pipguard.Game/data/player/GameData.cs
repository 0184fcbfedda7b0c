using System.Collections.Concurrent;
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// The player's lasting state. Every value is a text under its own key in the preferences store, which is the
/// truth; every access also mirrors the pair into the save dictionary, from which the local file and the cloud
/// copy are written. Save files are easy to edit, so a value that does not parse reads as its default.
/// The accessors are split by subject over the partial files.
/// </summary>
public static partial class GameData
{
    /// <summary>Equipment levels are stored at most one below this.</summary>
    public const int MaxEquipmentLevel = 21;

    /// <summary>The number of normal levels.</summary>
    public const int GameLevelTotalAmount = 60;

    /// <summary>The level being played or chosen (0 is the first); forms the per-level keys. Not stored.</summary>
    public static int CurGameLevel;

    static GameData() => StaticState.Register(() => CurGameLevel = 0);

    /// <summary>The stored text of a key, empty when absent; a non-empty value joins the save dictionary.</summary>
    public static string GetData(string rKey)
    {
        var value = Prefs.GetString(rKey);
        if (value.Length > 0)
            GameDataSave.Instance?.SetValue(rKey, value);
        return value;
    }

    /// <summary>
    /// Writes the preference and the save dictionary, an empty value too. Writing the text both already hold
    /// changes nothing a read can find (a quest at its cap is written its own value by every big hit), so it does
    /// not count as a write and the reads kept from the save stand.
    /// </summary>
    public static void SetData(string rKey, string rValue)
    {
        var store = Prefs.Store;
        var save = GameDataSave.Instance;
        var unchanged =
            store.HasKey(rKey)
            && store.GetString(rKey) == rValue
            && (save is null || (save.GameDateDic.TryGetValue(rKey, out var saved) && saved == rValue));
        store.SetString(rKey, rValue);
        save?.SetValue(rKey, rValue);
        if (!unchanged)
            Interlocked.Increment(ref sWrites);
    }

    private static int ReadInt(string rKey, int rDefault = 0) =>
        Invariant.TryParseInt(GetData(rKey), out var value) ? value : rDefault;

    private static void WriteInt(string rKey, int rValue) => SetData(rKey, Invariant.Text(rValue));

    private static float ReadFloat(string rKey, float rDefault = 0f) =>
        Invariant.TryParseFloat(GetData(rKey), out var value) && float.IsFinite(value) ? value : rDefault;

    private static void WriteFloat(string rKey, float rValue) => SetData(rKey, Invariant.Text(rValue));

    private static bool ReadBool(string rKey, bool rDefault = false) =>
        Invariant.TryParseBool(GetData(rKey), out var value) ? value : rDefault;

    private static void WriteBool(string rKey, bool rValue) => SetData(rKey, Invariant.Text(rValue));

    /// <summary>A "1"/"0" flag: true when an integer other than 0 is stored, else the default.</summary>
    private static bool ReadFlag(string rKey, bool rDefault = false) =>
        Invariant.TryParseInt(GetData(rKey), out var value) ? value != 0 : rDefault;

    private static int IntAccess(string rKey, bool rSet, int rValue, int rDefault = 0)
    {
        if (rSet)
            WriteInt(rKey, rValue);
        return ReadInt(rKey, rDefault);
    }

    private static bool BoolAccess(string rKey, bool rSet, bool rValue)
    {
        if (rSet)
            WriteBool(rKey, rValue);
        return ReadBool(rKey);
    }

    private static bool FlagAccess(string rKey, bool rSet, int rValue, bool rDefault = false)
    {
        if (rSet)
            WriteInt(rKey, rValue);
        return ReadFlag(rKey, rDefault);
    }

    private static string Key(string rFormat, object rA) => Invariant.Format(rFormat, rA);

    /// <summary>
    /// Battle code reads hero levels and talent flags for every shot; the keys of a number are few and stay the
    /// same, so each is formatted once instead of a fresh text every read.
    /// </summary>
    private static string Key(string rFormat, int rA) =>
        sNumberedKeys.GetOrAdd((rFormat, rA), static k => Invariant.Format(k.Format, k.Value));

    private static readonly ConcurrentDictionary<(string Format, int Value), string> sNumberedKeys = new();

    private static string Key(string rFormat, object rA, object rB) => Invariant.Format(rFormat, rA, rB);
}
