namespace Pipguard.Engine.UI;

/// <summary>
/// A whole texture or a camera's render texture drawn into the rectangle. UvRect picks the part shown, in
/// 0..1 with v measured from the bottom of the picture.
/// </summary>
public sealed class RawImage : Graphic
{
    [Setting]
    private Texture? mTexture;

    [Setting]
    private Rect mUvRect = new(0, 0, 1, 1);

    private RenderTexture? mRenderTexture;

    public Texture? Texture
    {
        get => mTexture;
        set
        {
            mTexture = value;
            if (value is not null)
                mRenderTexture = null;
        }
    }

    /// <summary>A camera target to show; replaces <see cref="Texture"/> while set.</summary>
    public RenderTexture? RenderTexture
    {
        get => mRenderTexture;
        set
        {
            mRenderTexture = value;
            if (value is not null)
                mTexture = null;
        }
    }

    public Rect UvRect
    {
        get => mUvRect;
        set => mUvRect = value;
    }

    public override void Draw(RenderContext context)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f || mRenderTexture is { Released: true })
            return;
        var model = DrawMatrix(context);
        // The draw list counts v down from the top row; flip the bottom-up rectangle.
        var uv = new Rect(mUvRect.X, 1f - mUvRect.YMax, mUvRect.Width, mUvRect.Height);
        context.AddQuad(
            mTexture,
            MaterialOrDefault,
            System.Numerics.Vector3.Transform(new System.Numerics.Vector3(rect.X, rect.YMax, 0), model),
            System.Numerics.Vector3.Transform(new System.Numerics.Vector3(rect.XMax, rect.YMax, 0), model),
            System.Numerics.Vector3.Transform(new System.Numerics.Vector3(rect.XMax, rect.Y, 0), model),
            System.Numerics.Vector3.Transform(new System.Numerics.Vector3(rect.X, rect.Y, 0), model),
            uv,
            DrawColor,
            mRenderTexture
        );
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        ((RawImage)copy).mRenderTexture = mRenderTexture;
    }
}
