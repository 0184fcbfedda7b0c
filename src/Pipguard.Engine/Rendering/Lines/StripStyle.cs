namespace Pipguard.Engine.Rendering;

/// <summary>How a strip of points is drawn: what lines and trails share.</summary>
internal struct StripStyle
{
    public float Width;

    /// <summary>Width multiplier over 0..1 of the length; null for none.</summary>
    public Curve? WidthCurve;

    public Color Color;

    /// <summary>Colour multiplier over 0..1 of the length; null for none.</summary>
    public Gradient? Gradient;

    public Sprite? Sprite;
    public Material Material;
    public LineTextureMode TextureMode;
    public float TileLength;

    /// <summary>The share of each tile left empty, 0..1: dashes.</summary>
    public float DashGap;

    public bool RoundCaps;
}
