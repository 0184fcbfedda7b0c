using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Baker.Audio;

/// <summary>
/// Reads a track's note text: pairs of "what length" such as "C5 8 E5 8 G5 4 r 4", with "( ... )x4" repeating a
/// group and "|" as a bar line the reader may use freely.
/// </summary>
internal static class NoteText
{
    public const string Rest = "r";
    private const string GroupOpen = "(";
    private const string GroupClose = ")";
    private const string BarLine = "|";
    private const double WholeNoteBeats = 4;
    private const int ShortestNote = 64;
    private const int MostRepeats = 64;

    /// <summary>A name (rest, pitch, chord of pitches joined by '+', or instrument) and its length in beats.</summary>
    public readonly record struct Entry(string Name, double Beats, int Line);

    public static List<Entry> Parse(YamlNode node, RecipeNode owner)
    {
        var scalar = node as YamlScalarNode ?? throw owner.Fail(node, "'notes' must be text");
        var text = scalar.Value ?? "";
        // A literal block keeps its line breaks, so each note can be traced to its own line of the file.
        var literal = scalar.Style == ScalarStyle.Literal;
        var first = RecipeNode.LineOf(node);
        var groups = new Stack<(List<Entry> Outer, int Line)>();
        var current = new List<Entry>();
        (string Name, int Line)? pending = null;

        // Brackets may touch their neighbours ("(A2 8 A3 8)x4"); spacing them out leaves the repeat count on ')'.
        var lines = text.Replace(GroupOpen, $" {GroupOpen} ").Replace(GroupClose, $" {GroupClose}").Split('\n');
        for (var l = 0; l < lines.Length; l++)
        {
            var line = literal ? first + 1 + l : first;
            foreach (var token in lines[l].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                if (token == BarLine)
                    continue;
                if (token == GroupOpen || token.StartsWith(GroupClose, StringComparison.Ordinal))
                {
                    if (pending is { } waiting)
                        throw new RecipeException(owner.Source, waiting.Line, $"'{waiting.Name}' has no length");
                    if (token == GroupOpen)
                    {
                        groups.Push((current, line));
                        current = [];
                        continue;
                    }
                    if (groups.Count == 0)
                        throw new RecipeException(owner.Source, line, $"'{token}' closes no group");
                    var times = Repeats(token, line, owner);
                    var group = current;
                    current = groups.Pop().Outer;
                    for (var r = 0; r < times; r++)
                        current.AddRange(group);
                    continue;
                }
                if (pending is { } named)
                {
                    current.Add(new Entry(named.Name, Length(token, line, owner), named.Line));
                    pending = null;
                }
                else
                    pending = (token, line);
            }
        }
        if (pending is { } last)
            throw new RecipeException(owner.Source, last.Line, $"'{last.Name}' has no length");
        if (groups.Count > 0)
            throw new RecipeException(owner.Source, groups.Peek().Line, "a '(' group is never closed");
        return current;
    }

    private static int Repeats(string token, int line, RecipeNode owner)
    {
        if (token == GroupClose)
            return 1;
        if (
            token.Length > 2
            && token[1] == 'x'
            && int.TryParse(token.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out var times)
            && times is >= 1 and <= MostRepeats
        )
            return times;
        throw new RecipeException(
            owner.Source,
            line,
            $"'{token}' should be ')' or ')xN' with N from 1 to {MostRepeats}"
        );
    }

    /// <summary>"4" is a quarter note (one beat), "8" an eighth, "2." a dotted half; each dot adds half again.</summary>
    private static double Length(string token, int line, RecipeNode owner)
    {
        var digits = token.TrimEnd('.');
        var dots = token.Length - digits.Length;
        if (
            !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var division)
            || division is < 1 or > ShortestNote
            || dots > 2
        )
            throw new RecipeException(
                owner.Source,
                line,
                $"'{token}' is not a note length; use 1, 2, 4, 8, 16 ... up to {ShortestNote}, optionally dotted"
            );
        var beats = WholeNoteBeats / division;
        return beats * (2 - Math.Pow(0.5, dots));
    }
}
