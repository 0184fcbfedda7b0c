namespace Pipguard.Engine.UI;

/// <summary>Keyboard input for text fields, read once per frame.</summary>
public interface ITextInputSource
{
    /// <summary>Characters typed this frame, in order.</summary>
    ReadOnlySpan<char> Typed { get; }

    bool Backspace { get; }

    bool Enter { get; }
}
