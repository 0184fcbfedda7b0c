/*
 * Turns the JSON entries of a bundle into the plain records of this namespace. A public method
 * parses its input, walks the elements with small typed getters and returns a finished record or
 * array. Getters of required values share one lookup that throws InvalidDataException when the
 * name is absent, and lists share one reader that applies a function to every item in order. No
 * state is kept between calls.
 */
using System.Text.Json;

namespace Pipguard.Engine.Content.Format;

/// <summary>
/// Reads a bundle's own JSON entries (the manifest, sprites, rigs, fonts and tables) through the document
/// reader. The serialiser would build its metadata for every record on first use, which costs a start more than
/// all the reading itself; the document reader is ready at once. The baker writes these entries with the
/// serialiser and <see cref="BundleFormat.Json"/>, whose camel-case names are the ones read here.
/// </summary>
internal static class BundleIndexReader
{
    public static ManifestData Manifest(ReadOnlyMemory<byte> rJson)
    {
        // The document is disposed on return, so nothing handed back may still refer to it.
        // GetString makes new strings and Items fills its array at once, so the record stands on
        // its own.
        using var doc = JsonDocument.Parse(rJson);
        var e = doc.RootElement;
        // The format number is only carried over here; it is not compared with
        // BundleFormat.Version.
        return new ManifestData(
            Int(e, "format"),
            Str(e, "name"),
            Str(e, "hash"),
            Array(e, "pages", p => new PageData(Str(p, "entry"), Int(p, "width"), Int(p, "height"), Bool(p, "smooth"))),
            Array(e, "fonts", f => f.GetString()!),
            Array(e, "texts", t => new TextEntryData(Str(t, "path"), Kind(Str(t, "kind")))),
            Array(e, "audio", a => a.GetString()!)
        );
    }

    public static SpriteData[] Sprites(ReadOnlyMemory<byte> rJson)
    {
        using var doc = JsonDocument.Parse(rJson);
        // The root must be a list here, while a manifest, font or table has an object at its root.
        return Items(
            doc.RootElement,
            s => new SpriteData(
                Str(s, "name"),
                Int(s, "page"),
                Int(s, "x"),
                Int(s, "y"),
                Int(s, "width"),
                Int(s, "height"),
                Float(s, "pivotX"),
                Float(s, "pivotY"),
                Float(s, "pixelsPerUnit"),
                Array(s, "border", b => b.GetSingle())
            )
        );
    }

    public static RigData[] Rigs(ReadOnlyMemory<byte> rJson)
    {
        using var doc = JsonDocument.Parse(rJson);
        // Parts keep the order of the JSON list. A missing or null sprite or parent becomes null,
        // but a missing name or offset throws.
        return Items(
            doc.RootElement,
            r => new RigData(
                Str(r, "name"),
                OptionalStr(r, "sprite"),
                Array(
                    r,
                    "parts",
                    p => new RigPartData(
                        Str(p, "name"),
                        OptionalStr(p, "parent"),
                        OptionalStr(p, "sprite"),
                        Float(p, "x"),
                        Float(p, "y")
                    )
                )
            )
        );
    }

    public static FontData Font(ReadOnlyMemory<byte> rJson)
    {
        using var doc = JsonDocument.Parse(rJson);
        var e = doc.RootElement;
        // Glyphs and kerning must both be present; a font with no kerning pairs needs an empty
        // list.
        return new FontData(
            Str(e, "name"),
            Int(e, "page"),
            Float(e, "emSize"),
            Float(e, "ascender"),
            Float(e, "descender"),
            Float(e, "lineHeight"),
            Float(e, "spread"),
            Array(
                e,
                "glyphs",
                g => new GlyphData(
                    Int(g, "code"),
                    Int(g, "x"),
                    Int(g, "y"),
                    Int(g, "width"),
                    Int(g, "height"),
                    Float(g, "offsetX"),
                    Float(g, "offsetY"),
                    Float(g, "advance")
                )
            ),
            Array(e, "kerning", k => new KerningData(Int(k, "left"), Int(k, "right"), Float(k, "amount")))
        );
    }

    public static TableData Table(string rJson)
    {
        using var doc = JsonDocument.Parse(rJson);
        var e = doc.RootElement;
        // Rows may differ in length, and their number is not checked against the lines here;
        // TableAsset's constructor makes that check.
        return new TableData(
            Array(e, "columns", c => c.GetString()!),
            Array(e, "rows", r => Items(r, c => c.GetString()!)),
            Array(e, "lines", l => l.GetInt32()),
            Str(e, "file")
        );
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws InvalidOperationException on anything
    /// but an object. Names match by exact case, so "EmSize" does not satisfy "emSize".
    /// </summary>
    private static JsonElement Prop(JsonElement rObject, string rName) =>
        rObject.ValueKind == JsonValueKind.Object && rObject.TryGetProperty(rName, out var value)
            ? value
            : throw new InvalidDataException($"'{rName}' is missing");

    /// <summary>
    /// JSON null is refused, while an empty string passes.
    /// </summary>
    private static string Str(JsonElement rObject, string rName) =>
        Prop(rObject, rName).GetString() ?? throw new InvalidDataException($"'{rName}' is empty");

    private static string? OptionalStr(JsonElement rObject, string rName) =>
        rObject.TryGetProperty(rName, out var value) ? value.GetString() : null;

    /// <summary>
    /// A fraction or a number outside the int range throws FormatException, as 3.5 or 3000000000
    /// would.
    /// </summary>
    private static int Int(JsonElement rObject, string rName) => Prop(rObject, rName).GetInt32();

    private static float Float(JsonElement rObject, string rName) => Prop(rObject, rName).GetSingle();

    private static bool Bool(JsonElement rObject, string rName) => Prop(rObject, rName).GetBoolean();

    private static T[] Array<T>(JsonElement rObject, string rName, Func<JsonElement, T> rRead) =>
        Items(Prop(rObject, rName), rRead);

    private static T[] Items<T>(JsonElement rArray, Func<JsonElement, T> rRead)
    {
        if (rArray.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException($"a list was expected, not {rArray.ValueKind}");
        var items = new T[rArray.GetArrayLength()];
        var i = 0;
        foreach (var item in rArray.EnumerateArray())
            items[i++] = rRead(item);
        return items;
    }

    /// <summary>
    /// Case is ignored because the serialiser options write enum names in camel case; text that
    /// names no member throws ArgumentException.
    /// </summary>
    private static TextKind Kind(string rText) => (TextKind)Enum.Parse(typeof(TextKind), rText, ignoreCase: true);
}
