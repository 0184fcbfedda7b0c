using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// What a renderer draws through during one pass: the projection from world to target pixels, the current
/// clip and opacity (set by masks and groups inside a canvas) and the list being filled.
/// </summary>
public sealed class RenderContext
{
    private readonly Stack<Rect?> mClips = new();
    private readonly Stack<float> mAlphas = new();
    private Vector3 mViewCenter;
    private float mPixelsPerUnit;
    private float mHalfWidth;
    private float mHalfHeight;

    public DrawList List { get; private set; } = null!;

    /// <summary>The camera of a world pass; null inside a canvas.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>True while drawing a canvas tree.</summary>
    public bool InCanvas { get; private set; }

    public Rect? Clip { get; private set; }

    /// <summary>Opacity that multiplies everything drawn, from the opacity groups above.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Target pixels per world unit of this pass.</summary>
    public float PixelsPerUnit => mPixelsPerUnit;

    /// <summary>How far between the last fixed step and the next the picture is, for smooth stepped motion.</summary>
    public float StepAlpha { get; private set; }

    public int StepCount { get; private set; }

    public int FrameCount { get; private set; }

    internal void Begin(DrawList list, Vector3 center, float pixelsPerUnit, Camera? camera, bool canvas, TimeState time)
    {
        List = list;
        Camera = camera;
        InCanvas = canvas;
        mViewCenter = center;
        mPixelsPerUnit = pixelsPerUnit;
        mHalfWidth = list.Width * 0.5f;
        mHalfHeight = list.Height * 0.5f;
        mClips.Clear();
        mAlphas.Clear();
        Clip = null;
        Alpha = 1f;
        StepAlpha = time.StepAlpha;
        StepCount = time.StepCount;
        FrameCount = time.FrameCount;
    }

    public Vector2 Project(Vector3 world) =>
        new(
            (world.X - mViewCenter.X) * mPixelsPerUnit + mHalfWidth,
            mHalfHeight - (world.Y - mViewCenter.Y) * mPixelsPerUnit
        );

    /// <summary>Target pixels (y down) back to a world point at z 0.</summary>
    public Vector3 Unproject(Vector2 target) =>
        new(
            (target.X - mHalfWidth) / mPixelsPerUnit + mViewCenter.X,
            (mHalfHeight - target.Y) / mPixelsPerUnit + mViewCenter.Y,
            0f
        );

    /// <summary>Narrows the clip to a rectangle in target pixels until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect targetRect)
    {
        mClips.Push(Clip);
        Clip = Clip is { } c ? c.Intersect(targetRect) : targetRect;
    }

    public void PopClip() => Clip = mClips.Count > 0 ? mClips.Pop() : null;

    public void PushAlpha(float alpha)
    {
        mAlphas.Push(Alpha);
        Alpha *= alpha;
    }

    public void PopAlpha() => Alpha = mAlphas.Count > 0 ? mAlphas.Pop() : 1f;

    /// <summary>A quad from four world corners (top-left, top-right, bottom-right, bottom-left) and a uv rectangle with v down.</summary>
    public void AddQuad(
        Texture? texture,
        Material material,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Vector3 bottomLeft,
        Rect uv,
        Color color,
        RenderTexture? renderTexture = null
    )
    {
        // Nearly every quad has one colour: it is packed once instead of once a corner.
        if (Shows(color))
            AddPacked(
                texture,
                renderTexture,
                material,
                topLeft,
                topRight,
                bottomRight,
                bottomLeft,
                uv,
                Pack(color, Alpha)
            );
    }

    /// <summary>Whether a quad of one colour leaves anything under the current opacity and clip.</summary>
    private bool Shows(Color color)
    {
        var a = Alpha;
        if (a <= 0f || color.A * a <= 0f)
            return false;
        return Clip is not ({ Width: <= 0 } or { Height: <= 0 });
    }

