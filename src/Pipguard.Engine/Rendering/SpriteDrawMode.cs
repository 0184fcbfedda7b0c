namespace Pipguard.Engine.Rendering;

/// <summary>How a sprite renderer fills its box: the sprite as drawn, or nine-sliced to a size.</summary>
public enum SpriteDrawMode
{
    Simple,

    /// <summary>Nine-slice over <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
}
