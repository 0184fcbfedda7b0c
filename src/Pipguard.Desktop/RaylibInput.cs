using Raylib_cs;

namespace Pipguard.Desktop;

/// <summary>Reads the window's mouse and keyboard once a frame into the engine's input sample.</summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] sKeys = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> sKeyOf = sKeys.ToDictionary(p => p.Raylib, p => p.Key);

    private readonly InputSample mSample = new();
    private bool mWasFocused = true;

    /// <summary>Samples this frame and hands the sample to the world's input.</summary>
    public void Poll(InputState input, InputLetterbox letterbox)
    {
        var s = mSample;
        s.ClearEvents();
        var focused = Raylib.IsWindowFocused();
        s.FocusLost = mWasFocused && !focused;
        mWasFocused = focused;

        var mouse = Raylib.GetMousePosition();
        s.PointerPosition = letterbox.WindowToPointer(mouse);
        s.PointerPresent = focused && Raylib.IsCursorOnScreen();
        s.PointerDown = focused && Raylib.IsMouseButtonDown(MouseButton.Left);
        s.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (key, raylibKey) in sKeys)
            s.SetKey(key, focused && Raylib.IsKeyDown(raylibKey));
        // The window queues every key press, so a key tapped and let go between two frames still counts.
        // Its mouse button has no such queue: a tap that fits between two polls is not seen here.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (focused && sKeyOf.TryGetValue((KeyboardKey)k, out var key))
                s.MarkKeyPressed(key);
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000)
                s.Typed.Append((char)c);
            else
                s.Typed.Append(char.ConvertFromUtf32(c));
        }
        input.Feed(s);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
        };
        for (var i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }
}
