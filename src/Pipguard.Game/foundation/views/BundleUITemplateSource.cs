using Pipguard.Engine;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Panel templates from the UI bundle through the bundle loader, which caches them by name. Before the loader
/// exists (a tool that loads content without start-up) the world's loaded content is asked directly.
/// </summary>
public sealed class BundleUITemplateSource : IUITemplateSource
{
    public GameObject? LoadUI(string rName) =>
        ABResourceManager.Instance is { } loader
            ? loader.LoadUI(rName)
            : AssetCatalog.Of(World.Current)?.Template(rName);
}
