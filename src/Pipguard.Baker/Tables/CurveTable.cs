using System.Globalization;
using Pipguard.Baker.Trees;
using Pipguard.Engine.Content.Format;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Baker.Tables;

/// <summary>
/// Expands a "*.curve.yaml" table: rows that follow a rule are kept as the rule and its few numbers.
///
///   rows: { from: 1, to: 60 }        # n runs from..to; k = n - from counts from 0
///   columns:                         # in order; each column has one rule, picked by "kind"
///     Id:    { kind: index }                                  # n (+ offset)
///     Hp:    { kind: geometric, start: 120, ratio: 1.08, round: 5 }  # start * ratio^k
///     Gold:  { kind: linear, start: 10, step: 2.5 }            # start + step * k
///     Waves: { kind: steps, start: 3, step: 1, every: 10 }     # start + step * floor(k / every)
///     Cost:  { kind: polynomial, coefficients: [100, 20, 0.5] } # c0 + c1 k + c2 k^2 ...
///     World: { kind: cycle, values: [meadow, orchard, pond] }  # values[k mod count]
///     Boss:  { kind: constant, value: none }
///     Name:  { kind: format, text: "Level {n} ({World})" }     # {n}, {k} and earlier columns
///   overrides:                       # optional: cells typed by hand for a row n
///     10: { Boss: slug_king }
///
/// Numeric kinds take "round: q" (nearest multiple of q) and "min" / "max". Without round, numbers keep up to four
/// decimals. The result is the same JSON a CSV bakes to; "lines" point at the rows entry, or at the override.
/// </summary>
public static class CurveTable
{
    public const string Suffix = ".curve.yaml";

    private const string DefaultNumberFormat = "0.####";

    public static TableData Read(string text, string file)
    {
        if (YamlFiles.LoadRoot(text, file) is not YamlMappingNode root)
            throw new ContentException(file, 1, 1, "a curve table needs 'rows' and 'columns'");
        var rowsNode = Field(file, root, "rows", required: true)!;
        if (rowsNode is not YamlMappingNode range)
            throw YamlFiles.Fault(file, rowsNode, "rows needs { from: N, to: M }");
        var from = (int)YamlFiles.Number(file, Field(file, range, "from", required: true)!);
        var to = (int)YamlFiles.Number(file, Field(file, range, "to", required: true)!);
        if (to < from)
            throw YamlFiles.Fault(file, rowsNode, $"rows run from {from} down to {to}");
        if (Field(file, root, "columns", required: true) is not YamlMappingNode columnsNode)
            throw YamlFiles.Fault(file, root, "columns needs a mapping of column name to rule");
        var columns = columnsNode.Children.Select(c => YamlFiles.Text(file, c.Key)).ToArray();
        var rules = columnsNode
            .Children.Select(c => CurveRule.Parse(file, YamlFiles.Text(file, c.Key), c.Value))
            .ToArray();
        var overrides = ReadOverrides(file, Field(file, root, "overrides", required: false), columns);

        var rows = new string[to - from + 1][];
        var lines = new int[rows.Length];
        for (var n = from; n <= to; n++)
        {
            var cells = new string[columns.Length];
            var named = new Dictionary<string, string> { ["n"] = Invariant(n), ["k"] = Invariant(n - from) };
            var hasOverride = overrides.TryGetValue(n, out var over);
            for (var c = 0; c < columns.Length; c++)
            {
                cells[c] =
                    (hasOverride ? over.Cells.GetValueOrDefault(columns[c]) : null)
                    ?? rules[c].Evaluate(n, n - from, named);
                named[columns[c]] = cells[c];
            }
            rows[n - from] = cells;
            lines[n - from] = hasOverride ? over.Line : (int)rowsNode.Start.Line;
        }
        return new TableData(columns, rows, lines, file);
    }

    internal static string FormatNumber(double v, double? round)
    {
        if (round is > 0 and var q)
        {
            v = Math.Round(v / q) * q;
            // Whole multiples print without a decimal point, as a sheet would show them.
            if (q == Math.Floor(q))
                return Invariant((long)Math.Round(v));
        }
        return v.ToString(DefaultNumberFormat, CultureInfo.InvariantCulture);
    }

    private static string Invariant(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<int, (Dictionary<string, string> Cells, int Line)> ReadOverrides(
        string file,
        YamlNode? node,
        string[] columns
    )
    {
        var result = new Dictionary<int, (Dictionary<string, string>, int)>();
        if (node is null)
            return result;
        if (node is not YamlMappingNode map)
            throw YamlFiles.Fault(file, node, "overrides needs a mapping of row number to cells");
        foreach (var (key, value) in map.Children)
        {
            if (value is not YamlMappingNode cells)
                throw YamlFiles.Fault(file, value, "an override needs a mapping of column to value");
            var row = new Dictionary<string, string>();
            foreach (var (column, cell) in cells.Children)
            {
                var name = YamlFiles.Text(file, column);
                if (!columns.Contains(name))
                    throw YamlFiles.Fault(file, column, $"no column '{name}'");
                row[name] = YamlFiles.Text(file, cell);
            }
            result[(int)YamlFiles.Number(file, key)] = (row, (int)value.Start.Line);
        }
        return result;
    }

    internal static YamlNode? Field(string file, YamlMappingNode map, string name, bool required)
    {
        foreach (var (key, value) in map.Children)
            if (key is YamlScalarNode { Value: var k } && k == name)
                return value;
        return required ? throw YamlFiles.Fault(file, map, $"missing '{name}'") : null;
    }
}
