using Pipguard.Engine.Content.Format;

namespace Pipguard.Engine.Content;

/// <summary>A loaded bundle. Every lookup returns null for a name it does not hold.</summary>
public sealed class Bundle
{
    private readonly Dictionary<string, Sprite> _sprites;
    private readonly Dictionary<string, RigAsset> _rigs;
    private readonly Dictionary<string, FontAsset> _fonts;
    private readonly Dictionary<string, AudioClip> _clips;
    private readonly Dictionary<string, TextAsset> _texts;
    private readonly Dictionary<string, TableAsset> _tables = [];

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
        _sprites = sprites.ToDictionary(s => s.Name);
        _rigs = rigs.ToDictionary(r => r.Name);
        _fonts = fonts.ToDictionary(f => f.Name);
        _clips = clips.ToDictionary(c => c.Name);
        _texts = texts.ToDictionary(t => t.Path);
    }

    public string Name { get; }

    /// <summary>The hash of the inputs it was baked from.</summary>
    public string Hash { get; }

    /// <summary>Atlas pages and font pages, for the renderer to upload.</summary>
    public IReadOnlyList<Texture> Pages { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;
    public IReadOnlyCollection<RigAsset> Rigs => _rigs.Values;
    public IReadOnlyCollection<FontAsset> Fonts => _fonts.Values;
    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;
    public IReadOnlyCollection<TextAsset> Texts => _texts.Values;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    public RigAsset? GetRig(string name) => _rigs.GetValueOrDefault(name);

    public FontAsset? GetFont(string name) => _fonts.GetValueOrDefault(name);

    public AudioClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public TextAsset? GetText(string path) => _texts.GetValueOrDefault(path);

    /// <summary>A table by its path under content/tables, parsed on first use.</summary>
    public TableAsset? GetTable(string path)
    {
        if (_tables.TryGetValue(path, out var table))
            return table;
        if (GetText(path) is not { Kind: TextKind.Table } text)
            return null;
        table = ParseTable(text);
        _tables[path] = table;
        return table;
    }

    /// <summary>True when any kind of asset goes by this name.</summary>
    public bool Has(string name) =>
        _sprites.ContainsKey(name)
        || _rigs.ContainsKey(name)
        || _fonts.ContainsKey(name)
        || _clips.ContainsKey(name)
        || _texts.ContainsKey(name);

    private TableAsset ParseTable(TextAsset text)
    {
        var data =
            System.Text.Json.JsonSerializer.Deserialize<TableData>(text.Text, BundleFormat.Json)
            ?? throw new InvalidDataException($"Bundle '{Name}': table '{text.Path}' is empty.");
        return new TableAsset(text.Path, data.File, data.Columns, data.Rows, data.Lines);
    }
}
