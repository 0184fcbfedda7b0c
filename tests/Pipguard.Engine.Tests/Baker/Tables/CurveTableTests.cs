/*
 * Checks that a short YAML description of columns expands into a table of string cells, one row
 * for each number in an inclusive range. One test runs a sheet holding several rule kinds and
 * compares every cell; the other feeds broken sheets and expects a fault naming the file, the line
 * and the cause.
 */
using Pipguard.Baker;
using Pipguard.Baker.Tables;

namespace Pipguard.Engine.Tests.Baker.Tables;

public class CurveTableTests
{
    private const string Levels = """
        rows: { from: 1, to: 6 }
        columns:
          Id: { kind: index }
          Hp: { kind: geometric, start: 100, ratio: 1.5, round: 5 }
          Gold: { kind: linear, start: 10, step: 2.5 }
          Waves: { kind: steps, start: 3, step: 1, every: 4 }
          Cost: { kind: polynomial, coefficients: [1, 0, 2], max: 40 }
          World: { kind: cycle, values: [meadow, pond] }
          Boss: { kind: constant, value: none }
          Name: { kind: format, text: "Level {n} ({World})" }
        overrides:
          6:
            Boss: slug_king
        """;

    [Fact]
    public void Every_rule_kind_expands_as_documented()
    {
        var t = CurveTable.Read(Levels, "Levels.curve.yaml");

        Assert.Equal(["Id", "Hp", "Gold", "Waves", "Cost", "World", "Boss", "Name"], t.Columns);
        // Progressions count from 0 at the first row. Waves gains its step after every 4 rows, so
        // row 5 is the first to show 4. Cost is 1 + 0i + 2i², so row 4 has i = 3 and gives 19, and
        // row 6 would give 51 without the cap. Name is filled from the World cell of its own row.
        string[][] expected =
        [
            ["1", "100", "10", "3", "1", "meadow", "none", "Level 1 (meadow)"],
            ["2", "150", "12.5", "3", "3", "pond", "none", "Level 2 (pond)"],
            ["3", "225", "15", "3", "9", "meadow", "none", "Level 3 (meadow)"],
            ["4", "340", "17.5", "3", "19", "pond", "none", "Level 4 (pond)"], // 337.5 rounds to the nearest 5
            ["5", "505", "20", "4", "33", "meadow", "none", "Level 5 (meadow)"], // 506.25
            ["6", "760", "22.5", "4", "40", "pond", "slug_king", "Level 6 (pond)"], // 759.4; cost capped at 40
        ];
        Assert.Equal(expected, t.Rows);
        Assert.Equal([1, 1, 1, 1, 1, 13], t.Lines);
        Assert.Equal("Levels.curve.yaml", t.File);
    }

    [Theory]
    [InlineData("rows: { from: 1, to: 2 }\ncolumns:\n  A: { kind: spiral }", 3, "unknown rule kind 'spiral'")]
    [InlineData("rows: { from: 1, to: 2 }\ncolumns:\n  A: { kind: linear, start: 1 }", 3, "missing 'step'")]
    [InlineData(
        "rows: { from: 1, to: 2 }\ncolumns:\n  A: { kind: linear, start: x, step: 1 }",
        3,
        "'x' is not a number"
    )]
    [InlineData("rows: { from: 5, to: 2 }\ncolumns:\n  A: { kind: index }", 1, "down to 2")]
    [InlineData("rows: { from: 1, to: 2 }\ncolumns:\n  A: { kind: format, text: \"{B}\" }", 3, "'{B}'")]
    [InlineData(
        "rows: { from: 1, to: 2 }\ncolumns:\n  A: { kind: index }\noverrides:\n  1: { C: 3 }",
        5,
        "no column 'C'"
    )]
    public void Faults_name_the_line(string yaml, int line, string message)
    {
        var e = Assert.Throws<ContentException>(() => CurveTable.Read(yaml, "t.curve.yaml"));

        // The prefix pins file and line exactly, while the cause is matched only as a fragment, so
        // the rest of the wording may change.
        Assert.StartsWith($"t.curve.yaml:{line}:", e.Message);
        Assert.Contains(message, e.Message);
    }
}
