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

    // Presses since the last frame, kept even when the button is up again by then: a quick tap.
    private readonly bool[] mKeyPressed = new bool[KeyCount];
    private bool mPointerDown;

    /// <summary>Canvas pixels, origin at the bottom left, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The touch: on the desktop, the left mouse button.</summary>
    public bool PointerDown
    {
        get => mPointerDown;
        set
        {
            PointerPressedSinceFrame |= value && !mPointerDown;
            mPointerDown = value;
        }
    }

    /// <summary>
    /// The pointer went down since the last frame, even if it is up again: a tap shorter than a frame. Setting
    /// <see cref="PointerDown"/> from up to down sets it; a host whose window queues presses may set it too.
    /// </summary>
    public bool PointerPressedSinceFrame { get; set; }

    /// <summary>False while the mouse is outside the window, so nothing under its last place stays hovered.</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>Wheel notches since the last frame; positive scrolls up.</summary>
    public float Wheel { get; set; }

    /// <summary>The window lost focus since the last frame: a drag in progress must end without a drop.</summary>
    public bool FocusLost { get; set; }

    /// <summary>Characters typed since the last frame, in order.</summary>
    public StringBuilder Typed { get; } = new();

    public bool IsKeyDown(Key key) => mKeys[(int)key];

    /// <summary>The key went down since the last frame, even if it is up again.</summary>
    public bool WasKeyPressedSinceFrame(Key key) => mKeyPressed[(int)key];

    public void SetKey(Key key, bool down)
    {
        if (key == Key.None)
            return;
        mKeyPressed[(int)key] |= down && !mKeys[(int)key];
        mKeys[(int)key] = down;
    }

    /// <summary>Records a press the window queued, for a key that may already be up again.</summary>
    public void MarkKeyPressed(Key key)
    {
        if (key != Key.None)
            mKeyPressed[(int)key] = true;
    }

    /// <summary>Clears what counts only once (wheel, typed text, focus loss, presses); held states stay.</summary>
    public void ClearEvents()
    {
        Wheel = 0f;
        FocusLost = false;
        PointerPressedSinceFrame = false;
        Array.Clear(mKeyPressed);
        Typed.Clear();
    }
}
