using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// Narrows where a graphic on the same object can be hit, for shapes that are not their rectangle
/// (a round button, a hole in an overlay).
/// </summary>
public interface ICanvasRaycastFilter
{
    /// <summary><paramref name="local"/> is in the rectangle's local space (the pivot at the origin).</summary>
    bool IsRaycastLocationValid(RectTransform rect, Vector2 local);
}
