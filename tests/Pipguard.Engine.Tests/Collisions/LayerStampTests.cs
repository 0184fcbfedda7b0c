using System.Numerics;

namespace Pipguard.Engine.Tests.Collisions;

public sealed class LayerStampTests
{
    private static readonly int sHomes = Layers.MaskOf(Layers.PlayerHome);

    /// <summary>
    /// A seeded run changes colliders of both layers between rounds: moves, resizes, layer switches, switching
    /// off and on, new ones and destroyed ones. Whenever the home layer's mark is the same as in the round before,
    /// every ray on that layer must answer as it did; a change of the other layer alone must leave the mark.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void An_unchanged_mark_means_unchanged_answers(int seed)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var rng = new Rng(seed);
        var colliders = new List<BoxCollider>();
        for (var i = 0; i < 8; i++)
            colliders.Add(Home($"c{i}", rng, i % 2 == 0 ? Layers.PlayerHome : Layers.Monster));
        world.Steps();

        var stamp = Physics.LayerStamp(sHomes);
        var answers = Rays();
        var kept = 0;
        for (var round = 0; round < 300; round++)
        {
            var c = colliders[rng.Range(0, colliders.Count)];
            var homeBefore = IsLiveHome(c);
            var added = Change(c, colliders, rng);
            var touched = homeBefore || IsLiveHome(c) || (added is not null && IsLiveHome(added));
            if (round % 10 == 0)
                world.Steps();
            var now = Physics.LayerStamp(sHomes);
            var got = Rays();
            if (now == stamp)
            {
                kept++;
                Assert.Equal(answers, got);
            }
            else
                Assert.True(touched, $"round {round}: the mark moved with no home touched");
            (stamp, answers) = (now, got);
        }
        Assert.InRange(kept, 50, 300);
        Assert.Empty(world.TakeExceptions());
    }

    private static BoxCollider Home(string name, Rng rng, int layer)
    {
        var c = Scene.Place<BoxCollider>(name, rng.Range(-4f, 4f), rng.Range(-8f, -4f), layer: layer);
        c.Size = new Vector2(rng.Range(0.5f, 3f), rng.Range(0.5f, 2f));
        return c;
    }

    private static bool IsLiveHome(Collider c) => c.Owner is not null && c.Layer == Layers.PlayerHome;

    /// <summary>One change to the collider; a collider put in its place is handed back.</summary>
    private static BoxCollider? Change(BoxCollider c, List<BoxCollider> colliders, Rng rng)
    {
        switch (rng.Range(0, 7))
        {
            case 0:
                c.Transform.Position = new Vector3(rng.Range(-4f, 4f), rng.Range(-8f, -4f), 0f);
                break;
            case 1:
                c.Size = new Vector2(rng.Range(0.5f, 3f), rng.Range(0.5f, 2f));
                break;
            case 2:
                c.GameObject.Layer = c.Layer == Layers.PlayerHome ? Layers.Monster : Layers.PlayerHome;
                break;
            case 3:
                c.Enabled = !c.Enabled;
                break;
            case 4:
                c.GameObject.SetActive(!c.GameObject.ActiveSelf);
                break;
            case 5:
                // One taken out and a new one put in on a random layer: the count alone cannot tell.
                colliders.Remove(c);
                EngineObject.DestroyImmediate(c.GameObject);
                var added = Home("n", rng, rng.Range(0, 2) == 0 ? Layers.PlayerHome : Layers.Monster);
                colliders.Add(added);
                return added;
            default:
                // Written back unchanged: nothing a ray sees has changed.
                c.Transform.Position = c.Transform.Position;
                break;
        }
        return null;
    }

    /// <summary>Rays straight down across the field, as walkers feel for the home.</summary>
    private static List<string> Rays()
    {
        var answers = new List<string>();
        for (var x = -4.5f; x <= 4.5f; x += 0.75f)
        {
            foreach (var hit in Physics.RaycastAll(new Vector2(x, -2f), -Vector2.UnitY, 5f, sHomes))
                answers.Add($"{x} {hit.Collider.Name} {hit.Distance}");
        }
        return answers;
    }
}
