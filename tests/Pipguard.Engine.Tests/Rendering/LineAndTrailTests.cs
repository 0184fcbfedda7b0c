/*
 * Checks the geometry that line and trail renderers produce, by counting quads or reading vertex
 * positions from a built frame. Each test makes its own world through DrawKit, whose camera at the
 * origin lets canvas positions be turned back into world units. Trails also need frames to run,
 * because their points are dropped and expire with movement and time.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Rendering;

public sealed class LineAndTrailTests
{
    [Theory]
    [InlineData(LineTextureMode.Stretch, 0f, false, 2)]
    [InlineData(LineTextureMode.Tile, 0f, false, 5)]
    [InlineData(LineTextureMode.Tile, 0.5f, false, 4)]
    [InlineData(LineTextureMode.Tile, 0f, true, 13)]
    public void A_line_is_a_quad_a_segment_or_a_tile_plus_its_caps(
        LineTextureMode mode,
        float gap,
        bool caps,
        int quads
    )
    {
        using var world = DrawKit.NewWorld();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        // Two segments, 1.5 and 2.5 long. Stretched, they are 2 quads. Tiles of length 1 run on
        // round the corner, which cuts the second tile in two, giving 5. With half of each tile
        // empty, the dashes start at 0, 1, 2 and 3 and none crosses the corner, giving 4. Round
        // caps add 8 to the 5.
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(1.5f, 0f, 0f), new Vector3(1.5f, 2.5f, 0f)]);
        (line.TextureMode, line.TileLength, line.DashGap, line.RoundCaps) = (mode, 1f, gap, caps);

        Assert.Equal(quads, DrawKit.Quads(world));
    }

    [Fact]
    public void Dashes_leave_the_gap_of_every_tile_empty()
    {
        using var world = DrawKit.NewWorld();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, new Vector3(2f, 0f, 0f)]);
        (line.TextureMode, line.TileLength, line.DashGap) = (LineTextureMode.Tile, 1f, 0.25f);

        var list = RenderWorld.Of(world)!.BuildFrame()[^1];
        var ppu = Camera.Main!.PixelsPerUnit;
        // Undoes the camera's mapping: canvas centre back to zero, then pixels to units. The two
        // dashes should run from 0 to 0.75 and from 1 to 1.75.
        var xs = list
            .Vertices.ToArray()
            .Select(v => MathF.Round((v.Position.X - Camera.CanvasWidth / 2f) / ppu, 3))
            .Distinct();

        Assert.Equal([0f, 0.75f, 1f, 1.75f], xs.Order());
    }

    [Fact]
    public void A_trail_drops_points_as_it_moves_forgets_old_ones_and_clears_at_once()
    {
        using var world = DrawKit.NewWorld();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        (trail.Time, trail.MinVertexDistance) = (0.5f, 0.1f);

        DrawKit.Run(world, 30, () => trail.Transform.Translate(new Vector3(0.06f, 0f, 0f)));
        // A point every second frame (0.12 apart); none is older than half a second yet.
        Assert.Equal(15, trail.PointCount);
        Assert.Equal(15, DrawKit.Quads(world));

        // Forty frames at rest are about 0.67 seconds, longer than the trail's 0.5, so every point
        // expires.
        DrawKit.Run(world, 40);
        Assert.Equal(0, trail.PointCount);

        DrawKit.Run(world, 10, () => trail.Transform.Translate(new Vector3(0.2f, 0f, 0f)));
        // No frame runs between Clear and the count, so the trail must vanish at once and not at
        // the next update.
        trail.Clear();
        Assert.Equal(0, DrawKit.Quads(world));
        Assert.Empty(world.TakeExceptions());
    }
}
