using System.Numerics;
using System.Text;

namespace Pipguard.Engine.Platform;

/// <summary>
/// What the host saw since the last frame: where the pointer is and whether it is down, which keys are held,
/// the wheel and the typed text. The host keeps one sample, changes it as events arrive and hands it over
/// once a frame; <see cref="InputState"/> derives the pressed and released edges from it.
/// </summary>
public sealed class InputSample
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] mKeys = new bool[KeyCount];

    /// <summary>Canvas pixels, origin at the bottom left, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The touch: on the desktop, the left mouse button.</summary>
    public bool PointerDown { get; set; }

    /// <summary>False while the mouse is outside the window, so nothing under its last place stays hovered.</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>Wheel notches since the last frame; positive scrolls up.</summary>
    public float Wheel { get; set; }

    /// <summary>The window lost focus since the last frame: a drag in progress must end without a drop.</summary>
    public bool FocusLost { get; set; }

    /// <summary>Characters typed since the last frame, in order.</summary>
    public StringBuilder Typed { get; } = new();

    public bool IsKeyDown(Key key) => mKeys[(int)key];

    public void SetKey(Key key, bool down)
    {
        if (key != Key.None)
            mKeys[(int)key] = down;
    }

    /// <summary>Clears what counts only once (wheel, typed text, focus loss); held states stay.</summary>
    public void ClearEvents()
    {
        Wheel = 0f;
        FocusLost = false;
        Typed.Clear();
    }
}
