using System.Numerics;

namespace Pipguard.Engine.Platform;

/// <summary>The current world's input, for game code. See <see cref="InputState"/> for when edges happen.</summary>
public static class Input
{
    private static InputState State =>
        World.Current?.GetService<InputState>()
        ?? throw new InvalidOperationException("No input in this world: the host installs InputState.");

    /// <summary>Canvas pixels, origin at the bottom left, y up.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 PointerDelta => State.PointerDelta;
    public static bool PointerPresent => State.PointerPresent;
    public static bool PointerDown => State.PointerDown;
    public static bool PointerPressed => State.PointerPressed;
    public static bool PointerReleased => State.PointerReleased;
    public static bool PointerCancelled => State.PointerCancelled;
    public static float Wheel => State.Wheel;
    public static string TypedText => State.TypedText;

    public static bool IsKeyHeld(Key key) => State.IsKeyHeld(key);

    public static bool WasKeyPressed(Key key) => State.WasKeyPressed(key);

    public static bool WasKeyReleased(Key key) => State.WasKeyReleased(key);
}
