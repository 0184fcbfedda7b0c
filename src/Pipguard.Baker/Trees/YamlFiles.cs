/*
 * Loads a single YAML document as a node tree and offers the checked readers Text and Number for
 * its scalars. Faults are raised as a ContentException carrying the position of the node or
 * parser, so callers pass the file name along with each node.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Baker.Trees;

/// <summary>Loads YAML keeping source positions, and turns every syntax fault into file:line:column.</summary>
public static class YamlFiles
{
    public static YamlNode? LoadRoot(string text, string file)
    {
        var stream = new YamlStream();
        // The parser is held in a variable so the second catch can ask how far it got.
        var parser = new Parser(new StringReader(text));
        try
        {
            stream.Load(parser);
        }
        catch (YamlException e)
        {
            var message = e.InnerException is { } inner ? $"{e.Message} {inner.Message}" : e.Message;
            throw new ContentException(file, (int)e.Start.Line, (int)e.Start.Column, message, e);
        }
        catch (InvalidOperationException e)
        {
            // The scanner fails without a position on some unclosed brackets; the last event read is next to the fault.
            var near = parser.Current?.End ?? Mark.Empty;
            throw new ContentException(
                file,
                (int)near.Line,
                (int)near.Column,
                "YAML syntax error: unclosed bracket or quote?",
                e
            );
        }
        if (stream.Documents.Count > 1)
            throw Fault(file, stream.Documents[1].RootNode, "one document per file");
        // Text without a document gives null, which callers must handle.
        return stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode;
    }

    public static ContentException Fault(string file, YamlNode node, string message) =>
        new(file, (int)node.Start.Line, (int)node.Start.Column, message);

    /// <summary>
    /// A scalar with a null value reads as empty text; mappings and sequences fault.
    /// </summary>
    public static string Text(string file, YamlNode node) =>
        node is YamlScalarNode s ? s.Value ?? "" : throw Fault(file, node, "expected a single value");

    public static double Number(string file, YamlNode node)
    {
        var text = Text(file, node);
        // This style accepts a sign, a decimal point and an exponent, but no thousands separator,
        // so 1,000 faults.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw Fault(file, node, $"'{text}' is not a number");
    }
}
