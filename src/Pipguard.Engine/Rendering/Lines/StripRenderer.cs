namespace Pipguard.Engine.Rendering;

/// <summary>The look lines and trails share: width and its curve, colour and its gradient, texture, dashes, caps.</summary>
public abstract class StripRenderer : Renderer
{
    [Setting]
    private float mWidth = 0.1f;

    [Setting]
    private float mWidthMultiplier = 1f;

    [Setting]
    private Curve? mWidthCurve;

    [Setting]
    private Color mColor = Color.White;

    [Setting]
    private Gradient? mGradient;

    [Setting]
    private Sprite? mSprite;

    [Setting]
    private LineTextureMode mTextureMode;

    [Setting]
    private float mTileLength = 1f;

    [Setting]
    private float mDashGap;

    [Setting]
    private bool mRoundCaps;

    /// <summary>World units across.</summary>
    public float Width
    {
        get => mWidth;
        set => mWidth = Math.Max(0f, value);
    }

    /// <summary>Scales the width without touching it: pulse a beam, thin a fading line.</summary>
    public float WidthMultiplier
    {
        get => mWidthMultiplier;
        set => mWidthMultiplier = Math.Max(0f, value);
    }

    /// <summary>Width factor over 0..1 of the length (a trail's 0 is its head); null keeps the width.</summary>
    public Curve? WidthCurve
    {
        get => mWidthCurve;
        set => mWidthCurve = value;
    }

    public Color Color
    {
        get => mColor;
        set => mColor = value;
    }

    /// <summary>Colour factor over 0..1 of the length; null keeps the colour.</summary>
    public Gradient? Gradient
    {
        get => mGradient;
        set => mGradient = value;
    }

    /// <summary>The picture along the strip; null draws it plain.</summary>
    public Sprite? Sprite
    {
        get => mSprite;
        set => mSprite = value;
    }

    public LineTextureMode TextureMode
    {
        get => mTextureMode;
        set => mTextureMode = value;
    }

    /// <summary>World units of length per repeat of the sprite when tiling.</summary>
    public float TileLength
    {
        get => mTileLength;
        set => mTileLength = Math.Max(0f, value);
    }

    /// <summary>When tiling, the share of each tile left empty (0..1): 0.5 draws even dashes.</summary>
    public float DashGap
    {
        get => mDashGap;
        set => mDashGap = Math.Clamp(value, 0f, 1f);
    }

    public bool RoundCaps
    {
        get => mRoundCaps;
        set => mRoundCaps = value;
    }

    private protected StripStyle Style =>
        new()
        {
            Width = mWidth * mWidthMultiplier,
            WidthCurve = mWidthCurve,
            Color = mColor,
            Gradient = mGradient,
            Sprite = mSprite,
            Material = MaterialOrDefault,
            TextureMode = mTextureMode,
            TileLength = mTileLength,
            DashGap = mDashGap,
            RoundCaps = mRoundCaps,
        };
}
