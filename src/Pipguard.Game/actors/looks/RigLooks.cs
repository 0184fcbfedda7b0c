using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Actors;

/// <summary>
/// What fruit and monster looks share: the run's clips, read once a world from the core bundle, and a drawing
/// built under an object only once, so a copy of a built look keeps the parts it was copied with.
/// </summary>
public static class RigLooks
{
    public const string ClipBundle = "core";

    /// <summary>The monsters' own families of clips (special pests, bosses) bake with their drawings.</summary>
    public const string MonsterClipBundle = "monsters";

    public static AnimationLibrary? Clips()
    {
        var world = World.Current;
        if (world is null)
            return null;
        if (world.GetService<AnimationLibrary>() is { } known)
            return known;
        if (AssetCatalog.Of(world) is not { } catalog || ReadClips(catalog) is not { } library)
            return null;
        world.SetService(library);
        return library;
    }

    /// <summary>Every clip and controller of the core and monster bundles; none without the core bundle.</summary>
    public static AnimationLibrary? ReadClips(AssetCatalog rCatalog)
    {
        if (rCatalog.Bundle(ClipBundle) is not { } bundle)
            return null;
        var bundles = rCatalog.Bundle(MonsterClipBundle) is { } monsters ? new[] { bundle, monsters } : [bundle];
        return AnimationLibrary.Read(
            bundles
                .SelectMany(b => b.Texts)
                .Where(t =>
                    t.Kind == TextKind.Tree && t.Path.StartsWith(AnimationLibrary.PathPrefix, StringComparison.Ordinal)
                )
                .OrderBy(t => t.Path, StringComparer.Ordinal)
                .Select(t => (t.Path, t.Text)),
            name => bundles.Select(b => b.GetSprite(name)).FirstOrDefault(s => s is not null)
        );
    }

    public static bool IsBuilt(GameObject rLook) => rLook.Transform.Find(RigBuilder.RigObjectName) is not null;

    /// <summary>Builds the drawing under the object unless it already carries one; null when it did.</summary>
    public static Rig? BuildOnce(GameObject rLook, RigAsset rRig, string rSortingLayer) =>
        IsBuilt(rLook) ? null : RigBuilder.Build(rLook, rRig, rSortingLayer);
}
