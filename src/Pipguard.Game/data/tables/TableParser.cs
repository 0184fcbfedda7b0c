namespace Pipguard.Game.Data;

/// <summary>Turns a baked table into typed rows, collecting every cell problem instead of stopping at the first.</summary>
public static class TableParser
{
    public static List<T> Rows<T>(TableAsset rTable, Func<TableRowReader, T> rRead, List<TableProblem> rProblems)
    {
        var reader = new TableRowReader(rTable, rProblems, []);
        var rows = new List<T>(rTable.Rows.Count);
        for (var i = 0; i < rTable.Rows.Count; i++)
        {
            reader.MoveTo(i);
            var row = rRead(reader);
            if (reader.IsBroken)
                reader.Problem("row skipped");
            else
                rows.Add(row);
        }
        return rows;
    }

    /// <summary>The rows with the "file:line" of each, for checks that point back at the sheet.</summary>
    public static List<(T Row, string Source)> RowsWithSource<T>(
        TableAsset rTable,
        Func<TableRowReader, T> rRead,
        List<TableProblem> rProblems
    ) => Rows(rTable, r => (rRead(r), r.Source), rProblems);
}
