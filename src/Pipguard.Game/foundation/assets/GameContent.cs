using Pipguard.Engine;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Foundation;

/// <summary>The run's asset catalog: every opened bundle joins it, so templates find their drawings by name.</summary>
public static class GameContent
{
    /// <summary>The current world's catalog, made and installed on first use.</summary>
    public static AssetCatalog Catalog
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No world to hold the asset catalog.");
            var catalog = AssetCatalog.Of(world);
            if (catalog is null)
            {
                catalog = new AssetCatalog();
                world.SetService(catalog);
            }
            return catalog;
        }
    }

    /// <summary>The template of this name when the bundle itself holds one; null otherwise.</summary>
    public static GameObject? TemplateIn(Bundle rBundle, string rName)
    {
        foreach (var text in rBundle.Texts)
        {
            if (
                text.Kind == TextKind.Tree
                && text.Path.StartsWith("templates/", StringComparison.Ordinal)
                && AssetCatalog.TemplateName(text.Path) == rName
            )
                return Catalog.Template(rName);
        }
        return null;
    }
}
