namespace Pipguard.Engine.Platform;

/// <summary>The running game's preferences store: every value a text under its key, kept in memory and flushed safely.</summary>
public static class Prefs
{
    public static PreferencesStore Store =>
        World.Current?.GetService<PreferencesStore>() ?? throw new InvalidOperationException("No preferences store.");

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes now; false (and logged) when the write failed.</summary>
    public static bool Save() => Store.Save();
}
