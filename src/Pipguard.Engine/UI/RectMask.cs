using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// Clips everything below to this object's rectangle, as drawn and as clicked: the pointer finds nothing of
/// the subtree outside it. Clipping is axis-aligned on screen, so a turned mask clips to its bounding box.
/// </summary>
public class RectMask : Component, IDrawScope
{
    public RectTransform RectTransform => UiFactory.Rect(GameObject);

    public void EnterScope(RenderContext context)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = context.Project(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        context.PushClip(Rect.FromMinMax(min, max));
    }

    public void ExitScope(RenderContext context) => context.PopClip();

    /// <summary>Whether a world point lies inside the mask.</summary>
    public bool Admits(Vector3 world) => RectTransform.ContainsWorldPoint(world);
}
