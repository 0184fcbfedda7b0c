using System.Globalization;
using System.Text.Json;

namespace Pipguard.Engine.Platform;

/// <summary>
/// The player's key-value preferences. Every value is kept as text, numbers in the invariant culture, so a save
/// written on one machine reads the same on any other. Changes stay in memory until <see cref="Save"/>, which the
/// host calls at scene loads, focus loss and exit, and which <see cref="Tick"/> calls shortly after a change so a
/// crash mid-session loses at most about a second.
/// </summary>
public sealed class PreferencesStore
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>Seconds from the first unsaved change to the automatic save: long enough to batch a burst of
    /// changes from one frame's work, short enough that a crash costs next to nothing.</summary>
    public const double AutoSaveDelaySeconds = 1.0;

    /// <summary>After a failed write the wait doubles up to this, so a full disk is not asked (and logged) every second.</summary>
    public const double MaxRetryDelaySeconds = 30.0;

    private static readonly JsonWriterOptions sWriterOptions = new() { Indented = true };

    private readonly SafeFile mFile;
    private readonly SortedDictionary<string, string> mEntries;
    private double mUnsavedSeconds;
    private double mSaveDelay = AutoSaveDelaySeconds;

    private PreferencesStore(SafeFile file, SortedDictionary<string, string> entries)
    {
        mFile = file;
        mEntries = entries;
    }

    /// <summary>True while there are changes that are not on the disk yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// Goes up with every change of a value, so a reader that keeps what it read (a sound's saved volume, read by
    /// each of a hundred hits a frame) knows when to read again.
    /// </summary>
    public int Changes { get; private set; }

    /// <summary>All entries, for the save dictionary and for tests comparing whole stores.</summary>
    public IReadOnlyDictionary<string, string> Entries => mEntries;

    /// <summary>Loads the store kept in the given folder, starting empty when there is none yet.</summary>
    public static PreferencesStore Open(IFileSystem files, string folder, string fileName = DefaultFileName)
    {
        // A folder that cannot be made (read-only, full) still lets the player play; every save then says why it failed.
        try
        {
            files.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not create the data folder {folder}: {e.Message}");
        }
        var file = new SafeFile(files, System.IO.Path.Combine(folder, fileName));
        var loaded = file.Load(IsValid) is { } bytes ? Parse(bytes)! : [];
        return new PreferencesStore(file, new SortedDictionary<string, string>(loaded, StringComparer.Ordinal));
    }

    public bool HasKey(string key) => mEntries.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        mEntries.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>The stored integer; the default when the key is absent or its text is not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        mEntries.TryGetValue(key, out var text)
        && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    /// <summary>The stored float; the default when the key is absent or its text is not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        mEntries.TryGetValue(key, out var text)
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public void SetString(string key, string value)
    {
        if (mEntries.TryGetValue(key, out var old) && old == value)
            return;
        mEntries[key] = value;
        MarkDirty();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stored in the shortest text that reads back as exactly the same float.</summary>
    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (mEntries.Remove(key))
            MarkDirty();
    }

    public void DeleteAll()
    {
        if (mEntries.Count == 0)
            return;
        mEntries.Clear();
        MarkDirty();
    }

    /// <summary>Advances the automatic save by real (unscaled) time, so a paused game still saves.</summary>
    public void Tick(double realSeconds)
    {
        if (!IsDirty)
            return;
        mUnsavedSeconds += realSeconds;
        if (mUnsavedSeconds >= mSaveDelay)
            Save();
    }

    /// <summary>
    /// Writes the store when it has changes. A failed write is logged and the changes stay pending, so the next
    /// automatic save tries again a second later instead of every frame. True when the store is on the disk.
    /// </summary>
    public bool Save()
    {
        if (!IsDirty)
            return true;
        try
        {
            mFile.Save(Write(mEntries), IsValid);
            IsDirty = false;
            mSaveDelay = AutoSaveDelaySeconds;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"Could not save preferences to {mFile.Path}");
            mSaveDelay = Math.Min(mSaveDelay * 2, MaxRetryDelaySeconds);
        }
        mUnsavedSeconds = 0;
        return !IsDirty;
    }

    private void MarkDirty()
    {
        Changes++;
        if (!IsDirty)
            mUnsavedSeconds = 0;
        IsDirty = true;
    }

    private static bool IsValid(byte[] bytes) => Parse(bytes) is not null;

    /// <summary>
    /// One JSON object of texts, written and read by the document classes: the serialiser's first use would
    /// cost the start more than every save of a session.
    /// </summary>
    private static byte[] Write(SortedDictionary<string, string> rEntries)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, sWriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in rEntries)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The entries of a sound file; null for anything else, including a text that was cut short.</summary>
    private static Dictionary<string, string>? Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var parsed = new Dictionary<string, string>();
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    return null;
                parsed[entry.Name] = entry.Value.GetString()!;
            }
            return parsed;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
