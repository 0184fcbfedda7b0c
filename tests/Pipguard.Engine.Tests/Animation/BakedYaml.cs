/*
 * Parses YAML text and writes its node tree back out as JSON text, and finds the content folders
 * the tests read from. ToJson passes the root node of the first document to Write, which recurses
 * through mappings and sequences down to the scalars. ContentFolder stands apart from that path
 * and just searches the disk.
 */
using System.Text;
using System.Text.Json;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Engine.Tests.Animation;

/// <summary>
/// Turns YAML into the tree JSON the build bakes (mappings carry "@line", scalars stay texts, the root names its
/// file), so the tests can read the real animation files from content/.
/// </summary>
internal static class BakedYaml
{
    public static string ToJson(string yaml, string file)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, since disposing flushes its last
        // bytes; read earlier, the JSON could be cut short.
        using (var json = new Utf8JsonWriter(buffer))
            Write(json, stream.Documents[0].RootNode, file);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static string ContentFolder(string sub)
    {
        // The search starts at the test binaries and climbs towards the drive root, so the nearest
        // ancestor with the folder wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", sub);
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"content/{sub} not found above {AppContext.BaseDirectory}");
    }

    private static void Write(Utf8JsonWriter json, YamlNode node, string? file)
    {
        switch (node)
        {
            case YamlMappingNode map:
                json.WriteStartObject();
                // Recursive calls pass null, so the file name lands on a root mapping and not on
                // nested ones.
                if (file is not null)
                    json.WriteString("@file", file);
                json.WriteNumber("@line", map.Start.Line);
                foreach (var (key, value) in map.Children)
                {
                    // A key that is itself a mapping or sequence fails this cast and throws.
                    json.WritePropertyName(((YamlScalarNode)key).Value!);
                    Write(json, value, null);
                }
                json.WriteEndObject();
                break;
            case YamlSequenceNode seq:
                json.WriteStartArray();
                foreach (var item in seq.Children)
                    Write(json, item, null);
                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(((YamlScalarNode)node).Value ?? "");
                break;
        }
    }
}
