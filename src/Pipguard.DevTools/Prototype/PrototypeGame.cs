using Pipguard.Engine.Content;
using Pipguard.Engine.Content.Format;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Prototype;

/// <summary>A one-scene game of the touch-moved test character, on the bundles of its drawing, clips and cursor.</summary>
public sealed class PrototypeGame : IGameEntry
{
    public const int SceneIndex = 0;

    /// <summary>The widget kit and clips, the fruit drawings, and the interface art with the cursor's two looks.</summary>
    public static readonly string[] Bundles = ["core", "fruits", "uiprefabs"];

    public int Install(GameHost host)
    {
        var catalog = new AssetCatalog();
        var folder = host.Options.BundleFolder ?? BundleLoader.DefaultDirectory;
        foreach (var name in Bundles)
            catalog.Add(BundleLoader.Load(Path.Combine(folder, name + BundleFormat.Extension)));
        host.World.SetService(catalog);
        host.World.Scenes.Register(SceneIndex, "Prototype", () => PrototypeScene.Build());
        return SceneIndex;
    }
}
