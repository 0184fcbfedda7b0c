using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.DevTools.Play;

/// <summary>Where things show on the canvas, and whether a tap there would reach them.</summary>
public static class ScreenPoints
{
    /// <summary>Canvas pixels of an object: interface objects directly, world objects through the main camera.</summary>
    public static Vector2? Of(GameObject rObject)
    {
        var world = rObject.Transform.VisualCenter;
        if (rObject.GetComponentInParent<Canvas>() is not null)
            return UiRoot.WorldToScreen(world);
        if (Camera.Main is not { } camera)
            return null;
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The middle of a button when a tap there lands on it: shown, interactable, and the topmost hit at that point
    /// belongs to it (not to a popup lying over it); null otherwise.
    /// </summary>
    public static Vector2? Tappable(Selectable? rButton)
    {
        if (rButton is null || !rButton.Exists() || !rButton.IsInteractable())
            return null;
        return Reaches(rButton.GameObject);
    }

    /// <summary>The middle of an interface object when the topmost hit there is it or one of its children.</summary>
    public static Vector2? Reaches(GameObject rTarget)
    {
        if (!rTarget.ActiveInHierarchy || Of(rTarget) is not { } point || !OnCanvas(point))
            return null;
        var hits = new List<UiHit>();
        EventSystem.Current?.RaycastAll(point, hits);
        if (hits.Count == 0)
            return null;
        for (var t = hits[0].GameObject.Transform; t is not null; t = t.Parent)
            if (t.GameObject == rTarget)
                return point;
        return null;
    }

    public static bool OnCanvas(Vector2 rPoint) =>
        rPoint.X is >= 0f and <= Camera.CanvasWidth && rPoint.Y is >= 0f and <= Camera.CanvasHeight;
}
