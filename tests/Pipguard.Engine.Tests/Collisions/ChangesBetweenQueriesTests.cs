using System.Numerics;

namespace Pipguard.Engine.Tests.Collisions;

public sealed class ChangesBetweenQueriesTests
{
    private static readonly int sMonsters = Layers.MaskOf(Layers.Monster);

    /// <summary>
    /// Queries bring up to date only the colliders told of a change. Between queries a seeded run changes every
    /// shape setting, moves, turns and scales colliders and the holders above them, reparents, switches layers
    /// and switches colliders and objects off and on; each set of answers must equal the answers after every
    /// collider is rebuilt from scratch. A search on one layer comes first and must leave none of that layer's
    /// colliders stale, while the other layer's changes wait in their queue through it.
    /// </summary>
    [Theory]
    [InlineData(41)]
    [InlineData(42)]
    [InlineData(43)]
    public void Answers_match_a_full_rebuild(int seed)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var physics = PhysicsWorld.Of(world);
        var rng = new Rng(seed);
        var (colliders, holders) = Populate(rng);
        world.Steps();

        for (var round = 0; round < 250; round++)
        {
            for (var n = rng.Range(1, 4); n > 0; n--)
                Change(colliders[rng.Range(0, colliders.Count)], holders, rng);
            var probe = new Vector2(rng.Range(-1f, 11f), rng.Range(-1f, 11f));
            var radius = rng.Range(0.3f, 4f);
            Nearest(probe, radius, sMonsters);
            var stale = colliders.Where(c => c.Owner is not null && c.Layer == Layers.Monster && c.NeedsRebuild);
            Assert.True(
                !stale.Any(),
                $"round {round}: a search on the layer left {stale.FirstOrDefault()?.Name} stale"
            );
            for (var n = rng.Range(0, 3); n > 0; n--)
                Change(colliders[rng.Range(0, colliders.Count)], holders, rng);
            var asked = colliders[rng.Range(0, colliders.Count)];
            var got = Answers(probe, radius, asked);

            physics.RebuildAll();
            Assert.Equal(Answers(probe, radius, asked), got);
            if (round % 25 == 0)
                world.Steps();
        }
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A layer's stamp holds only while the layer stands as it was: through the same seeded changes, whenever the
    /// stamp is the same afterwards every member, origin and bound of the layer and every search on it is too.
    /// Changes to the other layer alone leave it, so both outcomes come up often.
    /// </summary>
    [Theory]
    [InlineData(51)]
    [InlineData(52)]
    public void A_layer_stamp_holds_only_while_its_colliders_stand_as_they_were(int seed)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var rng = new Rng(seed);
        var (colliders, holders) = Populate(rng);
        world.Steps();
        var (held, moved) = (0, 0);

        for (var round = 0; round < 300; round++)
        {
            var probe = new Vector2(rng.Range(-1f, 11f), rng.Range(-1f, 11f));
            var radius = rng.Range(0.3f, 4f);
            var stamp = Physics.LayerStamp(sMonsters);
            var before = MonsterLayer(probe, radius, colliders);
            for (var n = rng.Range(0, 2); n > 0; n--)
                Change(colliders[rng.Range(0, colliders.Count)], holders, rng);
            if (Physics.LayerStamp(sMonsters) != stamp)
            {
                moved++;
                continue;
            }
            held++;
            Assert.Equal(before, MonsterLayer(probe, radius, colliders));
        }
        Assert.True(held > 50 && moved > 50, $"held {held}, moved {moved}");
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>Sixty colliders of every shape on two layers, half of them under holders, and the holders.</summary>
    private static (List<Collider> Colliders, List<Transform> Holders) Populate(Rng rng)
    {
        var holders = new List<Transform>();
        for (var i = 0; i < 4; i++)
        {
            var holder = new GameObject($"h{i}");
            holder.Transform.Position = new Vector3(rng.Range(0f, 10f), rng.Range(0f, 10f), 0f);
            holders.Add(holder.Transform);
        }
        // One holder carries a shape of its own, so a collider can sit both above and below a moved transform.
        holders.Add(Scene.Circle("h4", 5f, 5f, 0.8f, Layers.Monster).Transform);
        var colliders = new List<Collider>();
        for (var i = 0; i < 60; i++)
        {
            var (x, y) = (rng.Range(0f, 10f), rng.Range(0f, 10f));
            var layer = i % 3 == 0 ? Layers.Bullet : Layers.Monster;
            Collider c = (i % 4) switch
            {
                0 => Scene.Circle($"c{i}", x, y, rng.Range(0.1f, 0.8f), layer),
                1 => Scene.Place<BoxCollider>($"c{i}", x, y, rng.Range(0f, 90f), layer: layer),
                2 => Scene.Place<CapsuleCollider>($"c{i}", x, y, rng.Range(0f, 180f), layer: layer),
                _ => Scene.Place<PolygonCollider>($"c{i}", x, y, rng.Range(0f, 90f), layer: layer),
            };
            if (c is PolygonCollider polygon)
                polygon.Points = Outline(rng);
            if (i % 2 == 0)
                c.Transform.SetParent(holders[rng.Range(0, holders.Count)]);
            colliders.Add(c);
        }
        colliders.Add(holders[^1].GetComponent<Collider>()!);
        return (colliders, holders);
    }

