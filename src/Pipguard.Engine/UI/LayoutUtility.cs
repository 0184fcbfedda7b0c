namespace Pipguard.Engine.UI;

/// <summary>
/// Reads the sizes an object asks for: a <see cref="LayoutElement"/>'s set values win, otherwise the largest its
/// content reports (text, image, layout group); flexible sizes default to 0 and preferred is never below min.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, Axis axis) => Get(rt, axis, Kind.Min);

    public static float GetPreferredSize(RectTransform rt, Axis axis) =>
        Math.Max(Get(rt, axis, Kind.Min), Get(rt, axis, Kind.Preferred));

    public static float GetFlexibleSize(RectTransform rt, Axis axis) => Math.Max(0f, Get(rt, axis, Kind.Flexible));

    /// <summary>Whether the object takes part in its parent's layout.</summary>
    public static bool Participates(RectTransform rt)
    {
        if (!rt.GameObject.ActiveInHierarchy)
            return false;
        var e = rt.GameObject.GetComponent<LayoutElement>();
        return e is null || !e.Enabled || !e.IgnoreLayout;
    }

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }

    private static float Get(RectTransform rt, Axis axis, Kind kind)
    {
        var components = rt.GameObject.Components;
        var best = -1f;
        var overridden = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !components[i].Enabled)
                continue;
            var v = Read(e, axis, kind);
            if (e is LayoutElement)
            {
                if (v >= 0f)
                {
                    best = v;
                    overridden = true;
                }
                continue;
            }
            if (!overridden)
                best = Math.Max(best, v);
        }
        return Math.Max(0f, best);
    }

    private static float Read(ILayoutElement e, Axis axis, Kind kind) =>
        (axis, kind) switch
        {
            (Axis.Horizontal, Kind.Min) => e.MinWidth,
            (Axis.Horizontal, Kind.Preferred) => e.PreferredWidth,
            (Axis.Horizontal, _) => e.FlexibleWidth,
            (_, Kind.Min) => e.MinHeight,
            (_, Kind.Preferred) => e.PreferredHeight,
            _ => e.FlexibleHeight,
        };
}
