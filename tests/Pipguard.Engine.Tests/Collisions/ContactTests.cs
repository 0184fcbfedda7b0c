using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Pipguard.Engine.Tests.Collisions;

public sealed class ContactTests
{
    /// <summary>Runs an action inside the next fixed step, before the contacts of that step are found.</summary>
    private sealed class DuringStep : Component
    {
        public Action? Next;

        protected internal override void OnStep()
        {
            var action = Next;
            Next = null;
            action?.Invoke();
        }
    }

    public static TheoryData<string, string[]> Endings =>
        new()
        {
            { "separate", ["end a/b", "end b/a"] },
            { "disable collider", ["end a/b", "end b/a"] },
            // A switched-off object hears nothing; the other side still hears the end.
            { "switch off", ["end a/b"] },
            { "destroy", ["end a/b"] },
            { "destroy now", ["end a/b"] },
            { "scale to zero", ["end a/b", "end b/a"] },
            { "layers stop colliding", ["end a/b", "end b/a"] },
            // Pool reuse inside one step: the old contact ends and a fresh one begins.
            { "switch off and on", ["end a/b", "end b/a", "begin a/b", "begin b/a"] },
            { "disable and enable", ["end a/b", "end b/a", "begin a/b", "begin b/a"] },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_contact_ends_once_however_it_is_broken(string how, string[] expected)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var a = Scene.Circle("a", 0f, 0f);
        var b = Scene.Circle("b", 0.5f, 0f, layer: Layers.Bullet);
        var log = ContactLog.On([], a, b);
        var step = new GameObject("driver").AddComponent<DuringStep>();
        world.Steps();
        Assert.Equal(["begin a/b", "begin b/a"], log);
        log.Clear();

        step.Next = () =>
        {
            switch (how)
            {
                case "separate":
                    b.Transform.Position = new Vector3(3f, 0f, 0f);
                    break;
                case "disable collider":
                    b.Enabled = false;
                    break;
                case "switch off":
                    b.GameObject.SetActive(false);
                    break;
                case "destroy":
                    EngineObject.Destroy(b.GameObject);
                    break;
                case "destroy now":
                    EngineObject.DestroyImmediate(b.GameObject);
                    break;
                case "scale to zero":
                    b.Transform.LocalScale = Vector3.Zero;
                    break;
                case "layers stop colliding":
                    Physics.SetLayerCollision(Layers.Default, Layers.Bullet, false);
                    break;
                case "switch off and on":
                    b.GameObject.SetActive(false);
                    b.GameObject.SetActive(true);
                    break;
                case "disable and enable":
                    b.Enabled = false;
                    b.Enabled = true;
                    break;
            }
        };
        world.Steps(3);

        Assert.Equal(expected, log);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A shot pooled at its hit and handed out again within the same delivery: the end of its old contact reaches
    /// it only when the pest hears contacts too, since an end nobody hears when it breaks is never queued.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "begin shot/pest", "begin shot/pest" })]
    [InlineData(
        true,
        new[]
        {
            "begin pest/shot",
            "begin shot/pest",
            "end pest/shot",
            "end shot/pest",
            "begin pest/shot",
            "begin shot/pest",
        }
    )]
    public void A_shot_back_from_its_pool_in_the_same_delivery_hears_an_old_end_only_if_someone_else_does(
        bool pestHears,
        string[] expected
    )
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var pest = Scene.Circle("pest", 0f, 0f);
        var shot = Scene.Circle("shot", 0.5f, 0f, layer: Layers.Bullet);
        var log = ContactLog.On([], shot);
        if (pestHears)
            ContactLog.On(log, pest);
        var shotLog = shot.GetComponent<ContactLog>()!;
        shotLog.OnBegin = _ =>
        {
            shotLog.OnBegin = null;
            shot.GameObject.SetActive(false);
            shot.GameObject.SetActive(true);
        };
        world.Steps(3);

        Assert.Equal(expected, log);
        Assert.Equal(1, PhysicsWorld.Of(world).ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A shot switched off inside a crowd made in shuffled spots over many cells: only the pests that hear are
    /// told, oldest first, whatever order the shot met them in.
    /// </summary>
    [Fact]
    public void A_collider_leaving_a_crowd_tells_its_ends_to_those_who_hear_oldest_first()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var log = new List<string>();
        var pests = new List<CircleCollider>();
        for (var i = 0; i < 12; i++)
        {
            var angle = (i * 5 % 12) * MathF.Tau / 12f;
            pests.Add(Scene.Circle($"p{i}", 3f * MathF.Cos(angle), 3f * MathF.Sin(angle), 0.6f));
            if (i % 3 != 1)
                ContactLog.On(log, pests[^1]);
        }
        Physics.SetLayerCollision(Layers.Default, Layers.Default, false);
        var shot = Scene.Circle("shot", 0f, 0f, 3f, Layers.Bullet);
        var step = new GameObject("driver").AddComponent<DuringStep>();
        world.Steps();
        Assert.Equal(8, log.Count);
        log.Clear();

        step.Next = () => shot.GameObject.SetActive(false);
        world.Steps();

        Assert.Equal([.. Enumerable.Range(0, 12).Where(i => i % 3 != 1).Select(i => $"end p{i}/shot")], log);
        Assert.Equal(0, PhysicsWorld.Of(world).ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Switching_a_collider_on_over_a_resting_one_begins_and_a_template_never_takes_part()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var a = Scene.Circle("a", 0f, 0f);
        var template = GameObject.NewTemplate("b");
        template.AddComponent<CircleCollider>();
        template.AddComponent<ContactLog>();
        var log = ContactLog.On([], a);
        world.Steps(2);
        Assert.Empty(log);

        var b = EngineObject.Instantiate(template);
        b.GetComponent<ContactLog>()!.Lines = log;
        b.SetActive(false);
        world.Steps();
        Assert.Empty(log);
        b.SetActive(true);
        world.Steps(2);

        Assert.Equal(["begin a/b", "begin b/a"], log);
        Assert.Equal(2, PhysicsWorld.Of(world).ColliderCount);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_receiver_parent_hears_its_childrens_contacts_and_disabled_handlers_hear_nothing()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var root = new GameObject("monster");
        root.AddComponent<ContactReceiver>();
        var part = new GameObject("horn", root.Transform);
        var horn = part.AddComponent<CircleCollider>();
        var bullet = Scene.Circle("bullet", 0.5f, 0f);
        var log = new List<string>();
        root.AddComponent<ContactLog>().Lines = log;
        ContactLog.On(log, bullet);
        var muted = bullet.GameObject.AddComponent<ContactLog>();
        muted.Lines = log;
        muted.Enabled = false;
        world.Steps();

        Assert.Equal(["begin monster/bullet", "begin bullet/horn"], log);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Handlers_may_query_destroy_and_switch_off_during_delivery()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var monster = Scene.Circle("monster", 0f, 0f);
        var bullets = Enumerable
            .Range(0, 3)
            .Select(i => Scene.Circle($"b{i}", 0.3f * i, 0f, 0.2f, Layers.Bullet))
            .ToList();
        Physics.SetLayerCollision(Layers.Bullet, Layers.Bullet, false);
        var log = ContactLog.On([], [monster, .. bullets]);
        var seen = new List<string>();
        // The first begin the monster hears splashes: it queries, walks the fresh list while querying again,
        // destroys one bullet at once and switches another off before their own begins are told.
        var monsterLog = monster.GetComponent<ContactLog>()!;
        monsterLog.OnBegin = _ =>
        {
            monsterLog.OnBegin = null;
            foreach (var hit in monster.OverlapAll())
            {
                seen.Add($"{hit.Name}:{Physics.OverlapPointAll(new Vector2(hit.Transform.Position.X, 0f)).Count}");
                if (hit == bullets[1])
                    EngineObject.DestroyImmediate(hit.GameObject);
            }
            bullets[2].GameObject.SetActive(false);
        };
        world.Steps(2);

        Assert.Equal(["b0:2", "b1:2", "b2:1"], seen);
        Assert.Equal(
            [
                "begin monster/b0",
                "begin b0/monster",
                "begin monster/b1",
                "begin monster/b2",
                "end monster/b1",
                "end monster/b2",
            ],
            log
        );
        Assert.Equal(1, PhysicsWorld.Of(world).ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A handler may run the physics itself: what that inner step finds is told after everything the step under
    /// way still has to tell, and nothing of it is lost or told twice.
    /// </summary>
    [Fact]
    public void A_step_run_from_a_handler_is_told_after_the_step_being_told()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var a = Scene.Circle("a", 0f, 0f);
        var b = Scene.Circle("b", 0.5f, 0f);
        var c = Scene.Circle("c", 10f, 0f);
        var d = Scene.Circle("d", 10.5f, 0f);
        var e = Scene.Circle("e", -10f, 0f);
        var log = ContactLog.On([], a, b, c, d, e);
        a.GetComponent<ContactLog>()!.OnBegin = _ =>
        {
            a.GetComponent<ContactLog>()!.OnBegin = null;
            e.Transform.Position = new Vector3(-0.6f, 0f, 0f);
            d.Transform.Position = new Vector3(20f, 0f, 0f);
            PhysicsWorld.Of(world).Step();
        };
        world.Steps(2);

        Assert.Equal(
            ["begin a/b", "begin b/a", "begin c/d", "begin d/c", "end c/d", "end d/c", "begin a/e", "begin e/a"],
            log
        );
        Assert.Equal(2, PhysicsWorld.Of(world).ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_handler_added_to_an_object_that_has_heard_contacts_hears_the_next_ones()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var a = Scene.Circle("a", 0f, 0f);
        var b = Scene.Circle("b", 0.5f, 0f);
        var log = ContactLog.On([], a);
        world.Steps();
        var late = new List<string>();
        a.GameObject.AddComponent<ContactLog>().Lines = late;
        EngineObject.DestroyImmediate(a.GetComponent<ContactLog>()!);
        b.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Steps();

        Assert.Equal(["begin a/b"], log);
        Assert.Equal(["end a/b"], late);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_the_others_still_hear()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var a = Scene.Circle("a", 0f, 0f);
        var b = Scene.Circle("b", 0.2f, 0f);
        var log = ContactLog.On([], a, b);
        a.GetComponent<ContactLog>()!.OnBegin = _ => throw new InvalidOperationException("boom");
        world.Steps();

        Assert.Equal(["begin a/b", "begin b/a"], log);
        Assert.IsType<InvalidOperationException>(Assert.Single(world.TakeExceptions()));
    }

    /// <summary>
    /// Ids are packed for sorting while they fit in 32 bits; a game running long enough passes that, and colliders
    /// made on either side of it must still be told oldest first. Ids only ever grow, so the tests that run after
    /// this one do so with wide ids, and the contact tests then cover both ways.
    /// </summary>
    [Fact]
    public void Contacts_keep_creation_order_when_ids_outgrow_32_bits()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var hub = Scene.Circle("hub", 0f, 0f, 3f);
        var log = ContactLog.On([], hub);
        var colliders = new List<CircleCollider>();
        var nextId = typeof(EngineObject).GetField("sNextId", BindingFlags.NonPublic | BindingFlags.Static)!;
        nextId.SetValue(null, Math.Max((long)nextId.GetValue(null)!, uint.MaxValue - 10L));
        for (var i = 0; i < 8; i++)
        {
            var angle = (i * 3 % 8) * MathF.Tau / 8f;
            colliders.Add(Scene.Circle($"c{i}", 3f * MathF.Cos(angle), 3f * MathF.Sin(angle), 0.5f));
        }
        world.Steps();

        Assert.True(hub.Id <= uint.MaxValue && colliders[^1].Id > uint.MaxValue);
        Assert.Equal([.. colliders.Select(c => $"begin hub/{c.Name}")], log);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Contacts_are_told_in_creation_order_and_a_steady_step_allocates_nothing()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var colliders = new List<CircleCollider>();
        // A ring of colliders each touching its neighbours, spread over several cells, made in shuffled spots.
        for (var i = 0; i < 12; i++)
        {
            var angle = (i * 5 % 12) * MathF.Tau / 12f;
            colliders.Add(Scene.Circle($"c{i}", 4f * MathF.Cos(angle), 4f * MathF.Sin(angle), 1.1f));
        }
        var log = ContactLog.On([], colliders[0]);
        world.Steps();
        var begins = log.ToList();

        // Steady: everything keeps moving a little, nothing begins or ends.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var s = 0; s < 20; s++)
        {
            foreach (var c in colliders)
                c.Transform.Position += new Vector3(0.001f, 0f, 0f);
            world.Steps();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["begin c0/c5", "begin c0/c7"], begins);
        Assert.Equal(12, PhysicsWorld.Of(world).ContactCount);
        Assert.Equal(0, allocated);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A storm: shots made inside a crowd, most pooled at their first hit. Whatever the handlers change meanwhile,
    /// each begin is told exactly as it would be were every one told in order: a pest that starts hearing halfway
    /// hears the later shots' begins and ends, and a shot that stays hears all of its own, oldest pest first.
    /// </summary>
    [Fact]
    public void A_storm_of_begins_is_told_as_in_order_whatever_the_handlers_change()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        Physics.SetLayerCollision(Layers.Default, Layers.Default, false);
        Physics.SetLayerCollision(Layers.Bullet, Layers.Bullet, false);
        var shots = Enumerable.Range(0, 20).Select(i => Scene.Circle($"s{i}", 0f, 0f, layer: Layers.Bullet)).ToList();
        var pests = Enumerable.Range(0, 30).Select(i => Scene.Circle($"p{i}", 0.1f * (i % 5), 0f)).ToList();
        var log = ContactLog.On([], [.. shots]);
        foreach (var shot in shots)
        {
            var shotLog = shot.GetComponent<ContactLog>()!;
            if (shot.Name == "s2")
                continue;
            shotLog.OnBegin = _ =>
            {
                shotLog.OnBegin = null;
                if (shot.Name == "s1")
                    ContactLog.On(log, pests[20]);
                shot.GameObject.SetActive(false);
            };
        }
        world.Steps();

        string[] expected =
        [
            "begin s0/p0",
            "begin s1/p0",
            "begin p20/s1",
            .. pests.SelectMany(p =>
                p.Name == "p20" ? ["begin s2/p20", "begin p20/s2"] : new[] { $"begin s2/{p.Name}" }
            ),
            .. shots.Skip(3).SelectMany(s => new[] { $"begin {s.Name}/p0", $"begin p20/{s.Name}" }),
            // Ends from the pooled shots, queued as each left, once the pest hears.
            .. shots.Where(s => s.Name is not ("s0" or "s2")).Select(s => $"end p20/{s.Name}"),
        ];
        Assert.Equal(expected, log);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A step's events are put in order by ranking their colliders once there are many, counted into a table of
    /// pairs when the colliders are few for the events and a digit at a time when not; the order must be the
    /// events' own, for a handful and for thousands, with ids far apart and pairs sharing either collider, whether
    /// the events are moved or only their places are given.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(31)]
    [InlineData(64)]
    [InlineData(3000)]
    [InlineData(5000)]
    public void Many_begins_are_put_in_the_order_a_sort_of_the_events_gives(int count)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var colliders = new List<Collider>();
        for (var i = 0; i < 120; i++)
        {
            colliders.Add(Scene.Circle($"c{i}", 0f, 0f));
            // Objects made between colliders spread the ids over more digits.
            for (var k = 0; k < i % 7 * 40; k++)
                _ = new GameObject("spacer");
        }
        var rng = new Rng(3);
        var seen = new HashSet<(int, int)>();
        var events = new List<ContactEvent>();
        while (events.Count < count)
        {
            var (i, j) = (rng.Range(0, colliders.Count), rng.Range(0, colliders.Count));
            if (i >= j || !seen.Add((i, j)))
                continue;
            events.Add(new ContactEvent(colliders[i], colliders[j], begin: true));
        }
        var expected = events.ToList();
        expected.Sort();
        // An event ahead of the sorted run stays where it is.
        var told = new List<ContactEvent> { new(colliders[0], colliders[1], begin: false) };
        told.AddRange(events);

        var sorter = new EventSorter();
        var order = Array.Empty<int>();
        var places = sorter.Order(CollectionsMarshal.AsSpan(events), ref order).ToArray();
        sorter.Sort(told, 1);

        Assert.Equal(count + 1, told.Count);
        Assert.False(told[0].Begin);
        Assert.Equal(expected.Select(e => (e.A, e.B)), told.Skip(1).Select(e => (e.A, e.B)));
        Assert.Equal(expected.Select(e => (e.A, e.B)), places.Select(i => (events[i].A, events[i].B)));
        Assert.Empty(world.TakeExceptions());
    }
}
