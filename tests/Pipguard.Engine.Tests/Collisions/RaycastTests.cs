/*
 * Checks ray casts against boxes, circles and capsules for order, distance, point, normal and
 * fraction. The tests place named colliders through Scene, cast rays with Physics and compare the
 * hits with values worked out by hand from the sizes. The world collects exceptions instead of
 * letting them stop a test, so the closing check that none were taken is what turns one into a
 * failure.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Collisions;

public sealed class RaycastTests
{
    [Fact]
    public void Hits_come_nearest_first_with_point_normal_and_fraction_and_stop_at_the_distance()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        // Made far side first, and spread over many cells, so order cannot come from creation or cells.
        Scene.Circle("far", 9f, 0f, 0.5f);
        Scene.Box("wall", 5f, 0f, 1f, 4f);
        Scene.Box("diamond", 2f, 0f, 1f, 1f, 45f);
        Scene.Circle("off-line", 4f, 3f, 0.5f);
        world.Steps();

        // The direction is three units long on purpose: distances must still come out in world
        // units, not in multiples of it.
        var hits = Physics.RaycastAll(Vector2.Zero, new Vector2(3f, 0f));
        Assert.Equal(["diamond", "wall", "far"], hits.Select(h => h.Collider.Name));
        var tip = hits[0];
        Assert.Equal(2f - MathF.Sqrt(0.5f), tip.Distance, 1e-4f);
        Assert.Equal(tip.Distance, tip.Point.X, 1e-4f);
        // The ray meets the diamond exactly at its tip, where two faces join. Their normals share
        // this X and differ in the sign of Y, so only X is compared.
        Assert.Equal(-Vector2.Normalize(new(1f, 1f)).X, tip.Normal.X, 1e-4f);
        Assert.Equal(new Vector2(-1f, 0f), hits[1].Normal);
        Assert.Equal(4.5f, hits[1].Distance, 1e-4f);
        // With no distance given there is nothing to take a share of, and the fraction is 0. With
        // a limit of 9 the wall at 4.5 gives 0.5.
        Assert.Equal(0f, hits[1].Fraction);

        var limited = Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 9f);
        Assert.Equal(["diamond", "wall", "far"], limited.Select(h => h.Collider.Name));
        Assert.Equal(0.5f, limited[1].Fraction, 1e-4f);
        // The far circle begins at 9 - 0.5 = 8.5, just past this limit.
        Assert.Equal(2, Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 8.4f).Count);

        // Diagonal and backwards rays walk other cells.
        Assert.Equal("off-line", Physics.Raycast(Vector2.Zero, new Vector2(4f, 3f))!.Value.Collider.Name);
        Assert.Equal("far", Physics.Raycast(new Vector2(20f, 0f), -Vector2.UnitX)!.Value.Collider.Name);
        Assert.Null(Physics.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Empty(world.TakeExceptions());
    }

    public static TheoryData<string, Vector2, Vector2, string[]> Starts =>
        new()
        {
            // Inside the wall and the circle at once: both at distance 0, oldest first.
            { "inside two", new(5.1f, 0f), Vector2.UnitX, ["wall", "ring"] },
            { "inside capsule end", new(0f, 1.1f), -Vector2.UnitY, ["bar"] },
            { "zero direction is a point", new(5.1f, 0.1f), Vector2.Zero, ["wall", "ring"] },
            { "zero direction outside", new(7f, 7f), Vector2.Zero, [] },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_ray_starting_inside_hits_at_distance_zero(string _, Vector2 origin, Vector2 direction, string[] names)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        Scene.Box("wall", 5f, 0f, 1f, 4f);
        Scene.Circle("ring", 5.2f, 0f, 0.5f);
        var bar = Scene.Place<CapsuleCollider>("bar", 0f, 0f);
        bar.Size = new Vector2(0.5f, 2.5f);

        var hits = Physics.RaycastAll(origin, direction, 3f);

        Assert.Equal(names, hits.Select(h => h.Collider.Name));
        // Exact equality holds here because a start inside reports the origin itself, with no
        // computed surface point.
        Assert.All(hits, h => Assert.Equal((0f, origin), (h.Distance, h.Point)));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_capsule_is_hit_on_its_side_and_on_its_round_end()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var bar = Scene.Place<CapsuleCollider>("bar", 0f, 0f, angle: 90f);
        bar.Size = new Vector2(1f, 3f);

        // Turned a quarter, the bar spans x -1.5 to 1.5 and y -0.5 to 0.5, so this ray travels 4 -
        // 0.5 = 3.5 and the next 4 - 1.5 = 2.5.
        var side = Physics.Raycast(new Vector2(0.5f, 4f), -Vector2.UnitY)!.Value;
        var end = Physics.Raycast(new Vector2(-4f, 0f), Vector2.UnitX)!.Value;

        Assert.Equal(3.5f, side.Distance, 1e-4f);
        Assert.Equal(Vector2.UnitY.Y, side.Normal.Y, 1e-4f);
        Assert.Equal(2.5f, end.Distance, 1e-4f);
        Assert.Equal(-1f, end.Normal.X, 1e-4f);
        Assert.Empty(world.TakeExceptions());
    }
}
