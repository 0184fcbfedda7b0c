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

    public static AnimationLibrary? Clips()
    {
        var world = World.Current;
        if (world is null)
            return null;
        if (world.GetService<AnimationLibrary>() is { } known)
            return known;
        if (AssetCatalog.Of(world)?.Bundle(ClipBundle) is not { } bundle)
            return null;
        var library = AnimationLibrary.Load(bundle);
        world.SetService(library);
        return library;
    }

    public static bool IsBuilt(GameObject rLook) => rLook.Transform.Find(RigBuilder.RigObjectName) is not null;

    /// <summary>Builds the drawing under the object unless it already carries one; null when it did.</summary>
    public static Rig? BuildOnce(GameObject rLook, RigAsset rRig, string rSortingLayer) =>
        IsBuilt(rLook) ? null : RigBuilder.Build(rLook, rRig, rSortingLayer);
}
