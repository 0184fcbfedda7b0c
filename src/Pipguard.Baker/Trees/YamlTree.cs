using System.Text;
using System.Text.Json;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Baker.Trees;

/// <summary>
/// Bakes a YAML file into JSON that keeps its tree: mappings become objects with an "@line" member, sequences become
/// arrays, every scalar stays a string, and the root carries "@file", so the loader can say "file:line" about a field.
/// </summary>
public static class YamlTree
{
    public const string LineKey = "@line";
    public const string FileKey = "@file";

    public static string ToJson(string text, string file)
    {
        var root = YamlFiles.LoadRoot(text, file);
        if (root is not YamlMappingNode map)
            throw new ContentException(
                file,
                (int)(root?.Start.Line ?? 1),
                (int)(root?.Start.Column ?? 1),
                "the top of a template or clip must be a mapping"
            );
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, because disposing flushes its
        // pending output.
        using (var json = new Utf8JsonWriter(buffer))
            WriteMapping(json, map, file, isRoot: true);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Write(Utf8JsonWriter json, YamlNode node, string file)
    {
        switch (node)
        {
            case YamlMappingNode map:
                WriteMapping(json, map, file, isRoot: false);
                break;
            case YamlSequenceNode seq:
                json.WriteStartArray();
                foreach (var item in seq.Children)
                    Write(json, item, file);
                json.WriteEndArray();
                break;
            case YamlScalarNode scalar:
                json.WriteStringValue(scalar.Value ?? "");
                break;
            default:
                throw YamlFiles.Fault(file, node, "unsupported YAML node");
        }
    }

    private static void WriteMapping(Utf8JsonWriter json, YamlMappingNode map, string file, bool isRoot)
    {
        json.WriteStartObject();
        if (isRoot)
            json.WriteString(FileKey, file);
        json.WriteNumber(LineKey, map.Start.Line);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in map.Children)
        {
            var name = key is YamlScalarNode { Value: { } k }
                ? k
                : throw YamlFiles.Fault(file, key, "a key must be plain text");
            // Such a key could clash with the members written above and be taken for a position.
            if (name.StartsWith('@'))
                throw YamlFiles.Fault(file, key, $"'{name}': keys starting with '@' are kept for source positions");
            // Utf8JsonWriter does not reject repeated names, so they are caught here. The
            // comparison is ordinal: Hp and hp are different keys.
            if (!seen.Add(name))
                throw YamlFiles.Fault(file, key, $"'{name}' appears twice in this mapping");
            json.WritePropertyName(name);
            Write(json, value, file);
        }
        json.WriteEndObject();
    }
}
