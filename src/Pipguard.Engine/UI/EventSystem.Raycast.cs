using System.Numerics;

namespace Pipguard.Engine.UI;

// Finding what lies under a point: the canvases are walked in draw order, so the last graphic drawn is the first hit.
// Masks cut whole subtrees away where the point falls outside them; groups that let clicks through skip theirs.
public sealed partial class EventSystem
{
    /// <summary>Every hittable graphic under <paramref name="screen"/> (canvas pixels), topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<UiHit> results)
    {
        results.Clear();
        var registry = UiRegistry.For(mWorld);
        if (registry is null || registry.Graphics.Count == 0)
            return;
        var world = UiRoot.ScreenToWorld(screen);
        var roots = registry.SortRoots();
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Exists() && roots[i].IsActiveAndEnabled)
                Visit(roots[i].Transform, world, isRoot: true, blocked: false, results);
        }
        results.Reverse();
    }

    /// <summary>Whether any interface element lies under <paramref name="screen"/>.</summary>
    public bool IsPointerOver(Vector2 screen)
    {
        RaycastAll(screen, mHits);
        return mHits.Count > 0;
    }

    private void Visit(Transform t, Vector3 world, bool isRoot, bool blocked, List<UiHit> results)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { OverrideSorting: true, Enabled: true } when !isRoot:
                    // Drawn as a root of its own, and walked as one.
                    return;
                case RectMask mask when mask.Enabled && !mask.Admits(world):
                    return;
                case CanvasGroup group when group.Enabled:
                    blocked = group.IgnoreParentGroups ? !group.BlocksRaycasts : blocked || !group.BlocksRaycasts;
                    break;
            }
        }
        if (!blocked && (UiLayerMask & (1 << go.Layer)) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (
                    components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g
                    && g.Transform is RectTransform rt
                    && rt.TryWorldToLocal(world, out var local)
                    && g.HitsLocalPoint(local)
                )
                    results.Add(new UiHit(g, world));
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], world, isRoot: false, blocked, results);
    }
}
