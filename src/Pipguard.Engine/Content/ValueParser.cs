/*
 * Turns one JSON value from a template into an object of the type a field asks for. Parse tests
 * that type against a fixed run of cases: nullable wrappers, plain values, vectors and colours,
 * assets looked up by name in the catalog, then collections, and last data mappings. Collections
 * call Parse again for each item and mappings go to the template loader. Nothing is kept between
 * calls. The shape checks here raise FormatException with no place in it, while an asset name the
 * catalog lacks raises ContentError with file and line.
 */
using System.Numerics;
using System.Text.Json;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Rendering;

namespace Pipguard.Engine.Content;

/// <summary>Reads one template value (a text, a list or a mapping) as the field's type.</summary>
internal static class ValueParser
{
    public static object? Parse(
        Type type,
        JsonElement v,
        AssetCatalog catalog,
        int line,
        string file,
        TemplateLoader loader
    )
    {
        // Unwrapped first because the tests below compare exact types, and int? does not equal
        // int. JSON null gives null; "5" for an int? recurses and takes the int case.
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable is not null)
            return v.ValueKind == JsonValueKind.Null ? null : Parse(nullable, v, catalog, line, file, loader);
        // Read without the Text helper, so JSON null becomes a null string here instead of a
        // format error.
        if (type == typeof(string))
            return v.GetString();
        if (type == typeof(int))
            return Invariant.ParseInt(Text(v));
        if (type == typeof(long))
            return long.Parse(Text(v), Invariant.Culture);
        if (type == typeof(float))
            return Invariant.ParseFloat(Text(v));
        if (type == typeof(double))
            return (double)Invariant.ParseFloat(Text(v));
        if (type == typeof(bool))
            return Invariant.TryParseBool(Text(v), out var b) ? b : throw new FormatException("not true or false");
        if (type.IsEnum)
            return ParseEnum(type, Text(v));
        if (type == typeof(Vector2))
        {
            var f = Floats(v, 2);
            return new Vector2(f[0], f[1]);
        }
        if (type == typeof(Vector3))
        {
            var f = Floats(v, 3);
            return new Vector3(f[0], f[1], f[2]);
        }
        if (type == typeof(Vector4))
        {
            var f = Floats(v, 4);
            return new Vector4(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Quaternion))
        {
            // A single number turns about z; a list gives Euler angles in degrees.
            if (v.ValueKind == JsonValueKind.String)
                return Rotations.Euler(0, 0, Invariant.ParseFloat(Text(v)));
            // A list of two angles leaves the third at 0.
            var f = Floats(v, 3);
            return Rotations.Euler(f[0], f[1], f[2]);
        }
        if (type == typeof(Color))
            return ParseColor(v);
        if (type == typeof(Rect))
        {
            var f = Floats(v, 4);
            return new Rect(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Curve))
            return ParseCurve(v);
        if (type == typeof(Sprite))
            return Named(catalog.Sprite(Text(v)), "sprite", v, file, line);
        if (type == typeof(RigAsset))
            return Named(catalog.Rig(Text(v)), "rig", v, file, line);
        if (type == typeof(FontAsset))
            return Named(catalog.Font(Text(v)), "font", v, file, line);
        if (type == typeof(AudioClip))
            return Named(catalog.Clip(Text(v)), "sound", v, file, line);
        if (type == typeof(Material))
            return Named(catalog.Material(Text(v)), "material", v, file, line);
        if (type == typeof(TextAsset))
            return Named(catalog.Text(Text(v)), "text", v, file, line);
        if (type == typeof(TableAsset))
            return Named(catalog.Table(Text(v)), "table", v, file, line);
        // Each item goes back through Parse with the element type, so it follows the same rules as
        // a single field of that type. Items inherit the line of the whole list.
        if (TemplateLoader.ElementOf(type) is { } element)
        {
            if (v.ValueKind != JsonValueKind.Array)
                throw new FormatException("expected a list");
            var items = new List<object?>();
            foreach (var item in v.EnumerateArray())
                items.Add(Parse(element, item, catalog, line, file, loader));
            return TemplateLoader.MakeCollection(type, element, items);
        }
        // Takes mappings whose type no case above claimed, and passes the mapping's own line on
        // instead of the inherited one. A plain text given for such a type falls through to the
        // error below.
        if (v.ValueKind == JsonValueKind.Object && (type.IsClass || type.IsValueType) && !type.IsAbstract)
            return loader.FillData(type, v, TemplateLoader.LineOf(v));
        throw new FormatException($"no reader for {type.Name}");
    }

    /// <summary>
    /// Numbers and booleans must arrive as JSON strings; a bare JSON number, null, list or mapping
    /// is refused.
    /// </summary>
    private static string Text(JsonElement v) =>
        v.ValueKind == JsonValueKind.String
            ? v.GetString() ?? ""
            : throw new FormatException("expected a single value");

    /// <summary>
    /// Letter case is ignored, and the error lists the names the enum declares.
    /// </summary>
    private static object ParseEnum(Type type, string text)
    {
        if (Enum.TryParse(type, text, ignoreCase: true, out var value))
            return value!;
        throw new FormatException($"not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    /// <summary>A list of numbers, or one number for every axis.</summary>
    private static float[] Floats(JsonElement v, int count)
    {
        var result = new float[count];
        if (v.ValueKind == JsonValueKind.String)
        {
            // One number fills every place: "2" read for a Vector3 gives (2, 2, 2).
            Array.Fill(result, Invariant.ParseFloat(Text(v)));
            if (count == 4)
                result[3] = result[3];
            return result;
        }
        if (v.ValueKind != JsonValueKind.Array)
            throw new FormatException("expected numbers");
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // Checked before the write, so an overlong list gives a format error instead of
            // running off the array.
            if (i == count)
                throw new FormatException($"expected at most {count} numbers");
            result[i++] = Invariant.ParseFloat(Text(item));
        }
        // A list needs at least two numbers, and places left out stay 0: two numbers 1 and 2 read
        // for a Vector3 give (1, 2, 0).
        if (i < 2)
            throw new FormatException("expected a list of numbers");
        return result;
    }

    private static Color ParseColor(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Array)
        {
            var f = Floats(v, 4);
            // Floats leaves a missing fourth number at 0, which would make a three-number colour
            // fully transparent, so alpha becomes 1 unless the list gives it.
            return new Color(f[0], f[1], f[2], v.GetArrayLength() > 3 ? f[3] : 1f);
        }
        var text = Text(v);
        if (Color.TryParseHex(text, out var c))
            return c;
        // Colour names are tried once the text has failed to read as hex, in any letter case.
        return text.ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "clear" => Color.Clear,
            "plum" => Color.Plum,
            "cream" => Color.Cream,
            _ => throw new FormatException("a colour is #RRGGBB, #RRGGBBAA or a list"),
        };
    }

    /// <summary>A curve as a list of [time, value] keys.</summary>
    private static Curve ParseCurve(JsonElement v)
    {
        var curve = new Curve();
        foreach (var key in v.EnumerateArray())
        {
            // Keys get flat slopes, so the curve eases between them: keys (0, 0) and (1, 10) give
            // 5 at time 0.5 but about 1.56 at 0.25. A repeated time replaces the earlier key.
            var f = Floats(key, 2);
            curve.AddKey(f[0], f[1]);
        }
        return curve;
    }

    /// <summary>
    /// Callers have already passed the value through Text, so GetString can quote the name in the
    /// error.
    /// </summary>
    private static T Named<T>(T? found, string kind, JsonElement v, string file, int line)
        where T : class => found ?? throw new ContentError(file, line, $"no {kind} named '{v.GetString()}'");
}
