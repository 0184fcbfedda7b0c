namespace Pipguard.Engine.UI;

/// <summary>
/// A component beside a <see cref="Text"/> that changes its letters as they are drawn (wobble, typewriter,
/// colour waves). It gets fresh copies of the laid-out quads every frame, so its changes never accumulate.
/// </summary>
public interface ITextEffect
{
    void ModifyGlyphs(Span<GlyphQuad> glyphs);
}