    private void AddPacked(
        Texture? texture,
        RenderTexture? renderTexture,
        Material material,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Vector3 bottomLeft,
        Rect uv,
        uint packed
    )
    {
        var corners = List.AddQuad(texture, renderTexture, material, Clip);
        corners[0] = new Vertex(Project(topLeft), new Vector2(uv.X, uv.Y), packed);
        corners[1] = new Vertex(Project(topRight), new Vector2(uv.XMax, uv.Y), packed);
        corners[2] = new Vertex(Project(bottomRight), new Vector2(uv.XMax, uv.YMax), packed);
        corners[3] = new Vertex(Project(bottomLeft), new Vector2(uv.X, uv.YMax), packed);
    }

    /// <summary>A quad with a colour per corner, in the same corner order.</summary>
    public void AddQuad(
        Texture? texture,
        Material material,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Vector3 bottomLeft,
        Rect uv,
        Color cTopLeft,
        Color cTopRight,
        Color cBottomRight,
        Color cBottomLeft,
        RenderTexture? renderTexture = null
    )
    {
        if (
            PrepareQuad(
                topLeft,
                topRight,
                bottomRight,
                bottomLeft,
                uv,
                cTopLeft,
                cTopRight,
                cBottomRight,
                cBottomLeft,
                out var quad
            )
        )
            AddPrepared(texture, material, quad, renderTexture);
    }

    /// <summary>
    /// The target corners of a quad with a colour per corner, or false when the current opacity or clip leaves
    /// nothing of it; <see cref="AddPrepared"/> then adds it. A caller may keep what it got and add it again in
    /// a later pass with the same view, opacity and clip.
    /// </summary>
    internal bool PrepareQuad(
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Vector3 bottomLeft,
        Rect uv,
        Color cTopLeft,
        Color cTopRight,
        Color cBottomRight,
        Color cBottomLeft,
        out PreparedQuad quad
    )
    {
        quad = default;
        var a = Alpha;
        if (a <= 0f)
            return false;
        if (cTopLeft.A * a <= 0f && cTopRight.A * a <= 0f && cBottomRight.A * a <= 0f && cBottomLeft.A * a <= 0f)
            return false;
        if (Clip is { Width: <= 0 } or { Height: <= 0 })
            return false;
        quad.TopLeft = new Vertex(Project(topLeft), new Vector2(uv.X, uv.Y), Pack(cTopLeft, a));
        quad.TopRight = new Vertex(Project(topRight), new Vector2(uv.XMax, uv.Y), Pack(cTopRight, a));
        quad.BottomRight = new Vertex(Project(bottomRight), new Vector2(uv.XMax, uv.YMax), Pack(cBottomRight, a));
        quad.BottomLeft = new Vertex(Project(bottomLeft), new Vector2(uv.X, uv.YMax), Pack(cBottomLeft, a));
        return true;
    }

    internal void AddPrepared(
        Texture? texture,
        Material material,
        in PreparedQuad quad,
        RenderTexture? renderTexture = null
    ) =>
        List.AddQuad(
            texture,
            renderTexture,
            material,
            Clip,
            quad.TopLeft,
            quad.TopRight,
            quad.BottomRight,
            quad.BottomLeft
        );

    /// <summary>What decides where <see cref="PrepareQuad"/> puts corners and which it drops.</summary>
    internal PassView View => new(mViewCenter, mPixelsPerUnit, mHalfWidth, mHalfHeight, Alpha, Clip);

    /// <summary>
    /// A sprite placed by a model matrix: its pivot at the model's origin, one sprite pixel being
    /// 1 / pixels-per-unit model units.
    /// </summary>
    public void AddSprite(
        Sprite sprite,
        in Matrix4x4 model,
        Color color,
        Material material,
        bool flipX = false,
        bool flipY = false
    ) => AddSprite(sprite, model, color, color.ToRgba32(), material, flipX, flipY);