    private static void Change(Collider c, List<Transform> holders, Rng rng)
    {
        var t = c.Transform;
        switch (rng.Range(0, 12))
        {
            case 0:
                c.Offset = new Vector2(rng.Range(-1.5f, 1.5f), rng.Range(-1.5f, 1.5f));
                break;
            case 1:
                switch (c)
                {
                    case CircleCollider circle:
                        circle.Radius = rng.Range(0.05f, 1.5f);
                        break;
                    case BoxCollider box:
                        box.Size = new Vector2(rng.Range(0.1f, 2f), rng.Range(0.1f, 2f));
                        break;
                    case CapsuleCollider capsule when rng.Range(0, 2) == 0:
                        capsule.Size = new Vector2(rng.Range(0.1f, 1f), rng.Range(0.5f, 3f));
                        break;
                    case CapsuleCollider capsule:
                        capsule.Direction =
                            capsule.Direction == CapsuleDirection.Vertical
                                ? CapsuleDirection.Horizontal
                                : CapsuleDirection.Vertical;
                        break;
                    case PolygonCollider polygon:
                        polygon.Points = Outline(rng);
                        break;
                }
                break;
            case 2:
                t.Position = new Vector3(rng.Range(0f, 10f), rng.Range(0f, 10f), 0f);
                break;
            case 3:
                t.LocalScale = new Vector3(rng.Range(0.3f, 2f), rng.Range(0.3f, 2f), 1f);
                break;
            case 4:
                t.RotateZ(rng.Range(-90f, 90f));
                break;
            case 5:
                // Holders only ever hold, so no move here can make a loop.
                if (holders.Contains(t))
                    break;
                var parent = rng.Range(0, holders.Count + 1);
                t.SetParent(parent == holders.Count ? null : holders[parent], keepWorldPose: rng.Range(0, 2) == 0);
                break;
            case 6:
                var holder = holders[rng.Range(0, holders.Count)];
                holder.Position += new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), 0f);
                break;
            case 7:
                holders[rng.Range(0, holders.Count)].LocalScale = new Vector3(rng.Range(0.5f, 1.5f), 1f, 1f);
                break;
            case 8:
                holders[rng.Range(0, holders.Count)].RotateZ(rng.Range(-45f, 45f));
                break;
            case 9:
                c.GameObject.Layer = c.Layer == Layers.Monster ? Layers.Bullet : Layers.Monster;
                break;
            case 10:
                c.Enabled = !c.Enabled;
                break;
            default:
                c.GameObject.SetActive(!c.GameObject.ActiveSelf);
                break;
        }
    }

    private static Vector2[] Outline(Rng rng) =>
        [.. Enumerable.Range(0, rng.Range(3, 7)).Select(_ => new Vector2(rng.Range(-1f, 1f), rng.Range(-1f, 1f)))];

    private static Collider? Nearest(Vector2 point, float radius, int mask) =>
        Physics.NearestInCircle(point, radius, mask, _ => true);

    /// <summary>The live members of the monsters' layer as filed, and what searches on that layer say.</summary>
    private static List<string> MonsterLayer(Vector2 probe, float radius, List<Collider> colliders)
    {
        var answers = colliders
            .Where(c => c.Owner is not null && c.Layer == Layers.Monster)
            .Select(c => $"{c.Name} {c.Origin} {c.Bounds.Min} {c.Bounds.Max}")
            .Order(StringComparer.Ordinal)
            .ToList();
        answers.Add($"nearest {Nearest(probe, radius, sMonsters)?.Name}");
        answers.AddRange(Physics.OverlapCircleAll(probe, radius, sMonsters).Names());
        return answers;
    }

    /// <summary>What every kind of query says about the world now, in the order it says it.</summary>
    private static List<string> Answers(Vector2 probe, float radius, Collider asked)
    {
        var answers = new List<string> { $"nearest {Nearest(probe, radius, Layers.All)?.Name}" };
        answers.AddRange(Physics.OverlapCircleAll(probe, radius).Names());
        answers.Add("box");
        answers.AddRange(Physics.OverlapBoxAll(probe, new Vector2(radius, 2f * radius), 30f).Names());
        answers.Add("ray");
        foreach (var hit in Physics.RaycastAll(probe, new Vector2(1f, 0.5f), 8f))
            answers.Add($"{hit.Collider.Name} {hit.Distance} {hit.Point}");
        answers.Add($"{asked.Name} touches");
        answers.AddRange(asked.OverlapAll().Names());
        answers.Add($"point {asked.OverlapPoint(probe)}");
        return answers;
    }
}
