/*
 * Turns marked-up text into a flat list of TextChar entries, each with its own colour flag,
 * colour, size factor and, for an icon, a sprite. Parse walks the string once: at a '<' TryTag
 * cuts out the tag and Apply changes the running style, and if either refuses, the '<' goes out as
 * plain text. The two stacks belong to the caller and are emptied at the start, so they can be
 * reused from call to call. Strip goes through the same Parse, so both agree on what counts as a
 * tag.
 */
using System.Globalization;
using System.Text;

namespace Pipguard.Engine.UI;

/// <summary>
/// Reads the small markup texts use: colour, size, inline icons, and bold or italic tags that are accepted and
/// ignored (the font has one face). Anything that is not a known tag stays as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Appends the characters of <paramref name="text"/> to <paramref name="output"/>. Sizes are kept as factors of
    /// <paramref name="baseSize"/> so a text that shrinks to fit shrinks its sized parts too.
    /// </summary>
    public static void Parse(
        string text,
        float baseSize,
        List<TextChar> output,
        List<(bool Has, Color Color)> colorStack,
        List<float> sizeStack,
        Func<string, Sprite?>? spriteResolver,
        bool markup = true
    )
    {
        // Only the stacks are emptied; output keeps what it held and the new entries go after it.
        colorStack.Clear();
        sizeStack.Clear();
        var hasColor = false;
        var color = Color.White;
        var size = 1f;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (markup && ch == '<' && TryTag(text, i, out var end, out var tag, out var value))
            {
                if (
                    Apply(
                        tag,
                        value,
                        baseSize,
                        ref hasColor,
                        ref color,
                        ref size,
                        colorStack,
                        sizeStack,
                        spriteResolver,
                        out var sprite
                    )
                )
                {
                    // An icon entry has codepoint 0, so readers must test Sprite before they use
                    // the codepoint, as Strip does.
                    if (sprite is not null)
                        output.Add(new TextChar(0, hasColor, color, size, sprite));
                    i = end;
                    continue;
                }
            }
            // A '<' whose tag was refused also lands here: just that character is written and the
            // scan goes on right behind it, so "<foo>" comes out as its five characters.
            var codepoint = (int)ch;
            var step = 1;
            // A surrogate pair becomes one entry; the step of 2 skips its low half.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(ch, text[i + 1]);
                step = 2;
            }
            // Dropping '\r' leaves a single '\n' of a "\r\n" line end.
            if (ch != '\r')
                output.Add(new TextChar(codepoint, hasColor, color, size, null));
            i += step;
        }
    }

    /// <summary>The text with its markup removed (icons dropped), for measuring and for screen readers of logs.</summary>
    public static string Strip(string text)
    {
        var chars = new List<TextChar>();
        // The base size must be above zero here, or size tags would be refused and stay in the
        // text. With no resolver an icon tag yields no sprite and so adds nothing.
        Parse(text, 1f, chars, [], [], null);
        var sb = new StringBuilder(chars.Count);
        foreach (var c in chars)
        {
            if (c.Sprite is null)
                sb.Append(char.ConvertFromUtf32(c.Codepoint));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Splits a tag into name and value without judging whether the name is known. On success end
    /// is the index just past the '&gt;', where Parse goes on.
    /// </summary>
    private static bool TryTag(
        string text,
        int start,
        out int end,
        out ReadOnlySpan<char> tag,
        out ReadOnlySpan<char> value
    )
    {
        end = text.IndexOf('>', start + 1);
        tag = default;
        value = default;
        if (end < 0)
            return false;
        var inner = text.AsSpan(start + 1, end - start - 1).Trim();
        end++;
        if (inner.Length == 0)
            return false;
        var eq = inner.IndexOf('=');
        var space = inner.IndexOf(' ');
        // The name ends at the first '=' or space: "size=30" gives "size" and "30", "sprite
        // name=coin" gives "sprite" and "name=coin". With neither, split is -1 and the whole inner
        // text is the name.
        var split =
            eq < 0 ? space
            : space < 0 ? eq
            : Math.Min(eq, space);
        if (split < 0)
        {
            tag = inner;
            return true;
        }
        tag = inner[..split].Trim();
        value = inner[(split + 1)..].Trim();
        return true;
    }

    /// <summary>
    /// False means an unknown tag or a bad value; style and stacks are then untouched, so Parse can
    /// write the tag as text. True means the tag is used up, even if it changed nothing.
    /// </summary>
    private static bool Apply(
        ReadOnlySpan<char> tag,
        ReadOnlySpan<char> value,
        float baseSize,
        ref bool hasColor,
        ref Color color,
        ref float size,
        List<(bool, Color)> colorStack,
        List<float> sizeStack,
        Func<string, Sprite?>? resolver,
        out Sprite? sprite
    )
    {
        sprite = null;
        // With a value these are no longer taken as tags: "<b>" vanishes, "<b 2>" stays in the
        // text.
        if (Is(tag, "b") || Is(tag, "/b") || Is(tag, "i") || Is(tag, "/i"))
            return value.IsEmpty;
        if (Is(tag, "color"))
        {
            if (!TryColor(Unquote(value), out var c))
                return false;
            // The flag is saved with the colour, so closing the outermost tag goes back to having
            // no colour set, not to an explicit white.
            colorStack.Add((hasColor, color));
            hasColor = true;
            color = c;
            return true;
        }
        if (Is(tag, "/color"))
        {
            // A closing tag with nothing open is swallowed without effect.
            if (colorStack.Count > 0)
            {
                (hasColor, color) = colorStack[^1];
                colorStack.RemoveAt(colorStack.Count - 1);
            }
            return true;
        }
        if (Is(tag, "size"))
        {
            if (
                !float.TryParse(Unquote(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
                || n <= 0f
                || baseSize <= 0f
            )
                return false;
            sizeStack.Add(size);
            // Nested sizes do not multiply: with a base of 20, "<size=30>" gives 1.5 and
            // "<size=10>" inside it gives 0.5.
            size = n / baseSize;
            return true;
        }
        if (Is(tag, "/size"))
        {
            if (sizeStack.Count > 0)
            {
                size = sizeStack[^1];
                sizeStack.RemoveAt(sizeStack.Count - 1);
            }
            return true;
        }
        if (Is(tag, "sprite"))
        {
            // "<sprite name=coin>" or "<sprite=coin>"; quotes are optional.
            var v = value;
            if (v.StartsWith("name", StringComparison.OrdinalIgnoreCase))
            {
                v = v[4..].TrimStart();
                if (v.Length == 0 || v[0] != '=')
                    return false;
                v = v[1..].Trim();
            }
            v = Unquote(v);
            if (v.IsEmpty)
                return false;
            // An icon that is not found still counts as handled: a warning is logged, the tag
            // vanishes and no entry is added.
            sprite = resolver?.Invoke(v.ToString());
            if (sprite is null)
                Log.Warning($"No icon '{v.ToString()}' for a text.");
            return true;
        }
        return false;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        // The length test keeps a lone quote character from being sliced as if it were a pair.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
            v = v[1..^1];
        return v;
    }

    private static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        if (v.Length > 0 && v[0] == '#')
        {
            // The length includes the '#', so six or eight digits pass. This branch returns its
            // own result, so the Clear test below does not touch hex colours.
            color = default;
            return (v.Length == 7 || v.Length == 9) && Color.TryParseHex(v.ToString(), out color);
        }
        // Clear stands for an unknown name, so it cannot be added to this list as a named colour.
        color = v switch
        {
            _ when Is(v, "red") => Color.Red,
            _ when Is(v, "green") => Color.Green,
            _ when Is(v, "blue") => Color.Blue,
            _ when Is(v, "yellow") => Color.Yellow,
            _ when Is(v, "white") => Color.White,
            _ when Is(v, "black") => Color.Black,
            _ when Is(v, "orange") => new Color(1f, 0.5f, 0f),
            _ when Is(v, "purple") => new Color(0.5f, 0f, 0.5f),
            _ when Is(v, "grey") || Is(v, "gray") => Color.Gray,
            _ => Color.Clear,
        };
        return color != Color.Clear;
    }
}
