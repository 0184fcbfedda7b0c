/*
 * Turns the YAML text into BundleRule records by walking the parsed node tree by hand, so a fault
 * can carry the line and column of the node that caused it. Read goes through the root mapping and
 * each bundle's fields, while Strings and Text check the values and unwrap them. Rules come back
 * in document order, which callers rely on when several rules match the same file.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Baker.Bundles;

/// <summary>
/// Reads bundles.yaml: a mapping from bundle name to {content: [globs], fonts: [names], prefixes: {glob: prefix}}.
/// A file goes to the first bundle whose globs match it, so a catch-all can follow specific bundles.
/// </summary>
public static class BundleMap
{
    public const string FileName = "bundles.yaml";

    public static IReadOnlyList<BundleRule> Read(string yaml, string file = FileName)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (YamlException e)
        {
            // Syntax errors take the same file:line:column form as the structural faults below.
            throw new ContentException(file, (int)e.Start.Line, (int)e.Start.Column, e.Message, e);
        }
        // Empty or comment-only text parses to no documents, which means no rules rather than a
        // fault.
        if (stream.Documents.Count == 0)
            return [];
        if (stream.Documents[0].RootNode is not YamlMappingNode root)
            throw Fault(file, stream.Documents[0].RootNode, "expected a mapping of bundle names");
        var rules = new List<BundleRule>();
        foreach (var (key, value) in root.Children)
        {
            var name = ((YamlScalarNode)key).Value ?? "";
            if (value is not YamlMappingNode body)
                throw Fault(file, value, $"bundle '{name}' needs 'content' and optionally 'fonts'");
            var content = new List<Glob>();
            var fonts = new List<string>();
            var prefixes = new List<(Glob, string)>();
            foreach (var (fieldKey, fieldValue) in body.Children)
            {
                switch (((YamlScalarNode)fieldKey).Value)
                {
                    case "content":
                        content.AddRange(Strings(file, fieldValue).Select(g => new Glob(g)));
                        break;
                    case "fonts":
                        fonts.AddRange(Strings(file, fieldValue));
                        break;
                    // A 'prefixes' value that is not a mapping fails this guard, falls through to
                    // the last case and is reported as malformed.
                    case "prefixes" when fieldValue is YamlMappingNode map:
                        foreach (var (glob, prefix) in map.Children)
                            prefixes.Add((new Glob(Text(file, glob)), Text(file, prefix)));
                        break;
                    case var field:
                        throw Fault(file, fieldKey, $"unknown or malformed field '{field}' in bundle '{name}'");
                }
            }
            rules.Add(new BundleRule(name, content, fonts, prefixes));
        }
        return rules;
    }

    /// <summary>
    /// A bare 'fonts:' has an empty scalar as its value and counts as an empty list. A lone text
    /// such as 'fonts: Name' is a fault, because a single item still has to be written as a list.
    /// </summary>
    private static List<string> Strings(string file, YamlNode node) =>
        node switch
        {
            YamlSequenceNode seq => seq
                .Children.Select(c =>
                    c is YamlScalarNode { Value: { } v } ? v : throw Fault(file, c, "expected a text")
                )
                .ToList(),
            YamlScalarNode { Value: null or "" } => [],
            _ => throw Fault(file, node, "expected a list"),
        };

    private static string Text(string file, YamlNode node) =>
        node is YamlScalarNode { Value: { } v } ? v : throw Fault(file, node, "expected a text");

    private static ContentException Fault(string file, YamlNode node, string message) =>
        new(file, (int)node.Start.Line, (int)node.Start.Column, message);
}
