using System.Numerics;

namespace Pipguard.Engine.Tests.Collisions;

public sealed class BroadPhaseTests
{
    /// <summary>Tiny cells put the field-sized box aside as too big; huge ones put everything in one cell.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    [InlineData(100f)]
    public void Any_cell_size_finds_exactly_the_pairs_a_test_of_every_pair_finds(float cellSize)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        PhysicsWorld.Of(world).CellSize = cellSize;
        var rng = new Rng(7);
        var colliders = new List<Collider> { Scene.Box("field", 5f, 10f, 11f, 20f) };
        for (var i = 0; i < 60; i++)
        {
            var (x, y, angle) = (rng.Range(0f, 11f), rng.Range(0f, 20f), rng.Range(0f, 360f));
            Collider c = (i % 3) switch
            {
                0 => Scene.Circle($"c{i}", x, y, rng.Range(0.1f, 1.2f)),
                1 => Scene.Box($"c{i}", x, y, rng.Range(0.1f, 2f), rng.Range(0.1f, 2f), angle),
                _ => Scene.Place<CapsuleCollider>($"c{i}", x, y, angle, rng.Range(0.5f, 2f)),
            };
            colliders.Add(c);
        }
        var log = ContactLog.On([], [.. colliders]);
        world.Steps();

        var expected = BeginsOfEveryPair(colliders, (a, b) => a.Overlaps(b));
        Assert.Equal(expected, log.Where((_, k) => k % 2 == 0));
        Assert.True(expected.Count > colliders.Count, "the crowd should be dense enough to test the grid");

        // Rays walk cells; one cell holding everything is the plain every-collider answer to compare with.
        var from = new Vector2(-1f, -1f);
        var hits = Physics.RaycastAll(from, new Vector2(12f, 22f));
        var points = Physics.OverlapPointAll(new Vector2(4f, 9f)).Names();
        PhysicsWorld.Of(world).CellSize = 1000f;
        Assert.Equal(Physics.RaycastAll(from, new Vector2(12f, 22f)), hits);
        Assert.Equal(Physics.OverlapPointAll(new Vector2(4f, 9f)).Names(), points);
        Assert.True(hits.Count > 3);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// Physics files live colliders by layer; an object that changes layer while live must be found under the new
    /// one by rays (which test a small layer outright), circles (which read a crowded layer's own list) and contacts.
    /// </summary>
    [Fact]
    public void A_collider_that_changes_layer_while_live_is_found_under_its_new_layer_only()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        Physics.SetLayerCollision(Layers.Monster, Layers.Monster, false);
        var pests = new List<CircleCollider>();
        for (var i = 0; i < 40; i++)
            pests.Add(Scene.Circle($"pest{i}", i % 8, 2f + i / 8, 0.4f, Layers.Monster));
        // Shots crowd the same cells, so a circle search on the pests' layer is cheaper from the layer's list.
        for (var i = 0; i < 120; i++)
            Scene.Circle($"spark{i}", i % 8 + 0.5f, 2f + i % 5, 0.1f, Layers.Bullet);
        var wall = Scene.Circle("wall", 3f, -3f, 0.5f, Layers.Monster);
        var shot = Scene.Circle("shot", 3f, -3f, 0.3f, Layers.Bullet);
        var log = ContactLog.On([], shot);
        world.Steps();
        Assert.Equal(["begin shot/wall"], log);

        shot.GameObject.Layer = Layers.Monster;
        world.Steps();
        Assert.Equal(["begin shot/wall", "end shot/wall"], log);

