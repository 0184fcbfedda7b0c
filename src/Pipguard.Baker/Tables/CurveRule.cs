/*
 * Turns a column's YAML rule into a delegate that yields the text of one cell. Parse checks the
 * fields once and captures them, so Evaluate only computes. Numeric kinds share one path that
 * clamps, rounds and formats; constant, cycle and format produce text directly. CurveTable
 * evaluates the columns in order and passes the cells made so far, which the format kind reads by
 * name.
 */
using System.Text;
using Pipguard.Baker.Trees;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Baker.Tables;

/// <summary>One column's rule in a curve table; the kinds are listed on <see cref="CurveTable"/>.</summary>
public sealed class CurveRule
{
    private static readonly HashSet<string> NumericKinds = ["index", "linear", "geometric", "steps", "polynomial"];

    private readonly string mKind;
    /// <summary>
    /// Takes n, k and the named cells, and returns the finished cell text.
    /// </summary>
    private readonly Func<int, int, IReadOnlyDictionary<string, string>, string> mEvaluate;

    private CurveRule(string kind, Func<int, int, IReadOnlyDictionary<string, string>, string> evaluate)
    {
        mKind = kind;
        mEvaluate = evaluate;
    }

    public override string ToString() => mKind;

    /// <summary>The cell for row n (k = n - from); <paramref name="named"/> holds n, k and the earlier columns.</summary>
    public string Evaluate(int n, int k, IReadOnlyDictionary<string, string> named) => mEvaluate(n, k, named);

    public static CurveRule Parse(string file, string column, YamlNode node)
    {
        if (node is not YamlMappingNode map)
            throw YamlFiles.Fault(
                file,
                node,
                $"column '{column}' needs a rule such as {{ kind: linear, start: 1, step: 1 }}"
            );
        var kindNode = CurveTable.Field(file, map, "kind", required: true)!;
        var kind = YamlFiles.Text(file, kindNode);
        // Num faults when the field is missing, whereas Opt gives null so the caller can choose a
        // default. Both fault on a value that is present but not a number.
        double Num(string name) => YamlFiles.Number(file, CurveTable.Field(file, map, name, required: true)!);
        double? Opt(string name) =>
            CurveTable.Field(file, map, name, required: false) is { } v ? YamlFiles.Number(file, v) : null;

        // Text kinds return here, so round, min and max are not read for them.
        if (!NumericKinds.Contains(kind))
            return kind switch
            {
                "constant" => Constant(YamlFiles.Text(file, CurveTable.Field(file, map, "value", required: true)!)),
                "cycle" => Cycle(file, CurveTable.Field(file, map, "values", required: true)!),
                "format" => Format(file, column, CurveTable.Field(file, map, "text", required: true)!),
                _ => throw YamlFiles.Fault(file, kindNode, $"unknown rule kind '{kind}'"),
            };

        // Only names in NumericKinds get this far, so the last arm means polynomial. A kind added
        // to that set without its own arm would be parsed as a polynomial.
        Func<int, int, double> f = kind switch
        {
            "index" => OffsetIndex(Opt("offset") ?? 0),
            "linear" => Linear(Num("start"), Num("step")),
            "geometric" => Geometric(Num("start"), Num("ratio")),
            "steps" => Steps(file, map, Num("start"), Num("step"), Num("every")),
            _ => Polynomial(file, CurveTable.Field(file, map, "coefficients", required: true)!),
        };
        var round = Opt("round");
        var min = Opt("min") ?? double.NegativeInfinity;
        var max = Opt("max") ?? double.PositiveInfinity;
        // The value is clamped first and rounded after, so min and max bound the raw number rather
        // than the printed cell. For start 120, ratio 1.08 and round 5, k = 1 gives 129.6, which
        // prints as 130.
        return new CurveRule(kind, (n, k, _) => CurveTable.FormatNumber(Math.Clamp(f(n, k), min, max), round));
    }

    private static Func<int, int, double> OffsetIndex(double offset) => (n, _) => n + offset;

    private static Func<int, int, double> Linear(double start, double step) => (_, k) => start + step * k;

    private static Func<int, int, double> Geometric(double start, double ratio) => (_, k) => start * Math.Pow(ratio, k);

    private static Func<int, int, double> Steps(
        string file,
        YamlMappingNode map,
        double start,
        double step,
        double every
    )
    {
        // This also keeps the division below away from zero.
        if (every < 1)
            throw YamlFiles.Fault(file, map, "steps needs every >= 1");
        // With start 3, step 1 and every 10, k = 25 gives floor(2.5) = 2 and so 5; the first ten
        // rows stay at 3.
        return (_, k) => start + step * Math.Floor(k / every);
    }

    private static Func<int, int, double> Polynomial(string file, YamlNode node)
    {
        if (node is not YamlSequenceNode seq || seq.Children.Count == 0)
            throw YamlFiles.Fault(file, node, "coefficients needs a list such as [100, 20, 0.5]");
        var c = seq.Children.Select(x => YamlFiles.Number(file, x)).ToArray();
        // For [100, 20, 0.5] and k = 2, v goes 0.5, then 0.5 * 2 + 20 = 21, then 21 * 2 + 100 =
        // 142.
        return (_, k) =>
        {
            // Horner's rule: fewer rounding steps than summing powers.
            var v = 0.0;
            for (var i = c.Length - 1; i >= 0; i--)
                v = v * k + c[i];
            return v;
        };
    }

    private static CurveRule Constant(string value) => new("constant", (_, _, _) => value);

    private static CurveRule Cycle(string file, YamlNode node)
    {
        if (node is not YamlSequenceNode seq || seq.Children.Count == 0)
            throw YamlFiles.Fault(file, node, "values needs a non-empty list");
        var values = seq.Children.Select(x => YamlFiles.Text(file, x)).ToArray();
        // The list is known to be non-empty, so the remainder is defined. With three values, k = 4
        // picks index 1, the second one.
        return new CurveRule("cycle", (_, k, _) => values[k % values.Length]);
    }

    private static CurveRule Format(string file, string column, YamlNode node)
    {
        var text = YamlFiles.Text(file, node);
        return new CurveRule(
            "format",
            (n, _, named) =>
            {
                var sb = new StringBuilder();
                for (var i = 0; i < text.Length; i++)
                {
                    // A brace with no closing partner gives -1 and is copied as plain text.
                    var close = text[i] == '{' ? text.IndexOf('}', i + 1) : -1;
                    if (close < 0)
                    {
                        sb.Append(text[i]);
                        continue;
                    }
                    var key = text[(i + 1)..close];
                    // Names are looked up as each row is evaluated, so an unknown one faults then
                    // and not in Parse. For n = 12 and World = pond, "Level {n} ({World})" becomes
                    // "Level 12 (pond)".
                    sb.Append(
                        named.TryGetValue(key, out var v)
                            ? v
                            : throw YamlFiles.Fault(
                                file,
                                node,
                                $"column '{column}': '{{{key}}}' is not n, k or an earlier column"
                            )
                    );
                    // The loop's own increment then steps past the closing brace.
                    i = close;
                }
                return sb.ToString();
            }
        );
    }
}
