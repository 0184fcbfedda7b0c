using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as one quad. Rect is in texture pixels with y from the top (the storage order);
/// Pivot is normalised with (0,0) at the bottom-left; Border is the nine-slice margin in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(
                nameof(pixelsPerUnit),
                $"Sprite '{name}' needs positive pixels per unit."
            );
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        // Every sprite drawn reads these, so they are worked out once.
        Size = rect.Size / pixelsPerUnit;
        PivotOffset = pivot * Size;
        Uv = UvOf(rect);
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>Where the pivot sits, in world units from the sprite's bottom-left corner.</summary>
    public Vector2 PivotOffset { get; }

    /// <summary>Texture coordinates of the whole sprite: u to the right, v down from the top row (storage order).</summary>
    public Rect Uv { get; }

    /// <summary>Texture coordinates of a sub-rectangle given in sprite pixels with y from the sprite's top edge.</summary>
    public Rect UvOfLocal(Rect local) => UvOf(new Rect(Rect.X + local.X, Rect.Y + local.Y, local.Width, local.Height));

    private Rect UvOf(Rect pixels) =>
        new(
            pixels.X / Texture.Width,
            pixels.Y / Texture.Height,
            pixels.Width / Texture.Width,
            pixels.Height / Texture.Height
        );
}