        wall.GameObject.Layer = Layers.PlayerHome;
        var down = -Vector2.UnitY;
        Assert.Equal(wall, Physics.Raycast(new Vector2(3f, 0f), down, 10f, Layers.MaskOf(Layers.PlayerHome))?.Collider);
        Assert.Null(Physics.Raycast(new Vector2(3f, 0f), down, 10f, Layers.MaskOf(Layers.Bullet)));
        Assert.Equal(
            ["shot"],
            Physics.OverlapCircleAll(new Vector2(3f, -3f), 0.5f, Layers.MaskOf(Layers.Monster)).Names()
        );
        var centre = new Vector2(3f, 4f);
        var near = pests.Where(p =>
            Vector2.Distance(new Vector2(p.Transform.Position.X, p.Transform.Position.Y), centre) < 2.9f
        );
        Assert.Equal(near.Names(), Physics.OverlapCircleAll(centre, 2.5f, Layers.MaskOf(Layers.Monster)).Names());
        // The forty pests and the shot that joined them; the wall has left.
        Assert.Equal(41, Physics.OverlapCircleAll(centre, 40f, Layers.MaskOf(Layers.Monster)).Count);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// Pests spread thin over a wide field and heaped at one end with shots packed among them, as at the door in a
    /// storm: circles anywhere, from a sliver to wider than the heap, find on the pests' layer exactly what a test
    /// of every pest finds, oldest first, and their candidates hold all of those and nothing of another layer.
    /// </summary>
    [Fact]
    public void A_circle_in_a_heap_among_shots_finds_exactly_what_a_test_of_every_pest_finds()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var rng = new Rng(5);
        var pests = new List<CircleCollider>();
        for (var i = 0; i < 60; i++)
            pests.Add(Scene.Circle($"far{i}", rng.Range(-40f, 40f), rng.Range(0f, 60f), 0.4f, Layers.Monster));
        for (var i = 0; i < 150; i++)
            pests.Add(Scene.Circle($"heap{i}", rng.Range(-4f, 4f), rng.Range(-5f, -3f), 0.4f, Layers.Monster));
        pests.Add(Scene.Circle("giant", 0f, 0f, 300f, Layers.Monster));
        for (var i = 0; i < 300; i++)
            Scene.Circle($"shot{i}", rng.Range(-4f, 4f), rng.Range(-5f, -3f), 0.2f, Layers.Bullet);
        world.Steps();

        var mask = Layers.MaskOf(Layers.Monster);
        var candidates = new List<Collider>();
        for (var q = 0; q < 200; q++)
        {
            var point =
                q % 2 == 0
                    ? new Vector2(rng.Range(-5f, 5f), rng.Range(-6f, -2f))
                    : new Vector2(rng.Range(-40f, 40f), rng.Range(0f, 60f));
            var radius = rng.Range(0.05f, 4f);
            var touching = pests.Where(p => Physics.CircleTouches(p, point, radius)).ToList();
            Assert.Equal(touching.Names(), Physics.OverlapCircleAll(point, radius, mask).Names());
            Physics.OverlapCircleCandidates(point, radius, candidates, mask);
            Assert.Subset(candidates.ToHashSet(), touching.ToHashSet<Collider>());
            Assert.All(candidates, c => Assert.Equal(Layers.Monster, c.GameObject.Layer));
        }
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// Crowded cells are searched run by run of layers that meet. With three layers mixed in the same cells and a
    /// matrix that pairs them unevenly, the pairs found must be exactly those of a test of every pair whose layers
    /// meet; a steady crowd then keeps its many contacts without a word, and one collider leaving ends only its own.
    /// </summary>
    [Fact]
    public void Mixed_layers_in_crowded_cells_find_exactly_the_pairs_whose_layers_meet()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var physics = PhysicsWorld.Of(world);
        int[] layers = [Layers.Monster, Layers.Bullet, Layers.PlayerHome];
        physics.SetLayerCollision(Layers.Monster, Layers.Monster, false);
        physics.SetLayerCollision(Layers.Bullet, Layers.PlayerHome, false);
        physics.SetLayerCollision(Layers.PlayerHome, Layers.PlayerHome, false);
        var rng = new Rng(5);
        var colliders = new List<Collider>();
        for (var i = 0; i < 90; i++)
        {
            var (x, y) = (rng.Range(0f, 5f), rng.Range(0f, 4f));
            var layer = layers[i * 7 % 3];
            Collider c =
                i % 2 == 0
                    ? Scene.Circle($"c{i}", x, y, rng.Range(0.2f, 0.9f), layer)
                    : Scene.Place<BoxCollider>($"c{i}", x, y, rng.Range(0f, 90f), rng.Range(0.3f, 1.2f), layer);
            colliders.Add(c);
        }
        var log = ContactLog.On([], [.. colliders]);
        world.Steps();

        var expected = BeginsOfEveryPair(
            colliders,
            (a, b) => physics.GetLayerCollision(a.Layer, b.Layer) && a.Overlaps(b)
        );
        Assert.Equal(expected, log.Where((_, k) => k % 2 == 0));
        Assert.True(expected.Count > 2 * colliders.Count, "the crowd should pack several layers into each cell");

