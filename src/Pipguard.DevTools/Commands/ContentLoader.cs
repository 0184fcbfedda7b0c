/*
 * Reads the bundle files of the default directory into one AssetCatalog and returns it even when
 * some or all are missing, so callers must check the problems list before relying on it.
 */
using Pipguard.Engine.Content;
using Pipguard.Engine.Content.Format;

namespace Pipguard.DevTools.Commands;

/// <summary>Loads every baked bundle beside the executable into one catalog, reporting the ones that fail.</summary>
internal static class ContentLoader
{
    public static AssetCatalog LoadAll(List<string> problems)
    {
        var catalog = new AssetCatalog();
        var folder = BundleLoader.DefaultDirectory;
        if (!Directory.Exists(folder))
        {
            problems.Add($"no bundles at {folder}: build the solution first");
            return catalog;
        }
        // Ordinal order makes the bundles join the catalog in the same sequence whatever order the
        // file system lists them in.
        foreach (var path in Directory.GetFiles(folder, "*" + BundleFormat.Extension).Order(StringComparer.Ordinal))
        {
            try
            {
                catalog.Add(BundleLoader.Load(path));
            }
            catch (Exception e)
            {
                problems.Add($"{Path.GetFileName(path)}: {e.Message}");
            }
        }
        // Taken after the last bundle is added, so problems found while adding are included.
        problems.AddRange(catalog.Problems);
        return catalog;
    }
}
