using System.Numerics;
using Pipguard.Engine.Rendering;

namespace Pipguard.Engine.Platform;

/// <summary>
/// The one mapping between the 1080 x 1920 canvas and a window of any size: the canvas is scaled to fit,
/// centred, and the rest is bars. Drawing uses <see cref="CanvasToWindow"/>; the mouse goes back through its
/// inverse, so a click lands on what is drawn under it.
/// </summary>
public readonly record struct InputLetterbox
{
    public InputLetterbox(int windowWidth, int windowHeight, int canvasWidth = 1080, int canvasHeight = 1920)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        Scale = Math.Min((float)WindowWidth / canvasWidth, (float)WindowHeight / canvasHeight);
        Offset = new Vector2((WindowWidth - canvasWidth * Scale) * 0.5f, (WindowHeight - canvasHeight * Scale) * 0.5f);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    public int CanvasWidth { get; }
    public int CanvasHeight { get; }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; }

    /// <summary>Where the canvas's top-left corner sits in the window.</summary>
    public Vector2 Offset { get; }

    /// <summary>The canvas in window pixels (y down); outside it are the bars.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>Canvas pixels with y down, as draw lists hold them, to window pixels with y down.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => Offset + canvas * Scale;

    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;

    /// <summary>A window point as the pointer position game code reads: canvas pixels, origin bottom left, y up.</summary>
    public Vector2 WindowToPointer(Vector2 window)
    {
        var canvas = WindowToCanvas(window);
        return new Vector2(canvas.X, CanvasHeight - canvas.Y);
    }

    /// <summary>A clip rectangle of the canvas in whole window pixels, never reaching into the bars.</summary>
    public Rect ClipToWindow(Rect? canvasClip)
    {
        var viewport = Viewport;
        var r = canvasClip is { } c
            ? Rect.FromMinMax(CanvasToWindow(c.Min), CanvasToWindow(c.Max)).Intersect(viewport)
            : viewport;
        var min = new Vector2(MathF.Round(r.X), MathF.Round(r.Y));
        var max = new Vector2(MathF.Round(r.XMax), MathF.Round(r.YMax));
        return Rect.FromMinMax(min, max);
    }
}
