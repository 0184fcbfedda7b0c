using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Pipguard.Baker.Art;

/// <summary>
/// A source drawing: its viewBox, origin, nine-slice margins and parts. Every &lt;g id&gt; outside the resource
/// elements is a part; a part inside another is its child. Draw order is document order.
/// </summary>
public sealed class SvgDrawing
{
    public static readonly XNamespace Ns = "http://www.w3.org/2000/svg";

    // Elements that are only referenced, never drawn where they stand; they survive when a part is cut out.
    private static readonly HashSet<string> ResourceElements =
    [
        "defs",
        "clipPath",
        "linearGradient",
        "radialGradient",
        "mask",
        "pattern",
        "symbol",
        "marker",
    ];

    private SvgDrawing(string file, XDocument doc)
    {
        File = file;
        Document = doc;
        var root = doc.Root!;
        ViewBox = ReadViewBox(root);
        Origin = ReadPoint(root, "data-origin") ?? ViewBox.Center;
        Slice = ReadNumbers(root, "data-slice", 4);
        Parts = FindParts(root);
    }

    public string File { get; }
    public XDocument Document { get; }
    public SvgViewBox ViewBox { get; }

    /// <summary>The point the drawing stands on, in SVG units; the viewBox centre when not given.</summary>
    public Vector2 Origin { get; }

    /// <summary>Nine-slice margins in SVG units: left, top, right, bottom; null when not a nine-slice piece.</summary>
    public float[]? Slice { get; }

    public IReadOnlyList<SvgPart> Parts { get; }

    public static SvgDrawing Parse(string text, string file)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new ContentException(file, e.LineNumber, e.LinePosition, e.Message, e);
        }
        if (doc.Root is not { } root || root.Name != Ns + "svg")
            throw new ContentException(file, 1, 1, "the root element must be <svg> in the SVG namespace");
        return new SvgDrawing(file, doc);
    }

    /// <summary>
    /// A copy of the document that draws only the part's own content: its child parts and everything outside it are
    /// gone, its ancestors keep their transforms, opacity and clips, and referenced resources are kept.
    /// </summary>
    public XDocument Isolate(SvgPart part, bool keepChildParts = false)
    {
        var copy = new XDocument(Document);
        var target = PartElements(copy.Root!).ElementAt(part.Index);
        var rescued = new XElement(Ns + "defs");
        if (!keepChildParts)
            foreach (
                var child in target
                    .Descendants()
                    .Where(IsPart)
                    .Where(e => !e.Ancestors().Any(IsPartBetween(target)))
                    .ToList()
            )
                Remove(child, rescued);
        for (var node = target; node.Parent is { } parent; node = parent)
            foreach (var sibling in parent.Elements().Where(e => e != node && !IsResource(e)).ToList())
                Remove(sibling, rescued);
        copy.Root!.AddFirst(rescued);
        return copy;
    }

    private static Func<XElement, bool> IsPartBetween(XElement target) =>
        e => e != target && IsPart(e) && e.Ancestors().Contains(target);

    private static void Remove(XElement element, XElement rescued)
    {
        // Gradients and clip paths use the user space of whoever references them, so moving them is safe.
        var resources = element
            .Descendants()
            .Where(IsResource)
            .Where(r => !r.Ancestors().TakeWhile(a => a != element).Any(IsResource))
            .ToList();
        foreach (var r in resources)
        {
            r.Remove();
            rescued.Add(r);
        }
        element.Remove();
    }

    private static bool IsResource(XElement e) => e.Name.Namespace == Ns && ResourceElements.Contains(e.Name.LocalName);

    private static bool IsPart(XElement e) =>
        e.Name == Ns + "g" && !string.IsNullOrWhiteSpace((string?)e.Attribute("id")) && !e.Ancestors().Any(IsResource);

    private static IEnumerable<XElement> PartElements(XElement root) => root.Descendants().Where(IsPart);

    private List<SvgPart> FindParts(XElement root)
    {
        var parts = new List<SvgPart>();
        var seen = new Dictionary<string, int>();
        var index = 0;
        foreach (var e in PartElements(root))
        {
            var id = ((string)e.Attribute("id")!).Trim();
            var line = ((IXmlLineInfo)e).LineNumber;
            if (!seen.TryAdd(id, line))
                throw new ContentException(
                    File,
                    line,
                    ((IXmlLineInfo)e).LinePosition,
                    $"part '{id}' is also on line {seen[id]}"
                );
            var parent = e.Ancestors().FirstOrDefault(IsPart);
            parts.Add(
                new SvgPart(
                    index++,
                    id,
                    parent is null ? null : (string)parent.Attribute("id")!,
                    ReadPoint(e, "data-pivot"),
                    line
                )
            );
        }
        return parts;
    }

    private SvgViewBox ReadViewBox(XElement root)
    {
        var v = ReadNumbers(root, "viewBox", 4) ?? throw Fault(root, "the <svg> root needs a viewBox");
        if (v[2] <= 0 || v[3] <= 0)
            throw Fault(root, "the viewBox needs a positive width and height");
        return new SvgViewBox(v[0], v[1], v[2], v[3]);
    }

    private Vector2? ReadPoint(XElement e, string attribute) =>
        ReadNumbers(e, attribute, 2) is { } v ? new Vector2(v[0], v[1]) : null;

    private float[]? ReadNumbers(XElement e, string attribute, int count)
    {
        if (e.Attribute(attribute) is not { } a)
            return null;
        var words = a.Value.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[words.Length];
        for (var i = 0; i < words.Length; i++)
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                throw Fault(e, $"{attribute}=\"{a.Value}\": '{words[i]}' is not a number");
        if (values.Length != count)
            throw Fault(e, $"{attribute}=\"{a.Value}\" needs {count} numbers");
        return values;
    }

    private ContentException Fault(XElement e, string message)
    {
        var info = (IXmlLineInfo)e;
        return new ContentException(File, info.LineNumber, info.LinePosition, message);
    }
}
