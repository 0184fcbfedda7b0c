using System.Globalization;

namespace Pipguard.Engine;

/// <summary>
/// Texts of numbers and dates in the invariant culture, whatever the machine's locale. Floats print with
/// seven significant digits, so 0.3f * 100 reads "30", not "30.000002".
/// </summary>
public static class Invariant
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>The date and time form every stored date uses.</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static string Text(int value) => value.ToString(Culture);

    public static string Text(long value) => value.ToString(Culture);

    public static string Text(float value) => value.ToString("G7", Culture);

    public static string Text(double value) => value.ToString("G7", Culture);

    public static string Text(DateTime value) => value.ToString(TimeFormat, Culture);

    public static string Text(bool value) => value ? "True" : "False";

    /// <summary>Fixed decimals, e.g. "f2".</summary>
    public static string Format(float value, string format) => value.ToString(format, Culture);

    public static string Format(string format, params object?[] args) => string.Format(Culture, format, args);

    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, Culture);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Culture, out value);

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, Culture);

    public static bool TryParseLong(string? text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, Culture, out value);

    /// <summary>Reads the stored form first, then any other invariant form.</summary>
    public static bool TryParseTime(string? text, out DateTime value)
    {
        if (
            DateTime.TryParseExact(text, TimeFormat, Culture, DateTimeStyles.None, out value)
            || DateTime.TryParse(text, Culture, DateTimeStyles.None, out value)
        )
            return true;
        value = default;
        return false;
    }

    public static bool TryParseBool(string? text, out bool value) => bool.TryParse(text, out value);
}
