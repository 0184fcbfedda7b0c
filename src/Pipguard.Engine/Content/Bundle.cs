/*
 * Holds the assets of one bundle in a dictionary per kind, keyed by name, or by path for texts.
 * BundleLoader fills it once through the constructor, and those dictionaries do not change
 * afterwards. Tables are the exception: they arrive as texts of kind Table, and GetTable parses
 * one when it is first asked for and keeps the result. That cache is written without a lock, so
 * calls to GetTable must not overlap across threads.
 */
using Pipguard.Engine.Content.Format;

namespace Pipguard.Engine.Content;

/// <summary>A loaded bundle. Every lookup returns null for a name it does not hold.</summary>
public sealed class Bundle
{
    private readonly Dictionary<string, Sprite> mSprites;
    private readonly Dictionary<string, RigAsset> mRigs;
    private readonly Dictionary<string, FontAsset> mFonts;
    private readonly Dictionary<string, AudioClip> mClips;
    private readonly Dictionary<string, TextAsset> mTexts;
    /// <summary>
    /// Filled by GetTable only, so it lists the tables used so far, not those the bundle contains.
    /// </summary>
    private readonly Dictionary<string, TableAsset> mTables = [];

    internal Bundle(
        string name,
        string hash,
        IReadOnlyList<Texture> pages,
        IEnumerable<Sprite> sprites,
        IEnumerable<RigAsset> rigs,
        IEnumerable<FontAsset> fonts,
        IEnumerable<AudioClip> clips,
        IEnumerable<TextAsset> texts
    )
    {
        Name = name;
        Hash = hash;
        Pages = pages;
        // ToDictionary throws ArgumentException on a repeated key; BundleLoader counts that as
        // damage, so two assets of one kind with the same name fail the load.
        mSprites = sprites.ToDictionary(s => s.Name);
        mRigs = rigs.ToDictionary(r => r.Name);
        mFonts = fonts.ToDictionary(f => f.Name);
        mClips = clips.ToDictionary(c => c.Name);
        mTexts = texts.ToDictionary(t => t.Path);
    }

    public string Name { get; }

    /// <summary>The hash of the inputs it was baked from.</summary>
    public string Hash { get; }

    /// <summary>Atlas pages and font pages, for the renderer to upload.</summary>
    public IReadOnlyList<Texture> Pages { get; }

    public IReadOnlyCollection<Sprite> Sprites => mSprites.Values;
    public IReadOnlyCollection<RigAsset> Rigs => mRigs.Values;
    public IReadOnlyCollection<FontAsset> Fonts => mFonts.Values;
    public IReadOnlyCollection<AudioClip> Clips => mClips.Values;
    public IReadOnlyCollection<TextAsset> Texts => mTexts.Values;

    public Sprite? GetSprite(string name) => mSprites.GetValueOrDefault(name);

    public RigAsset? GetRig(string name) => mRigs.GetValueOrDefault(name);

    public FontAsset? GetFont(string name) => mFonts.GetValueOrDefault(name);

    public AudioClip? GetClip(string name) => mClips.GetValueOrDefault(name);

    public TextAsset? GetText(string path) => mTexts.GetValueOrDefault(path);

    /// <summary>A table by its path under content/tables, parsed on first use.</summary>
    public TableAsset? GetTable(string path)
    {
        if (mTables.TryGetValue(path, out var table))
            return table;
        // A text of another kind gives null just as a missing path does.
        if (GetText(path) is not { Kind: TextKind.Table } text)
            return null;
        // A parse that throws stores nothing, so each later request parses and fails again. A good
        // table is stored, and callers share that one instance.
        table = ParseTable(text);
        mTables[path] = table;
        return table;
    }

    /// <summary>True when any kind of asset goes by this name.</summary>
    public bool Has(string name) =>
        mSprites.ContainsKey(name)
        || mRigs.ContainsKey(name)
        || mFonts.ContainsKey(name)
        || mClips.ContainsKey(name)
        || mTexts.ContainsKey(name);

    /// <summary>
    /// Runs on demand, after BundleLoader's own error handling is over, so it must itself add the
    /// bundle name and table path to a parse error. Other exception types pass through unchanged.
    /// </summary>
    private TableAsset ParseTable(TextAsset text)
    {
        TableData data;
        try
        {
            data = BundleIndexReader.Table(text.Text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"Bundle '{Name}': table '{text.Path}' is damaged ({e.Message}).", e);
        }
        return new TableAsset(text.Path, data.File, data.Columns, data.Rows, data.Lines);
    }
}
