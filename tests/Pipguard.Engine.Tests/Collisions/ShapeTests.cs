/*
 * Checks the exact shape tests of colliders, the overlap queries built on them, and the shortcuts
 * in ShapeMath and QuadEdges that must answer as the general test does. The collider tests place
 * shapes through Scene in a world that collects exceptions, then ask the colliders or Physics and
 * finish by checking that no exception was collected. The two point tests need no world: they feed
 * corner arrays straight to the maths, with fixed seeds so that a failure repeats.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Collisions;

public sealed class ShapeTests
{
    /// <summary>
    /// The names are keys into Build, which throws on one it does not know, so a new row here needs
    /// a case there.
    /// </summary>
    public static TheoryData<string, bool> Pairs =>
        new()
        {
            // Circles: touching at the rim counts, a hair apart does not.
            { "circle-circle-touching", true },
            { "circle-circle-apart", false },
            // A box turned 45 degrees: its bounds cover the corner region, its shape does not.
            { "diamond-corner-miss", false },
            { "diamond-tip-hit", true },
            // Two thin bars crossing in an X, no corner inside the other.
            { "crossed-bars", true },
            { "box-inside-box", true },
            // A capsule lying along x after a quarter turn reaches far sideways but not up.
            { "turned-capsule-reach", true },
            { "turned-capsule-height", false },
            // Scale grows shapes, offsets turn with the object.
            { "scaled-circle", true },
            { "unscaled-circle", false },
            { "offset-turned", true },
            { "zero-scale", false },
            { "polygon-triangle-hit", true },
            { "polygon-triangle-miss", false },
            { "concave-points-filled", true },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_overlap_exactly(string setup, bool expected)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (a, b) = Build(setup);

        // Asked both ways round, since the answer must not depend on which shape comes first. No
        // step has run yet, so the query below must also find colliders that were only just
        // placed.
        Assert.Equal(expected, a.Overlaps(b));
        Assert.Equal(expected, b.Overlaps(a));
        Assert.Equal(expected, a.OverlapAll().Contains(b));
        Assert.Empty(world.TakeExceptions());
    }

    private static (Collider, Collider) Build(string setup)
    {
        // Made for every setup, even the two that return a pair of boxes. There it stays in the
        // scene as a bystander, which is why the caller looks for b among the overlaps and does
        // not count them.
        var probe = Scene.Circle("probe", 0f, 0f, 0.5f);
        switch (setup)
        {
            case "circle-circle-touching":
                return (probe, Scene.Circle("other", 1f, 0f, 0.5f));
            case "circle-circle-apart":
                return (probe, Scene.Circle("other", 1.01f, 0f, 0.5f));
            case "diamond-corner-miss":
                // The diamond's bounds reach 0.707 on both axes, so this centre lies within them.
                // Its face is (0.62 + 0.62) / 1.414 - 0.5 = 0.377 away, though, well over the
                // radius of 0.1.
                probe.Transform.Position = new Vector3(0.62f, 0.62f, 0f);
                probe.Radius = 0.1f;
                return (probe, Scene.Box("diamond", 0f, 0f, 1f, 1f, 45f));
            case "diamond-tip-hit":
                // The tip is at 0.707, so the gap is 0.043 and the radius of 0.1 covers it.
                probe.Transform.Position = new Vector3(0.75f, 0f, 0f);
                probe.Radius = 0.1f;
                return (probe, Scene.Box("diamond", 0f, 0f, 1f, 1f, 45f));
            case "crossed-bars":
                // Both have the same angle but swapped sides, so they cross at right angles. A
                // test that only looked for corners inside the other shape would miss them.
                return (Scene.Box("a", 0f, 0f, 4f, 0.2f, 30f), Scene.Box("b", 0f, 0f, 0.2f, 4f, 30f));
            case "box-inside-box":
                // No edges cross here, so a test for crossing edges alone would report nothing.
                return (Scene.Box("big", 0f, 0f, 4f, 4f, 10f), Scene.Box("small", 0.3f, 0.2f, 0.5f, 0.5f, 70f));
            case "turned-capsule-reach":
            case "turned-capsule-height":
            {
                var capsule = Scene.Place<CapsuleCollider>("capsule", 0f, 0f, angle: 90f);
                capsule.Size = new Vector2(0.4f, 3f);
                probe.Radius = 0.1f;
                // Turned a quarter, the 3-long capsule runs from x -1.5 to 1.5 and is 0.4 tall.
                probe.Transform.Position = setup == "turned-capsule-reach" ? new(-1.55f, 0f, 0f) : new(0f, 0.35f, 0f);
                return (probe, capsule);
            }
            case "scaled-circle":
            case "unscaled-circle":
            {
                // The radius stays at the collider's default. With centres 1.6 apart and a probe
                // of 0.5, the other circle has to reach 1.1: the default must fall short of that
                // alone and get there when scaled by 2.5.
                var scaled = Scene.Place<CircleCollider>(
                    "scaled",
                    1.6f,
                    0f,
                    scale: setup == "scaled-circle" ? 2.5f : 1f
                );
                return (probe, scaled);
            }
            case "offset-turned":
            {
                var box = Scene.Place<BoxCollider>("box", 0f, 0f, angle: 90f);
                box.Size = new Vector2(0.2f, 0.2f);
                // The quarter turn carries this offset from (3, 0) to (0, 3), right onto the
                // probe. If the offset ignored the turn, the box would be far from it.
                box.Offset = new Vector2(3f, 0f);
                probe.Transform.Position = new Vector3(0f, 3f, 0f);
                return (probe, box);
            }
            case "zero-scale":
                // The centres coincide, so a shape shrunk to a mere point would still count as a
                // hit. Scale zero has to mean no shape at all.
                return (probe, Scene.Place<CircleCollider>("gone", 0f, 0f, scale: 0f));
            case "polygon-triangle-hit":
            case "polygon-triangle-miss":
            {
                var tri = Scene.Place<PolygonCollider>("tri", 0f, 0f);
                tri.Points = [new(0f, 0f), new(2f, 0f), new(0f, 2f)];
                probe.Radius = 0.1f;
                // The long side runs along x + y = 2. The first point is inside it at 1.8; the
                // second is 0.4 / 1.414 = 0.283 beyond, more than the radius of 0.1.
                probe.Transform.Position = setup == "polygon-triangle-hit" ? new(0.9f, 0.9f, 0f) : new(1.2f, 1.2f, 0f);
                return (probe, tri);
            }
            case "concave-points-filled":
            {
                var chevron = Scene.Place<PolygonCollider>("chevron", 0f, 0f);
                // The second point makes a notch, and the probe sits in it, 0.354 from the nearest
                // edge with a radius of 0.05. It is hit only because the shape is taken as the
                // hull of its points.
                chevron.Points = [new(-1f, 1f), new(0f, 0f), new(1f, 1f), new(0f, -1f)];
                probe.Radius = 0.05f;
                probe.Transform.Position = new Vector3(0f, 0.5f, 0f);
                return (probe, chevron);
            }
            default:
                throw new ArgumentException(setup);
        }
    }

    [Fact]
    public void Queries_follow_moves_and_setting_changes_made_in_the_same_step()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var c = Scene.Circle("c", 0f, 0f, 0.5f);
        world.Steps();

        // No step runs from here on, so the queries themselves must pick up the changes. The right
        // edge goes from 5.5 to 5.3 with the smaller radius, then to 5.6 with the doubled scale,
        // and the points asked for lie between those values.
        c.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Empty(Physics.OverlapPointAll(Vector2.Zero));
        Assert.Same(c, Physics.OverlapPoint(new Vector2(5.4f, 0f)));

        c.Radius = 0.3f;
        Assert.Null(Physics.OverlapPoint(new Vector2(5.4f, 0f)));

        c.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Assert.Same(c, Physics.OverlapPoint(new Vector2(5.55f, 0f)));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Query_shapes_are_exact_and_results_oldest_first_whatever_the_cells()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        // Made far apart and then gathered, so the grid holds them in an order unlike their creation.
        var names = new[] { "e", "d", "c", "b", "a" };
        var colliders = names.Select((n, i) => Scene.Circle(n, 9f - 4f * i, 3f * i, 0.2f)).ToList();
        world.Steps();
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].Transform.Position = new Vector3(0.1f * (colliders.Count - i), 0f, 0f);

        // After the move the row runs from e at x 0.5 down to a at 0.1, the reverse of creation
        // order by position.
        Assert.Equal(names, Physics.OverlapCircleAll(new Vector2(0.3f, 0f), 1f).Names());
        // The single query gives the oldest hit, not the nearest: c is the one centred on this
        // point.
        Assert.Equal("e", Physics.OverlapCircle(new Vector2(0.3f, 0f), 1f)!.Name);
        // A thin turned box over the row reaches only the ones under it.
        Assert.Equal(["e", "d"], Physics.OverlapBoxAll(new Vector2(0.6f, 1f), new Vector2(0.05f, 2.2f), 0f).Names());
        // Turned, the box covers only y 0.6 to 0.8, above circles that end at 0.2. Unturned it
        // would reach down to -0.3 and hit them.
        Assert.Empty(Physics.OverlapBoxAll(new Vector2(0.3f, 0.7f), new Vector2(0.2f, 2f), 90f));
        // Lying along x the bar starts at 0.45, which c reaches with its edge at 0.5 and b does
        // not at 0.4. Upright it starts at 1.4 and meets none.
        var bar = new Vector2(0.1f, 2f);
        Assert.Equal(
            ["e", "d", "c"],
            Physics.OverlapCapsuleAll(new Vector2(1.45f, 0f), bar, CapsuleDirection.Vertical, 90f).Names()
        );
        Assert.Empty(Physics.OverlapCapsuleAll(new Vector2(1.45f, 0f), bar, CapsuleDirection.Vertical, 0f));
        // The list starts with e, which is not under the point, so the check below shows that old
        // contents are cleared and not added to.
        var reused = new List<Collider> { colliders[0] };
        Assert.Equal(3, Physics.OverlapPointAll(new Vector2(0.15f, 0f), reused));
        Assert.Equal(["c", "b", "a"], reused.Names());
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Layers_masks_and_the_matrix_filter_queries_and_contacts()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var monster = Scene.Circle("monster", 0f, 0f, layer: Layers.Monster);
        var bullet = Scene.Circle("bullet", 0.2f, 0f, layer: Layers.Bullet);
        var other = Scene.Circle("other", 0.4f, 0f, layer: Layers.Bullet);
        var log = ContactLog.On([], monster, bullet, other);
        // Must come before the step, which is what reports contacts. The two bullets overlap, and
        // only this setting keeps them out of the log.
        Physics.SetLayerCollision(Layers.Bullet, Layers.Bullet, false);
        world.Steps();

        Assert.False(Physics.GetLayerCollision(Layers.Bullet, Layers.Bullet));
        Assert.Equal(
            ["begin monster/bullet", "begin bullet/monster", "begin monster/other", "begin other/monster"],
            log
        );
        // The point lies in all three circles, so the mask alone narrows the answer.
        Assert.Equal(["monster"], Physics.OverlapPointAll(Vector2.Zero, Layers.MaskOf(Layers.Monster)).Names());
        Assert.Equal(["bullet", "other"], monster.OverlapAll(Layers.MaskOf(Layers.Bullet)).Names());
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// Circles against other shapes take a shorter road than the general test; both must give the same distance
    /// to the bit and the same answer at every reach, with the point inside, outside, on an edge or on a corner.
    /// </summary>
    [Fact]
    public void A_point_against_any_core_agrees_with_the_general_test_to_the_bit()
    {
        var rng = new Rng(11);
        Vector2 Random() => new(rng.Range(-2f, 2f), rng.Range(-2f, 2f));
        // A core is a shape's corners before any radius is added: here a point, a segment, a box,
        // a triangle and a pentagon.
        Vector2[][] cores =
        [
            [new(0.3f, -0.2f)],
            [new(-1f, 0.2f), new(1.3f, 0.7f)],
            [new(-1f, -0.5f), new(1f, -0.5f), new(1f, 0.5f), new(-1f, 0.5f)],
            [new(0f, 1f), new(-0.87f, -0.5f), new(0.87f, -0.5f)],
            [new(1f, 0f), new(0.31f, 0.95f), new(-0.81f, 0.59f), new(-0.81f, -0.59f), new(0.31f, -0.95f)],
        ];
        var checkedPoints = 0;
        foreach (var core in cores)
        {
            // Corners and points on edges come first, as there the nearest feature can switch
            // between corner and edge and rounding matters most. For the single-point core the
            // next corner is the point itself.
            var points = new List<Vector2>(core);
            for (var i = 0; i < core.Length; i++)
                points.Add(Vector2.Lerp(core[i], core[(i + 1) % core.Length], rng.Range(0f, 1f)));
            for (var i = 0; i < 200; i++)
                points.Add(Random());
            foreach (var p in points)
            {
                ReadOnlySpan<Vector2> single = [p];
                var general = ShapeMath.CoreDistanceSquared(single, core);
                // No tolerance: callers may take either road, and a difference in the last bit
                // could flip a touch at the rim.
                Assert.Equal(general, ShapeMath.PointCoreDistanceSquared(p, core));
                Assert.Equal(ShapeMath.CoreDistanceSquared(core, single), ShapeMath.PointCoreDistanceSquared(p, core));
                var gap = MathF.Sqrt(general);
                foreach (var reach in new[] { 0f, gap * 0.5f, gap, gap * 1.001f, gap + 0.3f })
                {
                    var radius = reach * 0.25f;
                    // Worked out from the squares and not assumed true for reach equal to gap,
                    // because squaring a rounded root can land just below the squared distance.
                    var expected = general <= reach * reach;
                    // The reach is split, a quarter to the point and the rest to the core, so the
                    // test has to add both radii.
                    Assert.Equal(
                        expected,
                        ShapeMath.Overlaps(new ShapeView(single, radius), new(core, reach - radius))
                    );
                    Assert.Equal(
                        expected,
                        ShapeMath.Overlaps(new ShapeView(core, reach - radius), new(single, radius))
                    );
                }
                checkedPoints++;
            }
        }
        // Guards against loops that quietly check nothing: the cores have 15 corners in all,
        // giving 2 * 15 + 5 * 200 = 1030 points.
        Assert.Equal(cores.Sum(c => 2 * c.Length + 200), checkedPoints);
    }

    /// <summary>
    /// Boxes keep their corners in lanes for the step's tests against circles. Over turned boxes, skewed quads of
    /// either winding and ones with an edge of no length, with points inside, on, near and far, and reaches a
    /// hair either side of the exact gap, the lanes must answer as the general test does.
    /// </summary>
    [Fact]
    public void A_point_against_a_quad_in_lanes_agrees_with_the_general_test()
    {
        var rng = new Rng(5);
        var quads = new List<Vector2[]>();
        for (var i = 0; i < 300; i++)
        {
            var centre = new Vector2(rng.Range(-50f, 50f), rng.Range(-50f, 50f));
            var half = new Vector2(rng.Range(0.05f, 2f), rng.Range(0.05f, 2f));
            // About a third stay unturned, so edges exactly along the axes are covered too.
            var turn = Matrix3x2.CreateRotation(rng.Chance(0.3f) ? 0f : rng.Range(0f, 6.3f));
            Vector2 Corner(float x, float y) => centre + Vector2.Transform(new Vector2(x, y) * half, turn);
            quads.Add([Corner(-1f, -1f), Corner(1f, -1f), Corner(1f, 1f), Corner(-1f, 1f)]);
            // The corners are drawn independently, so these quads may be concave or cross
            // themselves. The lanes must still agree with the general test on them.
            Vector2[] skewed =
            [
                .. Enumerable.Range(0, 4).Select(k => Corner(rng.Range(-1.5f, 1.5f), rng.Range(-1.5f, 1.5f))),
            ];
            quads.Add(rng.Chance(0.5f) ? skewed : [.. skewed.Reverse()]);
        }
        // The first has a repeated corner, an edge of zero length. The second has three corners in
        // a line, so two edges share a direction.
        quads.Add([new(0f, 0f), new(0f, 0f), new(1f, 0f), new(0f, 1f)]);
        quads.Add([new(-1f, 0f), new(0f, 0f), new(1f, 0f), new(0f, 1f)]);
        // An edge so short its squared length is nothing, though its ends differ.
        quads.Add([new(0f, 0f), new(1e-30f, 0f), new(1f, 1f), new(0f, 1f)]);

        var disagreements = 0;
        var checks = 0;
        foreach (var quad in quads)
        {
            var lanes = QuadEdges.Of(quad);
            var points = new List<Vector2>(quad);
            for (var k = 0; k < 4; k++)
            {
                var from = quad[k];
                var to = quad[(k + 1) % 4];
                var along = Vector2.Lerp(from, to, rng.Range(0f, 1f));
                var edge = to - from;
                // An edge of zero length has no direction, and normalising it would give NaN, so
                // any unit vector serves. For the opposite winding this points inward, which does
                // no harm as both sides are sampled below.
                var outward = edge == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                points.Add(along);
                points.Add(along + outward * rng.Range(0.001f, 0.5f));
                points.Add(along - outward * rng.Range(0.001f, 0.5f));
                points.Add(from + rng.InsideUnitCircle() * 0.3f);
            }
            for (var k = 0; k < 8; k++)
                points.Add(quad[0] + new Vector2(rng.Range(-4f, 4f), rng.Range(-4f, 4f)));
            foreach (var p in points)
            {
                ReadOnlySpan<Vector2> single = [p];
                var gap = MathF.Sqrt(ShapeMath.PointCoreDistanceSquared(p, quad));
                // The neighbouring floats on either side of the gap test the rim as finely as the
                // type allows.
                float[] radii = [0f, gap, MathF.BitIncrement(gap), MathF.BitDecrement(gap), gap * 0.5f, gap + 0.2f];
                foreach (var radius in radii)
                {
                    // Written as a negated comparison so that NaN is skipped as well as negatives.
                    // A gap of 0 steps down to a negative radius, and the 1e-30 edge has a length
                    // that underflows to 0, so normalising it yields NaN.
                    if (!(radius >= 0f))
                        continue;
                    var expected = ShapeMath.Overlaps(new ShapeView(single, radius), new(quad, 0f));
                    Assert.Equal(expected, ShapeMath.Overlaps(new ShapeView(quad, 0f), new(single, radius)));
                    // Touches takes the squared radius. Mismatches are counted so the total over
                    // the whole run shows in the failure.
                    disagreements += lanes.Touches(p, radius * radius) == expected ? 0 : 1;
                    checks++;
                }
            }
        }
        Assert.Equal(0, disagreements);
        // Makes sure the skipped radii have not emptied the test: 603 quads with 28 points and 6
        // radii allow at most 101,304 checks.
        Assert.True(checks > 30_000);
    }
}
