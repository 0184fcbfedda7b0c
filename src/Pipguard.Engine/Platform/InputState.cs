using System.Numerics;

namespace Pipguard.Engine.Platform;

/// <summary>
/// This frame's input, read by game code through <see cref="Input"/>. The host feeds a sample between frames;
/// at the start of the next frame, before any step, the sample becomes the current state and its pressed and
/// released edges are worked out, so each press and release is seen in exactly one frame. A press and release
/// that both fall between two frames (a quick touchpad tap) hold for one frame and release in the next. A frame
/// without a new sample keeps the held states and has no new presses.
/// </summary>
public sealed class InputState
{
    private readonly InputSample mNext = new();
    private readonly bool[] mHeld = new bool[InputSample.KeyCount];
    private readonly bool[] mPressed = new bool[InputSample.KeyCount];
    private readonly bool[] mReleased = new bool[InputSample.KeyCount];

    // After a focus loss a button still reported down belongs to the lost drag; it counts again once let go.
    private readonly bool[] mKeyIgnored = new bool[InputSample.KeyCount];
    private bool mPointerIgnored;

    // A press that had to wait a frame because the button was still reported held from the one before.
    private readonly bool[] mKeyPending = new bool[InputSample.KeyCount];
    private bool mPointerPending;

    private InputState() { }

    public static InputState Install(World world)
    {
        var state = new InputState();
        world.SetService(state);
        world.AddBeforeSteps(state.BeginFrame);
        return state;
    }

    /// <summary>Canvas pixels, origin at the bottom left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame, in canvas pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerPresent { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>A press ended this frame without a release (focus loss): drop targets must not take it.</summary>
    public bool PointerCancelled { get; private set; }

    public float Wheel { get; private set; }
    public string TypedText { get; private set; } = "";

    public bool IsKeyHeld(Key key) => mHeld[(int)key];

    public bool WasKeyPressed(Key key) => mPressed[(int)key];

    public bool WasKeyReleased(Key key) => mReleased[(int)key];

    /// <summary>
    /// Takes the host's view since the last frame. Held states replace the earlier ones; presses, the wheel,
    /// typed text and a focus loss add up until the next frame consumes them, so feeding twice loses nothing.
    /// </summary>
    public void Feed(InputSample sample)
    {
        mNext.PointerPosition = sample.PointerPosition;
        mNext.PointerPressedSinceFrame |= sample.PointerPressedSinceFrame;
        mNext.PointerDown = sample.PointerDown;
        mNext.PointerPresent = sample.PointerPresent;
        mNext.Wheel += sample.Wheel;
        mNext.FocusLost |= sample.FocusLost;
        mNext.Typed.Append(sample.Typed);
        for (var k = 0; k < InputSample.KeyCount; k++)
        {
            if (sample.WasKeyPressedSinceFrame((Key)k))
                mNext.MarkKeyPressed((Key)k);
            mNext.SetKey((Key)k, sample.IsKeyDown((Key)k));
        }
    }

    private void BeginFrame()
    {
        var s = mNext;
        var lost = s.FocusLost;
        PointerDelta = s.PointerPosition - PointerPosition;
        PointerPosition = s.PointerPosition;
        PointerPresent = s.PointerPresent;
        Wheel = s.Wheel;
        TypedText = s.Typed.Length == 0 ? "" : s.Typed.ToString();

        var wasDown = PointerDown;
        PointerCancelled = lost && wasDown;
        PointerDown = Advance(
            wasDown,
            s.PointerDown,
            s.PointerPressedSinceFrame,
            lost,
            ref mPointerIgnored,
            ref mPointerPending
        );
        PointerPressed = PointerDown && !wasDown;
        PointerReleased = !PointerDown && wasDown && !lost;

        for (var k = 0; k < InputSample.KeyCount; k++)
        {
            var key = (Key)k;
            var was = mHeld[k];
            mHeld[k] = Advance(
                was,
                s.IsKeyDown(key),
                s.WasKeyPressedSinceFrame(key),
                lost,
                ref mKeyIgnored[k],
                ref mKeyPending[k]
            );
            mPressed[k] = mHeld[k] && !was;
            mReleased[k] = !mHeld[k] && was && !lost;
        }
        s.ClearEvents();
    }

    /// <summary>
    /// One button's held state this frame. A press since the last frame holds for at least this frame even when
    /// the button is already up again, so a tap shorter than a frame still presses and then releases; a new
    /// press while the last frame still held the button releases now and presses in the next frame.
    /// </summary>
    private static bool Advance(
        bool was,
        bool rawDown,
        bool pressedSince,
        bool focusLost,
        ref bool ignored,
        ref bool pending
    )
    {
        ignored = rawDown && (focusLost || (ignored && !pressedSince));
        if (focusLost)
        {
            pending = false;
            return false;
        }
        if (pending)
        {
            pending = false;
            return true;
        }
        if (ignored)
            return false;
        if (!pressedSince)
            return rawDown;
        pending = was;
        return !was;
    }
}
