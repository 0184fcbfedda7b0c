using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Where the baked bundles live. Game code names a bundle by its shipped path ("AssetBundles/resources/fruits");
/// the file is the last segment with the bundle extension, in the host's bundle folder.
/// </summary>
public static class StreamingAssets
{
    /// <summary>The folder of the running host, or the one beside the executable.</summary>
    public static string Path =>
        World.Current?.GetService<GameHost>()?.Options.BundleFolder ?? BundleLoader.DefaultDirectory;

    /// <summary>The bundle file for a shipped bundle path such as "AssetBundles/resources/openanimation".</summary>
    public static string BundlePath(string rShippedPath)
    {
        var slash = rShippedPath.LastIndexOf('/');
        var name = slash < 0 ? rShippedPath : rShippedPath[(slash + 1)..];
        return System.IO.Path.Combine(Path, name + Engine.Content.Format.BundleFormat.Extension);
    }
}
