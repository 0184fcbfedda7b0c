/*
 * Times the same moving sprites through two draw paths and returns the mean milliseconds per frame
 * of each. Run builds one atlas in memory, uploads a second copy as a bare texture, and passes
 * each path to Measure as a closure over shared sprites and a shared clock. DrawOurs refills a
 * draw list and hands it to the window's renderer, while DrawBare repeats the letterbox mapping by
 * hand and calls raylib once per sprite. Positions are computed from time alone, so neither path
 * changes the sprites. The window has to be open before Run, because textures are uploaded
 * straight away.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using EngineColor = Pipguard.Engine.Rendering.Color;
using Material = Pipguard.Engine.Rendering.Material;
using RlColor = Raylib_cs.Color;

namespace Pipguard.Desktop;

/// <summary>
/// Moving sprites from one atlas drawn through our renderer and through the window library's plain sprite
/// call, in the same window and run, so the price of the draw-list path can be read off directly.
/// </summary>
public static unsafe class RenderBenchmark
{
    public const int DefaultSprites = 2000;
    private const int AtlasCells = 4;
    private const int CellSize = 64;
    private const float SpriteSize = 72f;
    /// <summary>
    /// Run before the clock starts, and only in the first round, so first-use costs stay out of
    /// both averages.
    /// </summary>
    private const int WarmUpFrames = 30;

    /// <summary>Runs both loops in turns of <paramref name="frames"/> each on an open window.</summary>
    public static RenderBenchmarkResult Run(DesktopWindow window, int sprites = DefaultSprites, int frames = 300)
    {
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and both loops would
        // mostly measure that wait.
        Raylib.SetTargetFPS(0);
        var atlas = BuildAtlas();
        var bare = UploadBare(atlas);
        var list = new DrawList();
        var lists = new List<DrawList> { list };
        var rng = new Rng(7);
        // ToArray fixes the sprites once. Left as a lazy query, each frame's foreach would draw
        // new random numbers and the sprites would jump about.
        var motion = Enumerable
            .Range(0, sprites)
            .Select(_ => new Mover(
                new Vector2(rng.Range(0f, Camera.CanvasWidth), rng.Range(0f, Camera.CanvasHeight)),
                new Vector2(rng.Range(-200f, 200f), rng.Range(-200f, 200f)),
                rng.Range(0, AtlasCells * AtlasCells)
            ))
            .ToArray();
        try
        {
            // Both closures capture this one variable, so time runs on through warm-up and rounds
            // and the paths draw different moments of the same motion.
            var time = 0f;
            double ours = 0,
                plain = 0;
            // The paths alternate (ours, plain, ours, plain), so a slow drift in machine speed
            // falls on both and not on whichever ran last.
            for (var round = 0; round < 2; round++)
            {
                ours += Measure(
                    frames,
                    round == 0 ? WarmUpFrames : 0,
                    () => DrawOurs(window, atlas, list, lists, motion, time += 1f / 60)
                );
                plain += Measure(frames, round == 0 ? WarmUpFrames : 0, () => DrawBare(bare, motion, time += 1f / 60));
            }
            return new RenderBenchmarkResult(sprites, frames * 2, ours / 2, plain / 2);
        }
        finally
        {
            Raylib.UnloadTexture(bare);
        }
    }

    /// <summary>
    /// The span covers the whole callback, buffer swap included. Zero frames would divide by zero
    /// and yield infinity or NaN, not an exception.
    /// </summary>
    private static double Measure(int frames, int warmUp, Action frame)
    {
        for (var i = 0; i < warmUp; i++)
            frame();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static void DrawOurs(
        DesktopWindow window,
        Texture atlas,
        DrawList list,
        List<DrawList> lists,
        Mover[] motion,
        float time
    )
    {
        list.Reset(null, Camera.CanvasWidth, Camera.CanvasHeight, EngineColor.Cream, clear: true);
        const uint white = 0xFFFFFFFF;
        foreach (var m in motion)
        {
            var p = m.At(time);
            var (u0, v0, u1, v1) = CellUv(m.Cell);
            // Corners run round the quad from p, and each position offset pairs with the matching
            // uv corner; changing one order alone would twist the picture.
            list.AddQuad(
                atlas,
                null,
                Material.Default,
                null,
                new Vertex(p, new Vector2(u0, v0), white),
                new Vertex(p + new Vector2(SpriteSize, 0), new Vector2(u1, v0), white),
                new Vertex(p + new Vector2(SpriteSize, SpriteSize), new Vector2(u1, v1), white),
                new Vertex(p + new Vector2(0, SpriteSize), new Vector2(u0, v1), white)
            );
        }
        Raylib.BeginDrawing();
        window.Renderer.Render(lists);
        Raylib.EndDrawing();
    }

    private static void DrawBare(Texture2D atlas, Mover[] motion, float time)
    {
        var box = new InputLetterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        // The whole window takes the bar colour first, then the canvas area is painted over it,
        // which leaves the bars showing at the sides.
        Raylib.ClearBackground(RaylibRenderBackend.ToRaylib(RaylibRenderBackend.BarColor));
        var view = box.Viewport;
        Raylib.DrawRectangle(
            (int)view.X,
            (int)view.Y,
            (int)view.Width,
            (int)view.Height,
            RaylibRenderBackend.ToRaylib(EngineColor.Cream)
        );
        var size = SpriteSize * box.Scale;
        foreach (var m in motion)
        {
            var p = box.CanvasToWindow(m.At(time));
            var cell = m.Cell;
            // Integer column and row, in pixels: cell 6 is column 2, row 1, so its source starts
            // at (128, 64).
            var source = new Rectangle(cell % AtlasCells * CellSize, cell / AtlasCells * CellSize, CellSize, CellSize);
            Raylib.DrawTexturePro(atlas, source, new Rectangle(p.X, p.Y, size, size), Vector2.Zero, 0f, RlColor.White);
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The same cell layout as shares of the atlas: cell 6 gives (0.5, 0.25, 0.75, 0.5). The
    /// division by AtlasCells must stay integer to yield a whole row.
    /// </summary>
    private static (float, float, float, float) CellUv(int cell)
    {
        const float step = 1f / AtlasCells;
        var u = cell % AtlasCells * step;
        var v = cell / AtlasCells * step;
        return (u, v, u + step, v + step);
    }

    /// <summary>Sixteen round stickers with an outline, each its own hue.</summary>
    private static Texture BuildAtlas()
    {
        const int side = AtlasCells * CellSize;
        var atlas = new Texture("benchmark atlas", side, side);
        for (var cell = 0; cell < AtlasCells * AtlasCells; cell++)
        {
            var hue = cell / (float)(AtlasCells * AtlasCells);
            var fill = new EngineColor(
                0.5f + 0.5f * MathF.Cos(6.2832f * hue),
                0.5f + 0.5f * MathF.Cos(6.2832f * (hue - 0.33f)),
                0.5f + 0.5f * MathF.Cos(6.2832f * (hue - 0.67f))
            );
            var cx = cell % AtlasCells * CellSize;
            var cy = cell / AtlasCells * CellSize;
            for (var y = 0; y < CellSize; y++)
            {
                for (var x = 0; x < CellSize; x++)
                {
                    // Half a pixel is added to measure from pixel centres. The disc ends at 30 of
                    // the cell's 32, so bilinear sampling at a cell's border meets clear pixels,
                    // not the neighbour.
                    var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(CellSize / 2f));
                    var c =
                        d > 30 ? EngineColor.Clear
                        : d > 25 ? EngineColor.Plum
                        : fill;
                    // SetPixel counts rows from the bottom; the atlas is laid out top down.
                    atlas.SetPixel(cx + x, side - 1 - (cy + y), c);
                }
            }
        }
        atlas.Apply();
        return atlas;
    }

    private static Texture2D UploadBare(Texture atlas)
    {
        fixed (byte* pixels = atlas.Pixels)
        {
            // Borrows the pinned managed pixels, so it must not go to UnloadImage, which would
            // free memory raylib does not own. The upload copies them to the GPU before the pin
            // ends.
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private readonly record struct Mover(Vector2 Start, Vector2 Velocity, int Cell)
    {
        /// <summary>Bounces inside the canvas.</summary>
        public Vector2 At(float time)
        {
            // Positions are top left corners, so the sprite's size comes off the range to keep its
            // far edges on the canvas.
            var span = new Vector2(Camera.CanvasWidth - SpriteSize, Camera.CanvasHeight - SpriteSize);
            var p = Start + Velocity * time;
            return new Vector2(Bounce(p.X, span.X), Bounce(p.Y, span.Y));
        }

        /// <summary>
        /// Folds an endless line into a back-and-forth path. With span 100, 130 returns 70, and -30
        /// becomes 170 and returns 30; the added period is needed because % keeps the sign of v.
        /// </summary>
        private static float Bounce(float v, float span)
        {
            var t = v % (2 * span);
            if (t < 0)
                t += 2 * span;
            return t > span ? 2 * span - t : t;
        }
    }
}
