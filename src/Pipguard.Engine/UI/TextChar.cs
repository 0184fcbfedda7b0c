namespace Pipguard.Engine.UI;

/// <summary>One character of a text after its markup is read: spaces and line breaks count, tags do not.</summary>
public readonly record struct TextChar(int Codepoint, bool HasColor, Color Color, float SizeFactor, Sprite? Sprite)
{
    public bool IsLineBreak => Codepoint == '\n' && Sprite is null;

    public bool IsSpace => Sprite is null && (Codepoint == ' ' || Codepoint == '\t');
}