        log.Clear();
        world.Steps(2);
        Assert.Empty(log);
        Assert.Equal(expected.Count, physics.ContactCount);

        var leaver = colliders[40];
        leaver.Transform.Position = new Vector3(50f, 50f, 0f);
        world.Steps();
        var ends = expected.Count(line => line.Contains($" {leaver.Name}/") || line.EndsWith($"/{leaver.Name}"));
        Assert.True(ends > 0);
        Assert.Equal(2 * ends, log.Count);
        Assert.All(log, line => Assert.StartsWith("end ", line));
        Assert.Equal(expected.Count - ends, physics.ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A crowd that drifts step after step, with a field too big for the cells and a step where nothing moves: each
    /// step must tell exactly the pairs an every-pair test sees part (ends first) and meet (then begins), each in
    /// creation order and heard by the older side first, and a still step must tell nothing.
    /// </summary>
    [Fact]
    public void A_drifting_crowd_is_told_exactly_the_changes_a_test_of_every_pair_sees_each_step()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var physics = PhysicsWorld.Of(world);
        physics.CellSize = 0.5f;
        physics.SetLayerCollision(Layers.Monster, Layers.Monster, false);
        var rng = new Rng(11);
        var colliders = new List<Collider> { Scene.Box("field", 5f, 10f, 11f, 20f) };
        for (var i = 0; i < 50; i++)
        {
            var (x, y) = (rng.Range(0f, 6f), rng.Range(0f, 4f));
            colliders.Add(
                i % 2 == 0
                    ? Scene.Place<BoxCollider>(
                        $"pest{i}",
                        x,
                        y,
                        rng.Range(0f, 90f),
                        rng.Range(0.4f, 1.2f),
                        Layers.Monster
                    )
                    : Scene.Circle($"shot{i}", x, y, rng.Range(0.1f, 0.6f), Layers.Bullet)
            );
        }
        var log = ContactLog.On([], [.. colliders]);
        var touching = new HashSet<(int, int)>();
        var (ended, begun) = (0, 0);
        for (var step = 0; step < 8; step++)
        {
            // Step 4 stands still; the others move about a third of the crowd a little, so most pairs hold.
            if (step != 4)
            {
                for (var i = 1; i < colliders.Count; i++)
                {
                    if (rng.Range(0f, 1f) < 0.35f)
                        colliders[i].Transform.Position += new Vector3(
                            rng.Range(-0.6f, 0.6f),
                            rng.Range(-0.6f, 0.6f),
                            0f
                        );
                }
            }
            log.Clear();
            world.Steps();

            var now = new HashSet<(int, int)>();
            for (var i = 0; i < colliders.Count; i++)
            {
                for (var j = i + 1; j < colliders.Count; j++)
                {
                    if (
                        physics.GetLayerCollision(colliders[i].Layer, colliders[j].Layer)
                        && colliders[i].Overlaps(colliders[j])
                    )
                        now.Add((i, j));
                }
            }
            var expected = new List<string>();
            void Tell(string kind, IEnumerable<(int I, int J)> pairs)
            {
                foreach (var (i, j) in pairs.OrderBy(p => p))
                {
                    expected.Add($"{kind} {colliders[i].Name}/{colliders[j].Name}");
                    expected.Add($"{kind} {colliders[j].Name}/{colliders[i].Name}");
                }
            }
            Tell("end", touching.Except(now));
            Tell("begin", now.Except(touching));
            Assert.Equal(expected, log);
            if (step == 4)
                Assert.Empty(log);
            ended += touching.Except(now).Count();
            begun += now.Except(touching).Count();
            touching = now;
            Assert.Equal(touching.Count, physics.ContactCount);
        }
        Assert.True(ended > 20 && begun > touching.Count + 20, "the crowd should both part and meet as it drifts");
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>What the older side of each touching pair hears first, in creation order, found without the grid.</summary>
    private static List<string> BeginsOfEveryPair(List<Collider> colliders, Func<Collider, Collider, bool> touch)
    {
        var begins = new List<string>();
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                if (touch(colliders[i], colliders[j]))
                    begins.Add($"begin {colliders[i].Name}/{colliders[j].Name}");
            }
        }
        return begins;
    }
}
