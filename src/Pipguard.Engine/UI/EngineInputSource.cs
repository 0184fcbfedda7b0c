using System.Numerics;
using Pipguard.Engine.Platform;

namespace Pipguard.Engine.UI;

/// <summary>Feeds the interface from the engine's input state: the pointer, the wheel and typed text.</summary>
public sealed class EngineInputSource(InputState input) : IPointerSource, ITextInputSource
{
    public Vector2 Position => input.PointerPosition;
    public bool Present => input.PointerPresent;
    public bool Down => input.PointerDown;
    public bool Cancelled => input.PointerCancelled;
    public float Wheel => input.Wheel;
    public ReadOnlySpan<char> Typed => input.TypedText;
    public bool Backspace => input.WasKeyPressed(Key.Backspace);
    public bool Enter => input.WasKeyPressed(Key.Enter);
}
