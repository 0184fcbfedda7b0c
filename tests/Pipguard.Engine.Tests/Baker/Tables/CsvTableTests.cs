/*
 * Checks that CSV text is read into untyped string cells, with each row tied to the source line
 * that later faults can point at.
 */
using Pipguard.Baker;
using Pipguard.Baker.Tables;

namespace Pipguard.Engine.Tests.Baker.Tables;

public class CsvTableTests
{
    [Fact]
    public void Cells_stay_as_typed_and_each_row_knows_its_source_line()
    {
        const string csv = "Id,Name,Note\n1,Apple,\"sweet, red\"\n2,Pear,\"two\nlines\"\n\n3,Plum,\n,,\n";

        var t = CsvTable.Read(csv, "Excels/FruitData.csv");

        Assert.Equal(["Id", "Name", "Note"], t.Columns);
        Assert.Equal(
            [
                ["1", "Apple", "sweet, red"],
                ["2", "Pear", "two\nlines"],
                ["3", "Plum", ""],
            ],
            t.Rows
        );
        Assert.Equal([2, 3, 6], t.Lines);
    }

    [Fact]
    public void A_short_row_is_a_fault_on_its_line()
    {
        var e = Assert.Throws<ContentException>(() => CsvTable.Read("A,B\n1,2\n3\n", "t.csv"));

        Assert.StartsWith("t.csv:3:", e.Message);
    }
}