    /// <summary>The same, given <paramref name="color"/> already packed, which is all a pass at full opacity needs.</summary>
    internal void AddSprite(
        Sprite sprite,
        in Matrix4x4 model,
        Color color,
        uint packed,
        Material material,
        bool flipX,
        bool flipY
    )
    {
        if (!Shows(color))
            return;
        if (Alpha != 1f)
            packed = Pack(color, Alpha);
        var size = sprite.Size;
        var min = -sprite.PivotOffset;
        var max = min + size;
        if (flipX)
            (min.X, max.X) = (-max.X, -min.X);
        if (flipY)
            (min.Y, max.Y) = (-max.Y, -min.Y);
        var uv = sprite.Uv;
        if (flipX)
            uv = new Rect(uv.XMax, uv.Y, -uv.Width, uv.Height);
        if (flipY)
            uv = new Rect(uv.X, uv.YMax, uv.Width, -uv.Height);
        AddPacked(
            sprite.Texture,
            null,
            material,
            Vector3.Transform(new Vector3(min.X, max.Y, 0), model),
            Vector3.Transform(new Vector3(max.X, max.Y, 0), model),
            Vector3.Transform(new Vector3(max.X, min.Y, 0), model),
            Vector3.Transform(new Vector3(min.X, min.Y, 0), model),
            uv,
            packed
        );
    }

    /// <summary>
    /// A nine-slice sprite stretched over a local rectangle (model units); the corners keep their size, given
    /// by the sprite's border in pixels times <paramref name="borderScale"/> model units per pixel.
    /// </summary>
    public void AddSliced(
        Sprite sprite,
        in Matrix4x4 model,
        Rect local,
        float borderScale,
        Color color,
        Material material
    )
    {
        var b = sprite.Border;
        // Shrink the borders evenly when the rectangle is smaller than both of them.
        var left = b.X * borderScale;
        var right = b.Z * borderScale;
        var bottom = b.Y * borderScale;
        var top = b.W * borderScale;
        var fitX = left + right > local.Width && left + right > 0 ? local.Width / (left + right) : 1f;
        var fitY = top + bottom > local.Height && top + bottom > 0 ? local.Height / (top + bottom) : 1f;
        left *= fitX;
        right *= fitX;
        bottom *= fitY;
        top *= fitY;
        Span<float> xs = [local.X, local.X + left, local.XMax - right, local.XMax];
        Span<float> ys = [local.YMax, local.YMax - top, local.Y + bottom, local.Y];
        var r = sprite.Rect;
        Span<float> px = [0, b.X, r.Width - b.Z, r.Width];
        Span<float> py = [0, b.W, r.Height - b.Y, r.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0f || ys[row] - ys[row + 1] <= 0f)
                    continue;
                var uv = sprite.UvOfLocal(new Rect(px[col], py[row], px[col + 1] - px[col], py[row + 1] - py[row]));
                AddQuad(
                    sprite.Texture,
                    material,
                    Vector3.Transform(new Vector3(xs[col], ys[row], 0), model),
                    Vector3.Transform(new Vector3(xs[col + 1], ys[row], 0), model),
                    Vector3.Transform(new Vector3(xs[col + 1], ys[row + 1], 0), model),
                    Vector3.Transform(new Vector3(xs[col], ys[row + 1], 0), model),
                    uv,
                    color
                );
            }
        }
    }

    /// <summary>An untextured rectangle in model units.</summary>
    public void AddRect(in Matrix4x4 model, Rect local, Color color, Material? material = null) =>
        AddQuad(
            null,
            material ?? Material.Default,
            Vector3.Transform(new Vector3(local.X, local.YMax, 0), model),
            Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), model),
            Vector3.Transform(new Vector3(local.XMax, local.Y, 0), model),
            Vector3.Transform(new Vector3(local.X, local.Y, 0), model),
            new Rect(0, 0, 1, 1),
            color
        );

    private static uint Pack(Color c, float alpha) => (c with { A = c.A * alpha }).ToRgba32();
}
