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
        var log = new List<string>();
        foreach (var c in colliders)
            c.GameObject.AddComponent<ContactLog>().Lines = log;
        world.Steps();

        var expected = new List<string>();
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                if (colliders[i].Overlaps(colliders[j]))
                    expected.Add($"begin {colliders[i].Name}/{colliders[j].Name}");
            }
        }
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
}
