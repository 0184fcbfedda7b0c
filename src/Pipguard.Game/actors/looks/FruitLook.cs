using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Actors;

/// <summary>
/// An actor's body: the drawing of its first kind wearing one trait of each other kind, each trait on its own loop,
/// and a little bigger with every kind. Built when the actor is first made, from the actor's own kinds; a copy of a
/// built actor keeps the parts it was copied with. The object also carries the fruit clips' animator.
/// </summary>
public sealed class FruitLook : Component
{
    public const string ControllerName = "fruit";
    public const string SortingLayer = "Actor";
    public const string TraitPrefix = "trait_";
    public const string TraitClipPrefix = "prop/";

    /// <summary>Each kind beyond the first makes the body this much bigger.</summary>
    [Setting]
    public float growthPerKind = 0.07f;

    /// <summary>The kinds to wear when no actor owns this look: the models shown in cards, previews and albums.</summary>
    [Setting]
    public EFruitType[] kinds = [];

    /// <summary>The drawing of each kind, in kind order.</summary>
    private static readonly string[] sBodies =
    [
        "watermelon",
        "banana",
        "maneating",
        "avocado",
        "lemon",
        "grape",
        "pitaya",
    ];

    /// <summary>Where each kind's trait sits and the loop it plays, in kind order.</summary>
    private static readonly (string? Anchor, OverlayPlacement Placement, string Clip)[] sTraits =
    [
        ("body", OverlayPlacement.Front, "helmet"),
        ("body", OverlayPlacement.Front, "horns"),
        (null, OverlayPlacement.Front, "sprout_bite"),
        ("body", OverlayPlacement.Front, "bomb_bob"),
        ("body", OverlayPlacement.Front, "spark"),
        ("body", OverlayPlacement.Front, "grape_orbit"),
        ("body", OverlayPlacement.Behind, "mane"),
    ];

    public static string BodyOf(EFruitType rKind) => sBodies[(int)rKind];

    /// <summary>The look's size for an actor of that many kinds.</summary>
    public float ScaleFor(int rKindCount) => 1f + growthPerKind * Math.Max(0, rKindCount - 1);

    protected override void OnCreate() => Build();

    private void Build()
    {
        if (RigLooks.IsBuilt(GameObject))
            return;
        var kinds = GetComponentInParent<BaseActor>()?.ownTypes ?? (this.kinds.Length > 0 ? this.kinds : null);
        var catalog = World.Current?.GetService<AssetCatalog>();
        if (kinds is not { Length: > 0 } || catalog is null)
            return;
        var body = catalog.Rig(BodyOf(kinds[0]));
        if (body is null)
        {
            Pipguard.Engine.Platform.Log.Error($"[FruitLook] no drawing '{BodyOf(kinds[0])}'");
            return;
        }
        var clips = RigLooks.Clips();
        var rig = RigLooks.BuildOnce(GameObject, body, SortingLayer)!;
        for (var i = 1; i < kinds.Length; i++)
        {
            var (anchor, placement, clip) = sTraits[(int)kinds[i]];
            var trait = catalog.Rig(TraitPrefix + BodyOf(kinds[i]));
            if (trait is not null)
                rig.AddOverlay(trait, anchor, placement, clips?.Clip(TraitClipPrefix + clip));
        }
        var scale = ScaleFor(kinds.Length);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        var animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        animator.Controller ??= clips?.Controller(ControllerName);
    }
}
