using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>Draws one sprite at its object, pivot on the object's origin.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Setting]
    private Sprite? mSprite;

    [Setting]
    private Color mColor = Color.White;

    [Setting]
    private bool mFlipX;

    [Setting]
    private bool mFlipY;

    [Setting]
    private SpriteDrawMode mDrawMode;

    [Setting]
    private Vector2 mSize = Vector2.One;

    public Sprite? Sprite
    {
        get => mSprite;
        set
        {
            var was = DrawsNothing;
            if (!ReferenceEquals(mSprite, value))
                PaintChanged();
            mSprite = value;
            if (was != DrawsNothing)
                AwakeChanged();
        }
    }

    public Color Color
    {
        get => mColor;
        set
        {
            var was = DrawsNothing;
            // A fade of a hit flash moves the tint every step and leaves the alpha be, which an animation
            // holding a pose need not look at again.
            if (mColor != value)
                PaintChanged(
                    alphaHeld: BitConverter.SingleToInt32Bits(mColor.A) == BitConverter.SingleToInt32Bits(value.A)
                );
            mColor = value;
            if (was != DrawsNothing)
                AwakeChanged();
        }
    }

    public float Alpha
    {
        get => mColor.A;
        set => Color = mColor with { A = value };
    }

    public bool FlipX
    {
        get => mFlipX;
        set => mFlipX = value;
    }

    public bool FlipY
    {
        get => mFlipY;
        set => mFlipY = value;
    }

    public SpriteDrawMode DrawMode
    {
        get => mDrawMode;
        set => mDrawMode = value;
    }

    /// <summary>World size of a sliced sprite.</summary>
    public Vector2 Size
    {
        get => mSize;
        set => mSize = value;
    }

    // The colour packed for a vertex, kept while the colour stays; packing rounds four channels.
    private Color mPackedOf;
    private uint mPacked;
    private bool mPackedValid;

    // A world pass draws at full opacity, so a clear colour gives no quad.
    internal override bool DrawsNothing => mSprite is null || mColor.A <= 0f;

    // Only the setters above change what DrawsNothing reads.
    internal override bool Dormant => DrawsNothing;

    public override void Draw(RenderContext context)
    {
        if (mSprite is null)
            return;
        ref readonly var model = ref Transform.RenderMatrix(context.FrameCount, context.StepCount, context.StepAlpha);
        if (mDrawMode == SpriteDrawMode.Sliced && mSprite.HasBorder)
        {
            var min = -mSprite.Pivot * mSize;
            context.AddSliced(
                mSprite,
                model,
                new Rect(min.X, min.Y, mSize.X, mSize.Y),
                1f / mSprite.PixelsPerUnit,
                mColor,
                MaterialOrDefault
            );
            return;
        }
        if (!mPackedValid || mPackedOf != mColor)
        {
            mPacked = mColor.ToRgba32();
            mPackedOf = mColor;
            mPackedValid = true;
        }
        context.AddSprite(mSprite, model, mColor, mPacked, MaterialOrDefault, mFlipX, mFlipY);
    }
}
