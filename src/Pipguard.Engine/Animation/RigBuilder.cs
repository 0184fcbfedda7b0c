using System.Numerics;

namespace Pipguard.Engine.Animation;

/// <summary>
/// Turns a drawing's parts into objects clips can move: a "rig" child of the owner holding one object per part,
/// named by part, nested as the parts nest and placed at their pivots, each with a sprite renderer. A sorting
/// group on the rig makes the character sort as one, with its parts in draw order inside it.
/// </summary>
public static class RigBuilder
{
    /// <summary>Sorting orders between parts leave room to slot a part in between later.</summary>
    public const int PartOrderStep = 10;

    public const string RigObjectName = "rig";

    public static Rig Build(GameObject owner, RigAsset asset, string sortingLayer = "Default", int sortingOrder = 0)
    {
        var root = new GameObject(RigObjectName, owner.Transform) { Layer = owner.Layer };
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayer = sortingLayer;
        group.SortingOrder = sortingOrder;
        var renderers = new List<SpriteRenderer>();
        BuildParts(root.Transform, asset, sortingLayer, Vector2.Zero, i => i * PartOrderStep, renderers);
        var rig = root.AddComponent<Rig>();
        rig.Init(asset, renderers, sortingLayer);
        return rig;
    }

    /// <summary>
    /// Makes the part objects of <paramref name="asset"/> under <paramref name="parent"/>, the drawing's origin at
    /// <paramref name="origin"/> in the parent's space. Parts named in <paramref name="skip"/> are left out.
    /// </summary>
    internal static void BuildParts(
        Transform parent,
        RigAsset asset,
        string sortingLayer,
        Vector2 origin,
        Func<int, int> orderOf,
        List<SpriteRenderer> renderers,
        string? skip = null
    )
    {
        var made = new Dictionary<string, Transform>();
        var layer = parent.GameObject.Layer;
        for (var i = 0; i < asset.Parts.Count; i++)
        {
            var part = asset.Parts[i];
            if (part.Name == skip)
                continue;
            // Parts come after their parents; a parent that is missing or left out hangs the part on the root.
            var under = part.Parent is { } p && made.TryGetValue(p, out var pt) ? pt : null;
            var offset = under is null ? origin + RestOffset(asset, part) : part.Offset;
            var go = new GameObject(part.Name, under ?? parent) { Layer = layer };
            go.Transform.LocalPosition = new Vector3(offset, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = part.Sprite;
            r.SortingLayer = sortingLayer;
            r.SortingOrder = orderOf(renderers.Count);
            renderers.Add(r);
            made[part.Name] = go.Transform;
        }
    }

    /// <summary>A part's pivot from the drawing's origin, summing offsets up through its parents.</summary>
    public static Vector2 RestOffset(RigAsset asset, RigPart part)
    {
        var offset = part.Offset;
        var guard = asset.Parts.Count;
        for (var p = part.Parent; p is not null && guard-- > 0; )
        {
            var parent = asset.Find(p);
            if (parent is null)
                break;
            offset += parent.Offset;
            p = parent.Parent;
        }
        return offset;
    }
}
