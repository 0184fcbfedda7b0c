using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// A sprite drawn into its rectangle: stretched, nine-sliced, filled or tiled. Without a sprite it draws a flat
/// rectangle of its colour. Sprite pixels become canvas pixels at 96 / the sprite's pixels per unit.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    /// <summary>More tiles than this on one image are dropped; a tiled image that small is a setup mistake.</summary>
    private const int MaxTiles = 1024;

    [Setting]
    private Sprite? mSprite;

    [Setting]
    private ImageType mType;

    [Setting]
    private bool mPreserveAspect;

    [Setting]
    private float mPixelsPerUnitMultiplier = 1f;

    [Setting]
    private FillMethod mFillMethod = FillMethod.Radial360;

    [Setting]
    private int mFillOrigin;

    [Setting]
    private bool mFillClockwise = true;

    [Setting]
    private float mFillAmount = 1f;

    public Sprite? Sprite
    {
        get => mSprite;
        set => mSprite = value;
    }

    public ImageType Type
    {
        get => mType;
        set => mType = value;
    }

    /// <summary>A simple or filled image keeps the sprite's shape, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => mPreserveAspect;
        set => mPreserveAspect = value;
    }

    /// <summary>Divides the border and tile size: 2 draws slice corners at half size.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => mPixelsPerUnitMultiplier;
        set => mPixelsPerUnitMultiplier = Math.Max(0.01f, value);
    }

    public FillMethod FillMethod
    {
        get => mFillMethod;
        set => mFillMethod = value;
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for what each number means.</summary>
    public int FillOrigin
    {
        get => mFillOrigin;
        set => mFillOrigin = value & 3;
    }

    public bool FillClockwise
    {
        get => mFillClockwise;
        set => mFillClockwise = value;
    }

    public float FillAmount
    {
        get => mFillAmount;
        set => mFillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite's size in canvas pixels.</summary>
    public Vector2 NativeSize => mSprite is null ? Vector2.Zero : mSprite.Size * UiRoot.CanvasPixelsPerUnit;

    /// <summary>Canvas pixels per sprite pixel for borders and tiles.</summary>
    private float SpriteScale =>
        mSprite is null ? 1f : UiRoot.CanvasPixelsPerUnit / mSprite.PixelsPerUnit / mPixelsPerUnitMultiplier;

    public void SetNativeSize()
    {
        if (mSprite is not null)
            RectTransform.SetSize(NativeSize);
    }

    public float MinWidth => 0f;
    public float PreferredWidth => NativeSize.X;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float PreferredHeight => NativeSize.Y;
    public float FlexibleHeight => -1f;

    public override void Draw(RenderContext context)
    {
        var model = DrawMatrix(context);
        var rect = RectTransform.Rect;
        var color = DrawColor;
        var material = MaterialOrDefault;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        switch (mType)
        {
            case ImageType.Sliced when mSprite is { HasBorder: true }:
                context.AddSliced(mSprite, model, rect, SpriteScale, color, material);
                break;
            case ImageType.Filled:
                DrawFilled(context, model, FittedRect(rect), color, material);
                break;
            case ImageType.Tiled when mSprite is not null:
                DrawTiled(context, model, rect, color, material);
                break;
            default:
                DrawRect(context, model, FittedRect(rect), FullUv, color, material);
                break;
        }
    }

    private Rect FullUv => mSprite?.Uv ?? new Rect(0, 0, 1, 1);

    private Rect FittedRect(Rect rect)
    {
        if (!mPreserveAspect || mSprite is null || mSprite.Rect.Width <= 0 || mSprite.Rect.Height <= 0)
            return rect;
        var aspect = mSprite.Rect.Width / mSprite.Rect.Height;
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height)
        {
            h = rect.Height;
            w = h * aspect;
        }
        var c = rect.Center;
        return new Rect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }

    /// <summary>One quad over a local rectangle; <paramref name="uv"/> has v down, so its top row is uv.Y.</summary>
    private void DrawRect(
        RenderContext context,
        in Matrix4x4 model,
        Rect local,
        Rect uv,
        Color color,
        Material material
    ) =>
        context.AddQuad(
            mSprite?.Texture,
            material,
            Vector3.Transform(new Vector3(local.X, local.YMax, 0), model),
            Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), model),
            Vector3.Transform(new Vector3(local.XMax, local.Y, 0), model),
            Vector3.Transform(new Vector3(local.X, local.Y, 0), model),
            uv,
            color
        );

    private void DrawTiled(RenderContext context, in Matrix4x4 model, Rect rect, Color color, Material material)
    {
        var tile = mSprite!.Rect.Size * SpriteScale;
        if (tile.X <= 0f || tile.Y <= 0f)
            return;
        var uv = mSprite.Uv;
        var count = 0;
        // Tiles start at the bottom-left corner; the last row and column are cut, not squashed.
        for (var y = rect.Y; y < rect.YMax && count < MaxTiles; y += tile.Y)
        {
            var h = Math.Min(tile.Y, rect.YMax - y);
            for (var x = rect.X; x < rect.XMax && count < MaxTiles; x += tile.X, count++)
            {
                var w = Math.Min(tile.X, rect.XMax - x);
                var fx = w / tile.X;
                var fy = h / tile.Y;
                // v runs down from the sprite's top, so a tile cut at its top keeps the lower part of the sprite.
                var cut = new Rect(uv.X, uv.Y + uv.Height * (1f - fy), uv.Width * fx, uv.Height * fy);
                DrawRect(context, model, new Rect(x, y, w, h), cut, color, material);
            }
        }
    }
}
