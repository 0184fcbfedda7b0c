using System.Numerics;

namespace Pipguard.Engine.Tests.Collisions;

public sealed class NearestInCircleTests
{
    /// <summary>
    /// The ring search against the plain scan of every candidate: crowds on a coarse lattice so many origins tie,
    /// shapes set off from their objects (an origin outside its bounds, farthest on shots that then turn into
    /// pests), a few colliders too big for cells, other layers in the way and a filter that turns down about a
    /// third, at several cell sizes.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 11)]
    [InlineData(2f, 12)]
    [InlineData(2f, 13)]
    [InlineData(7f, 14)]
    public void Finds_the_same_collider_as_a_scan_of_every_candidate(float cellSize, int seed)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        PhysicsWorld.Of(world).CellSize = cellSize;
        var rng = new Rng(seed);
        var turning = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            // Half a unit apart, so equal distances are common and the oldest must win them.
            var (x, y) = (rng.Range(0, 24) * 0.5f, rng.Range(0, 40) * 0.5f);
            var layer = i % 7 == 0 ? Layers.Bullet : Layers.Monster;
            Collider c = (i % 3) switch
            {
                0 => Scene.Circle($"c{i}", x, y, rng.Range(0.1f, 0.8f), layer),
                1 => Scene.Place<BoxCollider>($"c{i}", x, y, rng.Range(0f, 90f), layer: layer),
                _ => Scene.Place<CapsuleCollider>($"c{i}", x, y, rng.Range(0f, 180f), layer: layer),
            };
            if (i % 5 != 0)
                continue;
            var far = layer == Layers.Bullet ? 4f : 2f;
            c.Offset = new Vector2(rng.Range(-far, far), rng.Range(-far, far));
            if (layer == Layers.Bullet)
                turning.Add(c);
        }
        for (var i = 0; i < 3; i++)
            Scene.Circle($"big{i}", rng.Range(0f, 12f), rng.Range(0f, 20f), 40f, Layers.Monster);
        world.Steps();
        foreach (var c in turning)
            c.GameObject.Layer = Layers.Monster;

        var found = 0;
        for (var q = 0; q < 400; q++)
        {
            var point = new Vector2(rng.Range(-3f, 15f), rng.Range(-3f, 23f));
            var radius = rng.Range(0f, 1f) < 0.2f ? rng.Range(0.05f, 0.6f) : rng.Range(1f, 6f);
            var got = SearchTurningSomeDown(point, radius, 0.35f, rng, $"query {q} at {point} r {radius}");
            if (got is not null)
                found++;
        }
        Assert.True(found > 200, "most searches should find something");
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// Between searches colliders move, change shape or offset, switch off and on, change layer and come new: each
    /// search must see the world as it is then, not as an earlier search left it.
    /// </summary>
    [Fact]
    public void Sees_what_changed_since_the_last_search()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var rng = new Rng(21);
        var all = new List<CircleCollider>();
        for (var i = 0; i < 80; i++)
            all.Add(
                Scene.Circle($"c{i}", rng.Range(0f, 10f), rng.Range(0f, 10f), rng.Range(0.1f, 0.6f), Layers.Monster)
            );
        world.Steps();

        var mask = Layers.MaskOf(Layers.Monster);
        var candidates = new List<Collider>();
        for (var q = 0; q < 600; q++)
        {
            var c = all[rng.Range(0, all.Count)];
            var change = rng.Range(0, 7);
            switch (change)
            {
                case 0:
                    c.Transform.Position = new Vector3(rng.Range(0f, 10f), rng.Range(0f, 10f), 0f);
                    break;
                case 1:
                    c.Offset = new Vector2(rng.Range(-2f, 2f), rng.Range(-2f, 2f));
                    break;
                case 2:
                    c.Radius = rng.Range(0.05f, 1.5f);
                    break;
                case 3:
                    c.GameObject.SetActive(!c.GameObject.ActiveSelf);
                    break;
                case 4:
                    c.GameObject.Layer = c.GameObject.Layer == Layers.Monster ? Layers.Bullet : Layers.Monster;
                    break;
                case 5:
                    all.Add(Scene.Circle($"n{q}", rng.Range(0f, 10f), rng.Range(0f, 10f), 0.3f, Layers.Monster));
                    break;
            }
            var point = new Vector2(rng.Range(-1f, 11f), rng.Range(-1f, 11f));
            var radius = rng.Range(0.2f, 4f);
            var expected = Scan(point, radius, mask, _ => true, candidates);
            var got = Physics.NearestInCircle(point, radius, mask, _ => true);
            Assert.True(expected == got, $"query {q} after change {change}: {expected?.Name} expected, {got?.Name}");
        }
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A heap that shuffles a little between searches, as pests at the door do: origins that stay near their cells,
    /// cross into the next or wander off over the rounds, boxes that turn (so how far a shape reaches from its
    /// origin grows) and now and then one that leaps across the heap. Searches from inside and far outside the
    /// heap, with a filter that turns many down, must match a scan each time.
    /// </summary>
    [Fact]
    public void Follows_a_heap_that_shuffles_between_searches()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var rng = new Rng(41);
        var heap = new List<Collider>();
        for (var i = 0; i < 200; i++)
        {
            var (x, y) = (rng.Range(0f, 8f), rng.Range(0f, 8f));
            heap.Add(
                i % 3 == 0
                    ? Scene.Place<BoxCollider>($"b{i}", x, y, rng.Range(0f, 90f), layer: Layers.Monster)
                    : Scene.Circle($"c{i}", x, y, rng.Range(0.1f, 0.5f), Layers.Monster)
            );
        }
        world.Steps();

        for (var round = 0; round < 80; round++)
        {
            foreach (var c in heap)
            {
                var t = c.Transform;
                t.Position += new Vector3(rng.Range(-0.3f, 0.3f), rng.Range(-0.3f, 0.3f), 0f);
                if (c is BoxCollider && rng.Range(0, 4) == 0)
                    t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rng.Range(0f, 3f));
            }
            if (round % 9 == 4)
                heap[rng.Range(0, heap.Count)].Transform.Position = new Vector3(rng.Range(0f, 8f), 12f, 0f);
            for (var q = 0; q < 6; q++)
            {
                // The first two from beyond a side of the heap, where the edges of the grid end the search.
                var point = q switch
                {
                    0 => new Vector2(rng.Range(-6f, 14f), rng.Range(0, 2) == 0 ? -5f : 13f),
                    1 => new Vector2(rng.Range(0, 2) == 0 ? -5f : 13f, rng.Range(-6f, 14f)),
                    _ => new Vector2(rng.Range(0f, 8f), rng.Range(0f, 8f)),
                };
                var radius = q < 2 ? 9f : rng.Range(0.3f, 3f);
                SearchTurningSomeDown(point, radius, 0.4f, rng, $"round {round} query {q}");
            }
        }
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>A filter that runs a search of its own gets the same answers as one that does not.</summary>
    [Fact]
    public void A_filter_may_search_too()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var rng = new Rng(31);
        for (var i = 0; i < 60; i++)
            Scene.Circle($"c{i}", rng.Range(0f, 8f), rng.Range(0f, 8f), 0.3f, Layers.Monster);
        world.Steps();
        var mask = Layers.MaskOf(Layers.Monster);
        var candidates = new List<Collider>();
        // Takes a collider only if it is not the nearest to a point beside it.
        bool Apart(Collider c) => Physics.NearestInCircle(c.Origin + Vector2.UnitX, 1f, mask, _ => true) != c;
        for (var q = 0; q < 100; q++)
        {
            var point = new Vector2(rng.Range(0f, 8f), rng.Range(0f, 8f));
            var expected = Scan(point, 3f, mask, Apart, candidates);
            Assert.Equal(expected, Physics.NearestInCircle(point, 3f, mask, Apart));
        }
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A search on the monsters' layer with a filter that turns down about the share of the circle's candidates,
    /// checked against the scan; the search's answer.
    /// </summary>
    private static Collider? SearchTurningSomeDown(Vector2 point, float radius, float share, Rng rng, string what)
    {
        var mask = Layers.MaskOf(Layers.Monster);
        var candidates = new List<Collider>();
        var turnedDown = new HashSet<Collider>();
        Physics.OverlapCircleCandidates(point, radius, candidates, mask);
        foreach (var c in candidates)
        {
            if (rng.Range(0f, 1f) < share)
                turnedDown.Add(c);
        }
        bool Accept(Collider c) => !turnedDown.Contains(c);
        var expected = Scan(point, radius, mask, Accept, candidates);
        var got = Physics.NearestInCircle(point, radius, mask, Accept);
        Assert.True(expected == got, $"{what}: {expected?.Name} expected, {got?.Name}");
        return got;
    }

    /// <summary>The nearest by origin, of equals the oldest, among every candidate of the circle.</summary>
    private static Collider? Scan(
        Vector2 point,
        float radius,
        int mask,
        Func<Collider, bool> accept,
        List<Collider> candidates
    )
    {
        Physics.OverlapCircleCandidates(point, radius, candidates, mask);
        Collider? expected = null;
        var best = float.MaxValue;
        foreach (var c in candidates)
        {
            var d = Vector2.Distance(c.Origin, point);
            if (!accept(c) || !Physics.CircleTouches(c, point, radius))
                continue;
            if (d < best || (d == best && c.Id < expected!.Id))
                (expected, best) = (c, d);
        }
        return expected;
    }
}
