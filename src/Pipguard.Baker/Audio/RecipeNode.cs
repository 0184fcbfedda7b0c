/*
 * Wraps a YAML mapping and hands out its values as checked numbers, texts, choices, child nodes
 * and lists. Every lookup goes through Find, which also notes the key as asked for, and Finish
 * compares the mapping's keys with those notes. A reader must therefore ask for all its keys,
 * optional ones included, before it calls Finish. Problems surface as a RecipeException carrying
 * the line of the offending node.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Baker.Audio;

/// <summary>
/// One mapping of a recipe, read strictly: every value is range-checked, and <see cref="Finish"/> rejects any key that
/// nobody asked for, so a typo such as "atack" fails the bake instead of silently using a default.
/// </summary>
internal sealed class RecipeNode
{
    private readonly YamlMappingNode mMap;
    /// <summary>
    /// Holds keys that were asked for, whether present or not; absent ones do no harm because
    /// Finish walks only the keys of the mapping.
    /// </summary>
    private readonly HashSet<string> mRead = [];

    public RecipeNode(YamlNode node, string source, string what)
    {
        // Must be set before the cast below, because Fail puts Source into the exception when the
        // node is no mapping.
        Source = source;
        mMap = node as YamlMappingNode ?? throw Fail(node, $"{what} must be a mapping of keys to values");
    }

    public string Source { get; }

    public int Line => LineOf(mMap);

    public static int LineOf(YamlNode node) => (int)Math.Max(1, node.Start.Line);

    /// <summary>
    /// Probing counts as asking, so a key that is only tested here also passes Finish.
    /// </summary>
    public bool Has(string key) => Find(key) is not null;

    public RecipeException Fail(YamlNode at, string problem) => new(Source, LineOf(at), problem);

    public RecipeException Missing(string key) => Fail(mMap, $"'{key}' is missing");

    /// <summary>
    /// Points at the key's value if there is one, otherwise at the start of the mapping.
    /// </summary>
    public RecipeException Fail(string key, string problem) => Fail(Find(key) ?? mMap, problem);

    public YamlNode? Find(string key)
    {
        mRead.Add(key);
        return mMap.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;
    }

    public double Number(string key, double fallback, double min, double max)
    {
        // The fallback is returned as it is, without a check against min and max.
        var node = Find(key);
        return node is null ? fallback : ReadNumber(node, key, min, max);
    }

    public double RequiredNumber(string key, double min, double max) =>
        ReadNumber(Find(key) ?? throw Missing(key), key, min, max);

    public double ReadNumber(YamlNode node, string key, double min, double max)
    {
        var text = Scalar(node, key);
        // The invariant culture makes "0.5" read alike on every machine; "1,5" is refused.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw Fail(node, $"'{key}' must be a number, not '{text}'");
        if (value < min || value > max)
            throw Fail(node, $"'{key}' is {text}; it must lie between {Show(min)} and {Show(max)}");
        return value;
    }

    /// <summary>A frequency given in hertz or as a note name such as "A4" or "F#5".</summary>
    public double? Frequency(string key)
    {
        var node = Find(key);
        if (node is null)
            return null;
        var text = Scalar(node, key);
        // Note names are tried first and skip the range check below, which applies to plain
        // numbers such as "440".
        if (Pitch.TryParse(text, out var hz))
            return hz;
        return ReadNumber(node, key, Voice.MinFrequency, Voice.MaxFrequency);
    }

    public string? Text(string key)
    {
        var node = Find(key);
        return node is null ? null : Scalar(node, key);
    }

    public T Choice<T>(string key, T fallback)
        where T : struct, Enum
    {
        var text = Text(key);
        if (text is null)
            return fallback;
        // Matched by whole name: Enum.TryParse would also take numbers and comma lists such as "sine, saw".
        foreach (var value in Enum.GetValues<T>())
            if (string.Equals(value.ToString(), text, StringComparison.OrdinalIgnoreCase))
                return value;
        var names = string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()));
        throw Fail(key, $"'{key}' is '{text}'; it must be one of {names}");
    }

    /// <summary>
    /// The child keeps its own record of keys and Finish does not descend, so the caller must
    /// finish the child as well.
    /// </summary>
    public RecipeNode? Child(string key)
    {
        var node = Find(key);
        return node is null ? null : new RecipeNode(node, Source, $"'{key}'");
    }

    public YamlSequenceNode? Sequence(string key)
    {
        var node = Find(key);
        if (node is null)
            return null;
        return node as YamlSequenceNode ?? throw Fail(node, $"'{key}' must be a list");
    }

    /// <summary>
    /// Being an iterator, this runs nothing until it is enumerated, not even the Find that marks
    /// the key, so enumerate it before calling Finish.
    /// </summary>
    public IEnumerable<(string Name, YamlNode Value, YamlNode KeyNode)> Entries(string key)
    {
        var node = Find(key);
        if (node is null)
            yield break;
        if (node is not YamlMappingNode entries)
            throw Fail(node, $"'{key}' must be a mapping of names to recipes");
        foreach (var (name, value) in entries.Children)
            yield return (Scalar(name, key), value, name);
    }

    /// <summary>Rejects keys this mapping does not know.</summary>
    public void Finish()
    {
        foreach (var key in mMap.Children.Keys)
        {
            // A key that is not a plain scalar is reported as an unknown key with an empty name.
            var name = key is YamlScalarNode s ? s.Value ?? "" : "";
            if (!mRead.Contains(name))
                throw Fail(key, $"unknown key '{name}'");
        }
    }

    /// <summary>
    /// Lists, mappings and scalars without a value all end in the same error.
    /// </summary>
    private string Scalar(YamlNode node, string key) =>
        (node as YamlScalarNode)?.Value?.Trim() ?? throw Fail(node, $"'{key}' must be a single value");

    private static string Show(double value) => value.ToString("0.#####", CultureInfo.InvariantCulture);
}
