using System.Reflection;
using System.Text;

namespace Pipguard.Baker.Fonts;

/// <summary>
/// Finds a font file inside the Inter package's assembly. The package keeps its fonts in one embedded resource
/// blob: a little-endian index (length, version, count, then path / offset / size per file) followed by the data.
/// Reading the blob directly means the UI framework the package was made for never has to start.
/// </summary>
public static class FontSource
{
    private const string AssemblyName = "Avalonia.Fonts.Inter";
    private const string BlobResource = "!AvaloniaResources";

    public static byte[] Load(string fontName)
    {
        var assembly = Assembly.Load(new AssemblyName(AssemblyName));
        using var blob =
            assembly.GetManifestResourceStream(BlobResource)
            ?? throw new InvalidOperationException($"{AssemblyName} holds no font resources.");
        using var reader = new BinaryReader(blob, Encoding.UTF8);
        var indexLength = reader.ReadInt32();
        var dataStart = 4 + indexLength;
        reader.ReadInt32(); // index version
        var count = reader.ReadInt32();
        var wanted = $"/Assets/{fontName}.ttf";
        var names = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            names.Add(path);
            if (path != wanted)
                continue;
            blob.Position = dataStart + offset;
            return reader.ReadBytes(size);
        }
        throw new InvalidOperationException($"No font '{fontName}'; the package has {string.Join(", ", names)}.");
    }
}
