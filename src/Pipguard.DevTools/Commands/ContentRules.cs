using Pipguard.Engine.Content;

namespace Pipguard.DevTools.Commands;

/// <summary>The content checks beyond loading: each returns every problem it finds, as "file:line: what".</summary>
internal static class ContentRules
{
    public static readonly List<Func<AssetCatalog, IEnumerable<string>>> All = [];
}
