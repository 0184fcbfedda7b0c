using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// One drawn character of a text: its corners in the rectangle's local space, texture coordinates and a colour
/// per corner. Text effects receive these every frame and may move, scale, turn or recolour them.
/// </summary>
public struct GlyphQuad
{
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;
    public Rect Uv;
    public Color ColorTopLeft;
    public Color ColorTopRight;
    public Color ColorBottomRight;
    public Color ColorBottomLeft;

    /// <summary>Index among the text's characters after markup, counting spaces and line breaks.</summary>
    public int CharIndex;

    /// <summary>The line this character sits on, from 0 at the top.</summary>
    public int Line;

    /// <summary>The inline icon this quad draws, or null for a letter of the font.</summary>
    public Sprite? Sprite;

    public readonly Vector2 Center => (TopLeft + BottomRight) * 0.5f;

    public void Translate(Vector2 offset)
    {
        TopLeft += offset;
        TopRight += offset;
        BottomRight += offset;
        BottomLeft += offset;
    }

    /// <summary>Scales the corners about <paramref name="pivot"/>.</summary>
    public void Scale(Vector2 pivot, float factor)
    {
        TopLeft = pivot + (TopLeft - pivot) * factor;
        TopRight = pivot + (TopRight - pivot) * factor;
        BottomRight = pivot + (BottomRight - pivot) * factor;
        BottomLeft = pivot + (BottomLeft - pivot) * factor;
    }

    /// <summary>Turns the corners about <paramref name="pivot"/> by degrees, counter-clockwise.</summary>
    public void Rotate(Vector2 pivot, float degrees)
    {
        var m = Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f), pivot);
        TopLeft = Vector2.Transform(TopLeft, m);
        TopRight = Vector2.Transform(TopRight, m);
        BottomRight = Vector2.Transform(BottomRight, m);
        BottomLeft = Vector2.Transform(BottomLeft, m);
    }

    public void SetColor(Color color)
    {
        ColorTopLeft = color;
        ColorTopRight = color;
        ColorBottomRight = color;
        ColorBottomLeft = color;
    }

    /// <summary>Multiplies every corner's opacity, for letters that fade in.</summary>
    public void MultiplyAlpha(float alpha)
    {
        ColorTopLeft = ColorTopLeft with { A = ColorTopLeft.A * alpha };
        ColorTopRight = ColorTopRight with { A = ColorTopRight.A * alpha };
        ColorBottomRight = ColorBottomRight with { A = ColorBottomRight.A * alpha };
        ColorBottomLeft = ColorBottomLeft with { A = ColorBottomLeft.A * alpha };
    }
}
