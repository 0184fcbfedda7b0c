using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// Finds a world object under the pointer when no interface element is there, so world objects get the same
/// pointer events as widgets.
/// </summary>
public interface IWorldPointerTarget
{
    /// <summary>The object under <paramref name="screen"/> (canvas pixels, origin bottom-left), or null.</summary>
    GameObject? FindAt(Vector2 screen);
}
