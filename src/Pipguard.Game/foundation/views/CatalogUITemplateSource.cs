using Pipguard.Engine;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Foundation;

/// <summary>Panel templates straight from the world's loaded content, for a world that installed no other source.</summary>
public sealed class CatalogUITemplateSource : IUITemplateSource
{
    public GameObject? LoadUI(string rName) => AssetCatalog.Of(World.Current)?.Template(rName);
}
