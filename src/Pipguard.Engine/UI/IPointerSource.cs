using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>The one pointer the interface follows (mouse or first touch), read once per frame.</summary>
public interface IPointerSource
{
    /// <summary>Canvas pixels, origin at the bottom left.</summary>
    Vector2 Position { get; }

    bool Down { get; }

    /// <summary>The pointer was lost (focus gone, touch cancelled): a press in progress ends without a click.</summary>
    bool Cancelled { get; }

    /// <summary>False while the pointer is outside the window: nothing under its last place stays hovered.</summary>
    bool Present => true;

    /// <summary>Wheel turn this frame in notches; positive turns away from the user, showing what lies above.</summary>
    float Wheel { get; }
}
