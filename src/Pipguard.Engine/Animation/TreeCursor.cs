/*
 * Walks a JSON tree while carrying the file and line that error messages need. Root settles the
 * file name, then Members, Items and Get hand out child cursors through Enter, which changes the
 * line only where a child mapping brings its own. Text, Number and Flag read the scalar under the
 * cursor and throw through Fail when it does not fit. A cursor never changes, so reads can come in
 * any order.
 */
using System.Text.Json;

namespace Pipguard.Engine.Animation;

/// <summary>
/// A place in a baked YAML tree: the element, the file, and the line of the nearest mapping, so every complaint
/// names where to look. Scalars are texts in the tree; numbers are read in the invariant culture.
/// </summary>
internal readonly struct TreeCursor(JsonElement element, string file, int line)
{
    public const string LineKey = "@line";
    public const string FileKey = "@file";

    public JsonElement Element => element;
    public string File => file;
    public int Line => line;

    public static TreeCursor Root(JsonElement root, string fallbackFile)
    {
        var file =
            root.ValueKind == JsonValueKind.Object && root.TryGetProperty(FileKey, out var f) ? f.GetString() : null;
        return new TreeCursor(root, file ?? fallbackFile, 1).Enter(root);
    }

    public AnimationDataException Fail(string message) => new($"{file}:{line}: {message}");

    public bool IsMap => element.ValueKind == JsonValueKind.Object;
    public bool IsList => element.ValueKind == JsonValueKind.Array;

    /// <summary>The members of a mapping, without the source-position ones.</summary>
    public IEnumerable<(string Key, TreeCursor Value)> Members()
    {
        // Being an iterator, this checks the kind when enumeration starts, not when Members is
        // called.
        if (!IsMap)
            throw Fail("expected a mapping");
        foreach (var p in element.EnumerateObject())
        {
            if (!p.Name.StartsWith('@'))
                yield return (p.Name, Enter(p.Value));
        }
    }

    public IEnumerable<TreeCursor> Items()
    {
        if (!IsList)
            throw Fail("expected a list");
        foreach (var e in element.EnumerateArray())
            yield return Enter(e);
    }

    /// <summary>
    /// Null means the key is absent or this is no mapping; a key holding a JSON null still gives a
    /// cursor, whose Text then fails.
    /// </summary>
    public TreeCursor? Get(string key) => IsMap && element.TryGetProperty(key, out var v) ? Enter(v) : null;

    /// <summary>Fails on any member not in <paramref name="known"/>, so a typo never passes silently.</summary>
    public void OnlyKeys(params string[] known)
    {
        foreach (var (key, _) in Members())
        {
            if (Array.IndexOf(known, key) < 0)
                throw Fail($"unknown field '{key}' (expected one of: {string.Join(", ", known)})");
        }
    }

    public string Text()
    {
        return element.ValueKind switch
        {
            JsonValueKind.String => element.GetString()!,
            JsonValueKind.Number => element.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => throw Fail("expected a plain value"),
        };
    }

    public float Number()
    {
        if (element.ValueKind == JsonValueKind.Number)
            return element.GetSingle();
        var text = Text();
        // Quoted numbers land here; "true" fails to parse, and infinities and NaN are refused.
        if (!Invariant.TryParseFloat(text, out var v) || !float.IsFinite(v))
            throw Fail($"'{text}' is not a number");
        return v;
    }

    public bool Flag()
    {
        var text = Text();
        // Matching is case-sensitive and uses a number's raw text, so 1 is true but 1.0 fails.
        return text switch
        {
            "true" or "yes" or "on" or "1" => true,
            "false" or "no" or "off" or "0" => false,
            _ => throw Fail($"'{text}' is not true or false"),
        };
    }

    public bool IsNumber =>
        element.ValueKind == JsonValueKind.Number
        || element.ValueKind == JsonValueKind.String && Invariant.TryParseFloat(element.GetString(), out _);

    private TreeCursor Enter(JsonElement child)
    {
        var l = line;
        if (child.ValueKind == JsonValueKind.Object && child.TryGetProperty(LineKey, out var n))
        {
            if (n.ValueKind == JsonValueKind.Number)
                l = n.GetInt32();
            else if (n.ValueKind == JsonValueKind.String && Invariant.TryParseInt(n.GetString(), out var parsed))
                l = parsed;
        }
        return new TreeCursor(child, file, l);
    }
}
