namespace Pipguard.Game.Tests.Data;

/// <summary>The tables as baked beside the tests, with a way to swap in an edited copy of one of them.</summary>
internal static class ShippedTables
{
    private static readonly Lazy<Bundle> Resources = new(() => BundleLoader.Load(BundleLoader.PathOf("resources")));

    public static TableAsset? Get(string rPath) => Resources.Value.GetTable(rPath);

    /// <summary>The shipped tables with one cell of one row changed.</summary>
    public static TableLookup WithCell(string rPath, int rRow, string rColumn, string rValue) =>
        p =>
        {
            var table = Get(p);
            if (p != rPath || table is null)
                return table;
            var rows = table.Rows.Select(r => (string[])r.Clone()).ToArray();
            rows[rRow][table.ColumnIndex(rColumn)] = rValue;
            return new TableAsset(table.Path, table.File, [.. table.Columns], rows, [.. table.Lines]);
        };
}
