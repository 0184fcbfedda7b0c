using Pipguard.Engine.Content;

namespace Pipguard.DevTools.Commands;

/// <summary>The content checks beyond loading: each returns every problem it finds, as "file:line: what".</summary>
internal static class ContentRules
{
    public static readonly IReadOnlyList<Func<AssetCatalog, IEnumerable<string>>> All = [Tables];

    /// <summary>Every rule of the static tables, over the tables as baked.</summary>
    private static IEnumerable<string> Tables(AssetCatalog catalog) =>
        TableRules.Check(catalog.Table).Select(p => $"{p.Source}: {p.Message}");
}
