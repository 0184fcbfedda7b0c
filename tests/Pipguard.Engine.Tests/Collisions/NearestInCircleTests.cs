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

        var turnedDown = new HashSet<Collider>();
        bool Accept(Collider c) => !turnedDown.Contains(c);
        var mask = Layers.MaskOf(Layers.Monster);
        var candidates = new List<Collider>();
        var found = 0;
        for (var q = 0; q < 400; q++)
        {
            var point = new Vector2(rng.Range(-3f, 15f), rng.Range(-3f, 23f));
            var radius = rng.Range(0f, 1f) < 0.2f ? rng.Range(0.05f, 0.6f) : rng.Range(1f, 6f);
            turnedDown.Clear();
            Physics.OverlapCircleCandidates(point, radius, candidates, mask);
            foreach (var c in candidates)
            {
                if (rng.Range(0f, 1f) < 0.35f)
                    turnedDown.Add(c);
            }

            Collider? expected = null;
            var best = float.MaxValue;
            foreach (var c in candidates)
            {
                var d = Vector2.Distance(c.Origin, point);
                if (!Accept(c) || !Physics.CircleTouches(c, point, radius))
                    continue;
                if (d < best || (d == best && c.Id < expected!.Id))
                    (expected, best) = (c, d);
            }

            var got = Physics.NearestInCircle(point, radius, mask, Accept);
            Assert.True(expected == got, $"query {q} at {point} r {radius}: {expected?.Name} expected, {got?.Name}");
            if (got is not null)
                found++;
        }
        Assert.True(found > 200, "most searches should find something");
        Assert.Empty(world.TakeExceptions());
    }
}
