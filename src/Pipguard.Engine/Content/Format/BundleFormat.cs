using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pipguard.Engine.Content.Format;

/// <summary>The layout of a .bundle zip, shared by the writer at build time and the reader in the game.</summary>
public static class BundleFormat
{
    /// <summary>Bumped whenever an entry changes shape; the reader refuses other versions.</summary>
    public const int Version = 1;

    public const string Extension = ".bundle";
    public const string ManifestEntry = "manifest.json";
    public const string SpritesEntry = "sprites.json";
    public const string RigsEntry = "rigs.json";

    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static string PageEntry(int index) => $"pages/{index}.rgba";

    public static string FontEntry(string name) => $"fonts/{name}.json";

    public static string TextEntry(string path) => $"texts/{path}.json";

    public static string AudioEntry(string name) => $"audio/{name}";
}
