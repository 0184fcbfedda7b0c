namespace Pipguard.Game.Tests.Data;

/// <summary>The tables as baked beside the tests, with a way to swap in an edited copy of one of them.</summary>
internal static class ShippedTables
{
    private static readonly Lazy<Bundle> Resources = new(() => BundleLoader.Load(BundleLoader.PathOf("resources")));

    public static TableAsset? Get(string rPath) => Resources.Value.GetTable(rPath);

    /// <summary>The shipped tables with one cell of one row changed.</summary>
    public static TableLookup WithCell(string rPath, int rRow, string rColumn, string rValue) =>
        WithCells(rPath, (rRow, rColumn, rValue));

    /// <summary>The shipped tables with some cells of one table changed.</summary>
    public static TableLookup WithCells(string rPath, params (int Row, string Column, string Value)[] rCells) =>
        p =>
        {
            var table = Get(p);
            if (p != rPath || table is null)
                return table;
            var rows = table.Rows.Select(r => (string[])r.Clone()).ToArray();
            foreach (var (row, column, value) in rCells)
                rows[row][table.ColumnIndex(column)] = value;
            return new TableAsset(table.Path, table.File, [.. table.Columns], rows, [.. table.Lines]);
        };
}
