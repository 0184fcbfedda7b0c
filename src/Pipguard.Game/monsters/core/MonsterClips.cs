using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Monsters;

/// <summary>The clips and controllers of the run, read once from the core bundle and kept with the world.</summary>
public static class MonsterClips
{
    public const string ClipBundle = "core";

    public static AnimatorController? Controller(string rName)
    {
        var world = World.Current;
        if (world is null)
            return null;
        var library = world.GetService<AnimationLibrary>();
        if (library is null)
        {
            var bundle = AssetCatalog.Of(world)?.Bundle(ClipBundle);
            if (bundle is null)
                return null;
            library = AnimationLibrary.Load(bundle);
            world.SetService(library);
        }
        return library.Controller(rName);
    }
}
