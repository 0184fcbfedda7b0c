/*
 * Pins down how a 1080 by 1920 canvas is fitted into a window of another shape, and how points and
 * clip rectangles are converted between the two. Both tests build a letterbox from a window size
 * and compare its results with worked numbers, so a change to scale, centring or rounding shows up
 * here.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Input;

public sealed class InputLetterboxTests
{
    [Theory]
    // window, expected scale, expected viewport: exact fit, bars left and right, bars above and below, tiny
    [InlineData(540, 960, 0.5f, 0f, 0f, 540f, 960f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f, 607.5f, 1080f)]
    [InlineData(1080, 2400, 1f, 0f, 240f, 1080f, 1920f)]
    [InlineData(108, 100, 0.052083332f, 25.875f, 0f, 56.25f, 100f)]
    public void The_canvas_fits_centred_and_the_window_to_canvas_map_undoes_the_canvas_to_window_map(
        int width,
        int height,
        float scale,
        float x,
        float y,
        float w,
        float h
    )
    {
        // The tighter side sets the scale. For 1920 by 1080 that is 1080 / 1920 = 0.5625, so the
        // canvas is 1080 * 0.5625 = 607.5 wide and leaves (1920 - 607.5) / 2 = 656.25 on each
        // side.
        var box = new InputLetterbox(width, height);

        Assert.Equal(scale, box.Scale, 5);
        var v = box.Viewport;
        Assert.Equal([x, y, w, h], new[] { v.X, v.Y, v.Width, v.Height }, new FloatNear(0.01f));
        foreach (var p in new[] { Vector2.Zero, new Vector2(1080, 1920), new Vector2(123.5f, 1700.25f) })
            Assert.True(Vector2.Distance(p, box.WindowToCanvas(box.CanvasToWindow(p))) < 1e-3f);
        Assert.Equal(new Vector2(x, y), box.CanvasToWindow(Vector2.Zero));
    }

    [Fact]
    public void The_pointer_reads_y_up_from_the_canvas_bottom_and_clips_stay_inside_the_canvas()
    {
        var box = new InputLetterbox(1920, 1080);

        Assert.Equal(new Vector2(0, 0), box.WindowToPointer(new Vector2(656.25f, 1080)));
        Assert.Equal(new Vector2(1080, 1920), box.WindowToPointer(new Vector2(656.25f + 607.5f, 0)));
        Assert.Equal(new Rect(656, 0, 608, 1080), box.ClipToWindow(null));
        // A clip hanging off the canvas's left edge is cut at the bar.
        Assert.Equal(new Rect(656, 56, 56, 56), box.ClipToWindow(new Rect(-100, 100, 200, 100)));
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
