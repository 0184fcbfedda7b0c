using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Bundles;

/// <summary>Everything that goes into one .bundle, gathered before it is written in one go.</summary>
public sealed class BundleContents(string name, string hash)
{
    public string Name { get; } = name;
    public string Hash { get; } = hash;
    public List<PageImage> Pages { get; } = [];
    public List<SpriteData> Sprites { get; } = [];
    public List<RigData> Rigs { get; } = [];
    public List<FontData> Fonts { get; } = [];
    public SortedDictionary<string, (TextKind Kind, string Json)> Texts { get; } = new(StringComparer.Ordinal);

    /// <summary>Encoded with <see cref="AudioCodec"/>.</summary>
    public SortedDictionary<string, byte[]> Audio { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds a page and returns its index.</summary>
    public int AddPage(PageImage page)
    {
        Pages.Add(page);
        return Pages.Count - 1;
    }
}
