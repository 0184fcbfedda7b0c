using System.Numerics;
using Raylib_cs;
using BlendMode = Pipguard.Engine.Rendering.BlendMode;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Pipguard.Desktop;

/// <summary>
/// Draws the engine's draw lists with the window library at the window's own resolution: the window list goes
/// through the letterbox straight onto the screen, so text and art are rasterised at their final size.
/// Textures are uploaded once and again when their version moves; each command is one batch of quads. A bundle
/// page goes up in bands straight from its file, and pixels that can be read again are let go once uploaded, so
/// an atlas page is not held both here and on the GPU. What sits undrawn is freed as <see cref="ResidencyTracker{TKey}"/>
/// decides.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>The bars around the canvas: a dark plum that sits with the game's outlines.</summary>
    public static readonly Engine.Rendering.Color BarColor = Engine.Rendering.Color.FromHex("#1A0F22");

    /// <summary>Quads sent to the batch between checks of its room, below its capacity of 8192.</summary>
    private const int QuadsPerChunk = 2048;

    /// <summary>Bytes of a page copied to the GPU at a time: 128 rows of the widest page.</summary>
    private const int BandBytes = 1 << 20;

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<Texture, Uploaded> mTextures = [];
    private readonly Dictionary<RenderTexture, Target> mTargets = [];
    private readonly ShaderProgram[] mPrograms;
    private readonly RlTexture mWhite;
    private readonly ResidencyTracker<Texture> mTextureUse = new();
    private readonly ResidencyTracker<RenderTexture> mTargetUse = new();
    private readonly List<Texture> mSweepTextures = [];
    private readonly List<RenderTexture> mSweepTargets = [];
    private byte[] mBand = [];

    public RaylibRenderBackend()
    {
        mPrograms = Enum.GetValues<ShaderKind>().Select(k => new ShaderProgram(k)).ToArray();
        var white = Raylib.GenImageColor(1, 1, RlColor.White);
        mWhite = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    /// <summary>Pictures made on the GPU from scratch (a page's first upload, or one brought back after a sweep).</summary>
    public int Uploads { get; private set; }

    /// <summary>The canvas placement of the last window list drawn.</summary>
    public InputLetterbox Letterbox { get; private set; } = new(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2);

    /// <summary>Draws onto the window; call between the window's begin and end of drawing.</summary>
    public void Render(IReadOnlyList<DrawList> lists) =>
        Render(lists, new InputLetterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), null);

    /// <summary>Draws the lists with the window list going to <paramref name="screen"/> (or the window when null).</summary>
    internal void Render(IReadOnlyList<DrawList> lists, InputLetterbox letterbox, RenderTexture2D? screen)
    {
        var sweep = mTextureUse.NextFrame();
        mTargetUse.NextFrame();
        Letterbox = letterbox;
        foreach (var list in lists)
        {
            if (list.Target is { } target)
                DrawToTarget(list, target);
        }
        foreach (var list in lists)
        {
            if (list.Target is null)
                DrawToScreen(list, letterbox, screen);
        }
        if (sweep)
            Sweep();
    }

    private void DrawToTarget(DrawList list, RenderTexture target)
    {
        if (target.Released)
            return;
        var rt = TargetFor(target);
        Raylib.BeginTextureMode(rt);
        if (list.Clear)
            Raylib.ClearBackground(ToRaylib(list.ClearColor));
        var full = new Rect(0, 0, target.Width, target.Height);
        DrawCommands(list, Vector2.Zero, 1f, full, c => c is { } r ? r.Intersect(full) : full);
        Raylib.EndTextureMode();
    }

    private void DrawToScreen(DrawList list, InputLetterbox box, RenderTexture2D? screen)
    {
        if (screen is { } s)
            Raylib.BeginTextureMode(s);
        var view = box.ClipToWindow(null);
        // With no bars to show, an opaque background is the clear itself: one pass over every pixel less, which
        // a software renderer feels.
        var barless = view.X <= 0f && view.Y <= 0f && view.XMax >= box.WindowWidth && view.YMax >= box.WindowHeight;
        if (list.Clear && barless && list.ClearColor.A >= 1f)
            Raylib.ClearBackground(ToRaylib(list.ClearColor));
        else
        {
            Raylib.ClearBackground(ToRaylib(BarColor));
            if (list.Clear)
            {
                Raylib.DrawRectangle(
                    (int)view.X,
                    (int)view.Y,
                    (int)view.Width,
                    (int)view.Height,
                    ToRaylib(list.ClearColor)
                );
            }
        }
        DrawCommands(list, box.Offset, box.Scale, view, c => box.ClipToWindow(c));
        if (screen is not null)
            Raylib.EndTextureMode();
    }

    private void DrawCommands(DrawList list, Vector2 offset, float scale, Rect fullClip, Func<Rect?, Rect> toClip)
    {
        var vertices = list.Vertices;
        // Mirrored drawings (a look turned to face the other way by a negative scale) wind their quads the other
        // way round; a flat picture has no back to hide, so nothing is culled.
        Rlgl.DisableBackfaceCulling();
        ShaderProgram? program = null;
        BlendMode? blend = null;
        Rect? clip = null;
        foreach (ref readonly var cmd in list.Commands)
        {
            var (texture, flipV) = Resolve(cmd);
            var next = mPrograms[(int)cmd.Material.Shader];
            var nextClip = toClip(cmd.Clip);
            if (nextClip.Width <= 0 || nextClip.Height <= 0)
                continue;
            // A change of texture alone stays in the batch, which keeps a texture per run of quads; a change of
            // program, values, blend or clip must first draw what the batch holds.
            if (next != program || !next.Holds(cmd.Material) || blend != cmd.Material.Blend || clip != nextClip)
            {
                Rlgl.DrawRenderBatchActive();
                if (next != program)
                {
                    program = next;
                    Rlgl.SetShader(next.Shader.Id, next.Shader.Locs);
                }
                program.Apply(cmd.Material);
                if (blend != cmd.Material.Blend)
                {
                    blend = cmd.Material.Blend;
                    SetBlend(cmd.Material.Blend);
                }
                if (clip != nextClip)
                {
                    clip = nextClip;
                    Raylib.EndScissorMode();
                    Raylib.BeginScissorMode(
                        (int)nextClip.X,
                        (int)nextClip.Y,
                        (int)nextClip.Width,
                        (int)nextClip.Height
                    );
                }
            }
            EmitQuads(vertices.Slice(cmd.FirstVertex, cmd.VertexCount), texture, flipV, offset, scale);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private static unsafe void EmitQuads(
        ReadOnlySpan<Vertex> quads,
        uint texture,
        bool flipV,
        Vector2 offset,
        float scale
    )
    {
        for (var start = 0; start < quads.Length; start += QuadsPerChunk * 4)
        {
            var chunk = quads.Slice(start, Math.Min(QuadsPerChunk * 4, quads.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            // The batch takes quads counter-clockwise from the top left; the lists hold them clockwise.
            for (var q = 0; q < chunk.Length; q += 4)
            {
                Emit(chunk[q], flipV, offset, scale);
                Emit(chunk[q + 3], flipV, offset, scale);
                Emit(chunk[q + 2], flipV, offset, scale);
                Emit(chunk[q + 1], flipV, offset, scale);
            }
            Rlgl.End();
        }
    }

    private static void Emit(in Vertex v, bool flipV, Vector2 offset, float scale)
    {
        var c = v.Color;
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
        Rlgl.Vertex2f(offset.X + v.Position.X * scale, offset.Y + v.Position.Y * scale);
    }

    private static void SetBlend(BlendMode mode)
    {
        switch (mode)
        {
            case BlendMode.Additive:
                Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
                break;
            case BlendMode.Multiply:
                Raylib.BeginBlendMode(Raylib_cs.BlendMode.Multiplied);
                break;
            default:
                // Colour blends by alpha; alpha itself adds up, so a picture drawn into a clear target keeps
                // the opacity it would have had on screen.
                Rlgl.SetBlendFactorsSeparate(
                    GlSrcAlpha,
                    GlOneMinusSrcAlpha,
                    GlOne,
                    GlOneMinusSrcAlpha,
                    GlFuncAdd,
                    GlFuncAdd
                );
                Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
                break;
        }
    }

    /// <summary>The GPU texture for a command, and whether its rows are stored bottom up (render targets).</summary>
    private (uint Id, bool FlipV) Resolve(in DrawCommand cmd)
    {
        if (cmd.RenderTexture is { Released: false } rt)
        {
            var target = TargetFor(rt);
            return (target.Texture.Id, true);
        }
        if (cmd.Texture is { } t)
            return (Upload(t).Id, false);
        return (mWhite.Id, false);
    }

    private unsafe RlTexture Upload(Texture texture)
    {
        if (mTextures.TryGetValue(texture, out var known) && known.Version == texture.Version)
        {
            mTextureUse.Used(texture);
            return known.Gpu;
        }
        RlTexture gpu;
        if (known is not null)
        {
            gpu = known.Gpu;
            fixed (byte* pixels = texture.Pixels)
                Raylib.UpdateTexture(gpu, pixels);
        }
        else if (texture.OpenStoredPixels() is { } stored)
            gpu = UploadInBands(texture, stored);
        else
        {
            fixed (byte* pixels = texture.Pixels)
                gpu = NewTexture(texture, pixels);
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        if (known is null)
        {
            Uploads++;
            mTextureUse.Arrived(texture);
        }
        else
            mTextureUse.Used(texture);
        mTextures[texture] = new Uploaded(gpu, texture.Version);
        // The GPU now holds the picture; a bundle page is read from its file again should it ever be swept.
        texture.ReleasePixels();
        return gpu;
    }

    /// <summary>
    /// Makes the GPU texture empty and fills it a band of rows at a time from the bundle, so a page is never
    /// held whole in managed memory: a battle's first frames upload a dozen pages, and their transient copies
    /// would stay on the large object heap long after the GPU took them.
    /// </summary>
    private RlTexture UploadInBands(Texture texture, Stream stored)
    {
        using (stored)
        {
            var rowBytes = texture.Width * 4;
            var rows = Math.Max(1, BandBytes / rowBytes);
            if (mBand.Length < rows * rowBytes)
                mBand = new byte[rows * rowBytes];
            var gpu = NewTexture(texture, null);
            try
            {
                for (var y = 0; y < texture.Height; y += rows)
                {
                    var band = Math.Min(rows, texture.Height - y);
                    stored.ReadExactly(mBand, 0, band * rowBytes);
                    fixed (byte* pixels = mBand)
                        Rlgl.UpdateTexture(gpu.Id, 0, y, texture.Width, band, PixelFormat.UncompressedR8G8B8A8, pixels);
                }
            }
            catch
            {
                Raylib.UnloadTexture(gpu);
                throw;
            }
            return gpu;
        }
    }

    private static RlTexture NewTexture(Texture texture, byte* pixels) =>
        new()
        {
            Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

    private RenderTexture2D TargetFor(RenderTexture target)
    {
        if (mTargets.TryGetValue(target, out var known))
        {
            mTargetUse.Used(target);
            return known.Gpu;
        }
        var rt = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(rt.Texture, target.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        // A new target starts transparent, not with whatever the driver left in the memory.
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(RlColor.Blank);
        Raylib.EndTextureMode();
        mTargets[target] = new Target(rt);
        mTargetUse.Arrived(target);
        return rt;
    }

    private void Sweep()
    {
        mSweepTextures.Clear();
        mTextureUse.Sweep(mSweepTextures);
        foreach (var texture in mSweepTextures)
        {
            Raylib.UnloadTexture(mTextures[texture].Gpu);
            mTextures.Remove(texture);
        }
        mSweepTargets.Clear();
        foreach (var target in mTargets.Keys)
        {
            // A target its owner has let go of is freed at once; it is never drawn again, so nothing is learned.
            if (target.Released)
            {
                mTargetUse.Forget(target);
                mSweepTargets.Add(target);
            }
        }
        mTargetUse.Sweep(mSweepTargets);
        foreach (var target in mSweepTargets)
        {
            Raylib.UnloadRenderTexture(mTargets[target].Gpu);
            mTargets.Remove(target);
        }
    }

    internal static RlColor ToRaylib(Engine.Rendering.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>
    /// Gives back every uploaded texture and target. For callers that draw many unrelated worlds one frame each,
    /// where the idle sweep never comes round before the next world's pictures pile on top.
    /// </summary>
    public void ReleaseCached()
    {
        foreach (var up in mTextures.Values)
            Raylib.UnloadTexture(up.Gpu);
        foreach (var t in mTargets.Values)
            Raylib.UnloadRenderTexture(t.Gpu);
        mTextures.Clear();
        mTargets.Clear();
        mTextureUse.Clear();
        mTargetUse.Clear();
    }

    public void Dispose()
    {
        ReleaseCached();
        foreach (var p in mPrograms)
            p.Dispose();
        Raylib.UnloadTexture(mWhite);
    }

    private sealed class Uploaded(RlTexture gpu, int version)
    {
        public readonly RlTexture Gpu = gpu;
        public readonly int Version = version;
    }

    private sealed class Target(RenderTexture2D gpu)
    {
        public readonly RenderTexture2D Gpu = gpu;
    }
}
