/*
 * Checks when a World calls the hooks of its components and which objects it holds as they are
 * made, switched, copied, destroyed or swapped with a scene. Most tests share one pattern:
 * components write to a common journal, RunFrame moves the world on, and the journal is compared
 * with the expected order. A frame of 0.02 seconds brings one fixed step, while 0.001 is used
 * where no step is wanted. Exceptions from hooks are collected by the world, and Dispose fails a
 * test that leaves any untaken.
 */
using Pipguard.Engine.Animation;

namespace Pipguard.Engine.Tests.Core;

public sealed class WorldLifecycleTests : IDisposable
{
    private readonly World mWorld = new() { ExceptionPolicy = ExceptionPolicy.Collect };
    private readonly Journal mJournal = [];

    public void Dispose()
    {
        Assert.Empty(mWorld.TakeExceptions());
        mWorld.Dispose();
    }

    /// <summary>
    /// Tag and journal are set before AddComponent, because the create and enable hooks run inside
    /// that call and already write to the journal.
    /// </summary>
    private Probe Make(string tag, Transform? parent = null)
    {
        var go = new GameObject(tag, parent);
        var p = new Probe { Tag = tag, Journal = mJournal };
        go.AddComponent(p);
        return p;
    }

    [Fact]
    public void Creation_runs_inside_add_and_start_waits_for_the_next_step_or_frame()
    {
        Make("a");
        Assert.Equal(["a.create", "a.enable"], mJournal);
        // The first frame brings start ahead of the first step, and the step ahead of the update.
        mWorld.RunFrame(0.02f);
        Assert.Equal(["a.create", "a.enable", "a.start", "a.step", "a.update"], mJournal);
    }

    [Fact]
    public void Deferred_destroy_keeps_the_object_until_the_end_of_the_frame_then_it_reads_as_gone()
    {
        var p = Make("a");
        mWorld.RunFrame(0.001f);
        // Destroy only marks the object, so it still exists on the next lines; the frame that
        // follows runs the disable and destroy hooks.
        EngineObject.Destroy(p.GameObject);
        Assert.True(p.Exists());
        Assert.True(p.GameObject.Exists());
        mWorld.RunFrame(0.001f);
        Assert.False(p.Exists());
        Assert.False(p.GameObject.Exists());
        Assert.EndsWith("a.disable,a.destroy", string.Join(",", mJournal));
        // Plain fields stay readable on the dead object.
        Assert.Equal("a", p.Tag);
    }

    [Fact]
    public void Timed_destroys_that_fall_due_together_go_in_the_order_they_were_asked_for()
    {
        var a = Make("a");
        var b = Make("b");
        EngineObject.Destroy(a.GameObject, 0.05f);
        EngineObject.Destroy(b.GameObject, 0.05f);
        // Five frames make 0.1 seconds, so both destroys fall due at 0.05 within the same frame.
        for (var i = 0; i < 5; i++)
            mWorld.RunFrame(0.02f);

        Assert.Equal(["a.destroy", "b.destroy"], mJournal.Where(e => e.EndsWith("destroy")));
    }

    [Fact]
    public void A_component_destroyed_before_its_first_frame_never_starts_or_steps()
    {
        var p = Make("a");
        EngineObject.DestroyImmediate(p);
        // The frame is long enough for two steps, so a component still on the list would show up
        // in the journal.
        mWorld.RunFrame(0.05f);
        Assert.Equal(["a.create", "a.enable", "a.disable", "a.destroy"], mJournal);
    }

    [Fact]
    public void Switching_off_stops_hooks_and_routines_and_switching_on_resumes_hooks_only()
    {
        var p = Make("a");
        var ticks = 0;
        // The routine ticks once inside the start call. Switching the object off ends it for good,
        // so the count stays at 1 although the object is on again in the second frame.
        p.StartRoutine(Forever(() => ticks++));
        Assert.Equal(1, ticks);
        p.GameObject.SetActive(false);
        mWorld.RunFrame(0.02f);
        p.GameObject.SetActive(true);
        mWorld.RunFrame(0.02f);
        Assert.Equal(1, ticks);
        Assert.Contains("a.disable", mJournal);
        Assert.Equal(2, mJournal.Count(e => e == "a.enable"));
        Assert.Single(mJournal, e => e == "a.create");
    }

    /// <summary>Stops its frame updates at each one, as a spent effect does.</summary>
    private sealed class Sleeper : Probe
    {
        protected internal override void OnUpdate()
        {
            // The base call comes first so that the update in which the component goes to sleep is
            // still in the journal.
            base.OnUpdate();
            StopUpdatesUntilEnabled();
        }
    }

    /// <summary>
    /// A component that leaves the frame walk, in the middle of it, is passed over from then on without the others
    /// missing a beat, keeps its steps, and is back in its place once switched on again by either switch.
    /// </summary>
    [Fact]
    public void A_component_that_stops_its_updates_gets_none_until_switched_on_again()
    {
        Make("a");
        var s = new GameObject("s").AddComponent(new Sleeper { Tag = "s", Journal = mJournal });
        Make("b");
        void Frame() => mWorld.RunFrame(0.02f);
        Frame();
        Frame();
        // Either switch brings the sleeper back for exactly one update, after which it stops
        // itself again. Over five frames it updates in the first, third and fourth.
        s.Enabled = false;
        s.Enabled = true;
        Frame();
        s.GameObject.SetActive(false);
        s.GameObject.SetActive(true);
        Frame();
        Frame();

        string[] full = ["a.update", "s.update", "b.update"];
        string[] without = ["a.update", "b.update"];
        Assert.Equal([.. full, .. without, .. full, .. full, .. without], mJournal.Where(e => e.EndsWith(".update")));
        // Only the updates stop: the steps go on through all five frames.
        Assert.Equal(5, mJournal.Count(e => e == "s.step"));
    }

    /// <summary>
    /// Pooled objects are switched on and off again many times between two passes: the hooks still run once each,
    /// in creation order, for exactly those left on.
    /// </summary>
    [Fact]
    public void Objects_switched_on_and_off_between_passes_step_in_creation_order()
    {
        var probes = "abcde".Select(tag => Make(tag.ToString())).ToList();
        // "b" goes off and comes back on, while "e" stays off. A list that added those switched on
        // at its end would step "b" after "d".
        probes[1].GameObject.SetActive(false);
        probes[4].GameObject.SetActive(false);
        probes[1].GameObject.SetActive(true);
        mWorld.RunFrame(0.02f);

        Assert.Equal(["a.step", "b.step", "c.step", "d.step"], mJournal.Where(e => e.EndsWith(".step")));
    }

    [Fact]
    public void Scene_load_destroys_every_old_object_before_the_new_scene_creates_anything()
    {
        mWorld.Scenes.Register(0, "Launch", () => Make("old"));
        mWorld.Scenes.Register(1, "Game", () => Make("new"));
        mWorld.Scenes.LoadNow(0);
        var kept = Make("kept");
        // Taken out of the scene's fate, this object must show neither a disable nor a destroy
        // when the scene changes.
        kept.GameObject.DontDestroyOnLoad();
        // Load only files a request, unlike LoadNow, which builds the scene within the call. The
        // marker added next therefore lands before the old scene's disable and destroy.
        mWorld.Scenes.Load(1);
        mJournal.Add("after-request");
        mWorld.RunFrame(0.001f);
        // Start and update entries are left out, since only creation and teardown matter to the
        // order checked here.
        var order = string.Join(",", mJournal.Where(e => !e.EndsWith("start") && !e.EndsWith("update")));
        Assert.Equal(
            "old.create,old.enable,kept.create,kept.enable,after-request,old.disable,old.destroy,new.create,new.enable",
            order
        );
        Assert.True(kept.Exists());
    }

    [Fact]
    public void Objects_the_old_scene_makes_while_it_is_torn_down_go_with_it()
    {
        mWorld.Scenes.Register(0, "Launch", () => new GameObject("dying").AddComponent<LeavesDebris>());
        mWorld.Scenes.Register(1, "Game", () => Make("new"));
        mWorld.Scenes.LoadNow(0);
        mWorld.Scenes.Load(1);
        mWorld.RunFrame(0.001f);

        // The debris is made in the middle of the teardown, after the old objects were already
        // being walked, and must still be gone when the new scene stands.
        Assert.Equal(["new"], mWorld.AllObjects().Select(go => go.Name));
    }

    /// <summary>Drops a piece of debris when switched off and another when destroyed, as a death effect would.</summary>
    private sealed class LeavesDebris : Component
    {
        protected internal override void OnDisable() => new GameObject("debris");

        protected internal override void OnDestroy() => new GameObject("debris");
    }

    [Fact]
    public void The_object_list_stays_right_through_waves_of_destruction()
    {
        var objects = Enumerable.Range(0, 300).Select(i => new GameObject($"o{i}")).ToList();
        // Of 300 objects this marks the 200 whose index is not a multiple of 3. The immediate
        // destroys then take the 50 multiples of 6, which leaves 3, 9, 15 and so on: 50 objects.
        foreach (var go in objects.Where((_, i) => i % 3 != 0))
            EngineObject.Destroy(go);
        mWorld.RunFrame(0.001f);
        foreach (var go in objects.Where((_, i) => i % 6 == 0))
            EngineObject.DestroyImmediate(go);
        // An object made after the gaps appeared must still be listed last, since the list keeps
        // creation order.
        var late = new GameObject("late");
        mWorld.RunFrame(0.001f);

        var expected = objects.Where((_, i) => i % 6 == 3).Select(go => go.Name).Append("late");
        Assert.Equal(expected, mWorld.AllObjects().Select(go => go.Name));
        // The 50 survivors and the late one.
        Assert.Equal(51, mWorld.ObjectCount);
        EngineObject.DestroyImmediate(late);
        Assert.Equal(50, mWorld.ObjectCount);
    }

    [Fact]
    public void A_component_with_a_same_named_helper_still_gets_its_hook()
    {
        var c = new GameObject("c").AddComponent<WithHelper>();
        mWorld.RunFrame(0.001f);
        // One update per frame: the hook passes 1 to its helper, so a hook that was missed would
        // leave 0 and one called twice would give 2.
        Assert.Equal(1, c.Updates);
    }

    [Fact]
    public void A_message_reaches_the_overload_that_fits_whether_or_not_it_carries_a_value()
    {
        var c = new GameObject("c").AddComponent<TwoPings>();
        // The call without a value must find the overload without parameters, and the one with a
        // string the other, although the name alone fits both.
        c.GameObject.SendMessage(nameof(TwoPings.Ping));
        c.GameObject.SendMessage(nameof(TwoPings.Ping), "loud");

        Assert.Equal(["ping", "ping loud"], c.Heard);
    }

    private sealed class TwoPings : Component
    {
        public readonly List<string> Heard = [];

        public void Ping(string how) => Heard.Add($"ping {how}");

        public void Ping() => Heard.Add("ping");
    }

    private sealed class WithHelper : Component
    {
        public int Updates;

        /// <summary>
        /// The argument picks the private overload, so this does not call itself.
        /// </summary>
        protected internal override void OnUpdate() => OnUpdate(1);

        private void OnUpdate(int by) => Updates += by;
    }

    [Fact]
    public void Copy_remaps_references_inside_the_tree_copies_only_settings_and_creates_inside_the_call()
    {
        var root = GameObject.NewTemplate("root");
        var a = new Probe
        {
            Tag = "a",
            Journal = mJournal,
            Counter = 5,
            Numbers = [1, 2],
        };
        root.AddComponent(a);
        var child = new GameObject("child", root.Transform);
        var b = new Probe { Tag = "b", Journal = mJournal };
        child.AddComponent(b);
        var outside = Make("outside");
        // Drops what the outside probe wrote when it was made, so that the journal holds only the
        // copy's hooks.
        mJournal.Clear();
        // One reference stays inside the tree and one leaves it: the copy must turn the first to
        // its own child and keep the second as it is.
        a.Friend = b;
        b.Friend = outside;
        // A child made under a template is a template too, so its probe has written nothing so
        // far.
        Assert.True(child.IsTemplate);

        // Instantiating a component copies the whole tree it sits on and returns the matching
        // component of the copy. The hooks have run by the time the call returns, the root's
        // before the child's.
        var copy = EngineObject.Instantiate(a);
        Assert.NotSame(a, copy);
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable"], mJournal);
        Assert.NotSame(b, copy.Friend);
        Assert.Same(copy.GameObject.Transform.Find("child")!.GameObject.GetComponent<Probe>(), copy.Friend);
        Assert.Same(outside, copy.Friend!.Friend);
        // Counter is not a setting, so the copy starts from the field's default and not from 5.
        Assert.Equal(0, copy.Counter);
        Assert.Equal([1, 2], copy.Numbers);
        // Equal contents in a separate container, so changing one copy's numbers leaves the
        // other's alone.
        Assert.NotSame(a.Numbers, copy.Numbers);
    }

    [Fact]
    public void Rows_of_settings_are_copied_with_their_references_pointing_into_the_copy()
    {
        var root = GameObject.NewTemplate("root");
        var child = new GameObject("child", root.Transform);
        var list = root.AddComponent<RowList>();
        // The row points at an object of the template, so the reference has to be turned even
        // though it sits inside a list element.
        list.Rows.Add(new Row { Target = child, Amount = 3 });

        var copy = EngineObject.Instantiate(list);
        var row = Assert.Single(copy.Rows);
        Assert.NotSame(list.Rows[0], row);
        Assert.Same(copy.Transform.Find("child")!.GameObject, row.Target);
        Assert.Equal(3, row.Amount);
    }

    /// <summary>
    /// A plain class, not an engine object: its marked fields are what make the copy build a new
    /// row instead of sharing this one.
    /// </summary>
    private sealed class Row
    {
        [Setting]
        public GameObject? Target;

        [Setting]
        public int Amount;
    }

    private sealed class RowList : Component
    {
        [Setting]
        public List<Row> Rows = [];
    }

    [Fact]
    public void A_template_copied_into_another_template_keeps_its_own_active_flag()
    {
        var shown = GameObject.NewTemplate("shown");
        var hidden = GameObject.NewTemplate("hidden");
        hidden.SetActiveWithoutCallbacks(false);
        var holder = GameObject.NewTemplate("holder");
        // The flag has to survive two copies, first from template to template and then from the
        // holder to a live tree.
        EngineObject.InstantiateTemplate(shown).Transform.SetParent(holder.Transform);
        EngineObject.InstantiateTemplate(hidden).Transform.SetParent(holder.Transform);
        var live = EngineObject.Instantiate(holder);
        Assert.True(live.Transform.Find("shown")!.GameObject.ActiveInHierarchy);
        Assert.False(live.Transform.Find("hidden")!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Templates_never_get_callbacks()
    {
        var t = GameObject.NewTemplate("t");
        t.AddComponent(new Probe { Tag = "t", Journal = mJournal });
        // Time for several steps and an update, none of which may reach the template.
        mWorld.RunFrame(0.1f);
        Assert.Empty(mJournal);
    }

    [Fact]
    public void Hooks_tolerate_objects_made_and_destroyed_during_a_pass()
    {
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        // Setting the journal after AddComponent is early enough here, because only OnUpdate uses
        // it and no frame has run yet.
        spawner.Journal = mJournal;
        mWorld.RunFrame(0.02f);
        mWorld.RunFrame(0.02f);
        // One object comes from each of the two frames. Only its probe is destroyed, so the object
        // itself remains.
        Assert.Equal(2, mWorld.AllObjects().Count(o => o.Name == "spawned"));
    }

    private sealed class Spawner : Component
    {
        public Journal Journal = [];

        protected internal override void OnUpdate()
        {
            var go = new GameObject("spawned");
            go.AddComponent(new Probe { Tag = "s", Journal = Journal });
            // The probe is destroyed in the same pass that made it, so the world's component lists
            // both grow and shrink while the hooks run.
            Destroy(go.GetComponent<Probe>());
        }
    }

    /// <summary>
    /// Has no end of its own, so it ticks until its owner is switched off or it is stopped.
    /// </summary>
    private static System.Collections.IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    // ---- switching on and off, as pools do by the hundred a step ----

    private class Noisy : Component
    {
        public Journal Journal = [];
        public string Tag = "";

        protected internal override void OnEnable() => Journal.Add(Tag + "enable");

        protected internal override void OnDisable() => Journal.Add(Tag + "disable");
    }

    /// <summary>Overrides nothing itself: the hooks come from its base.</summary>
    private sealed class Inheriting : Noisy;

    /// <summary>No enable or disable hook, but a step.</summary>
    private sealed class Walker : Component
    {
        public Journal Journal = [];

        /// <summary>
        /// Lets a test see that a type without enable and disable hooks is still put on the step
        /// list and taken off it.
        /// </summary>
        protected internal override void OnStep() => Journal.Add("step");
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnEnable() => throw new InvalidOperationException("enable");

        protected internal override void OnDisable() => throw new InvalidOperationException("disable");
    }

    [Fact]
    public void Inherited_hooks_run_a_type_without_them_still_steps_and_a_throwing_hook_spoils_only_itself()
    {
        var go = new GameObject("pooled");
        // The thrower is added first, so its hook fails before its neighbours' hooks have had
        // their turn.
        go.AddComponent<Thrower>();
        go.AddComponent(new Inheriting { Journal = mJournal });
        go.AddComponent(new Walker { Journal = mJournal });
        mWorld.RunFrame(0.02f);
        go.SetActive(false);
        // The object is off during this frame, so no step stands between "disable" and the second
        // "enable".
        mWorld.RunFrame(0.02f);
        go.SetActive(true);
        mWorld.RunFrame(0.02f);

        Assert.Equal(["enable", "step", "disable", "enable", "step"], mJournal);
        // The enable hook throws on adding and on switching back on, the disable hook once between
        // them. Taking the exceptions leaves none for Dispose to find.
        Assert.Equal(["enable", "disable", "enable"], mWorld.TakeExceptions().Select(e => e.Message));
    }

    private sealed class Meddler : Component
    {
        public Action? OnFirstEnable;

        protected internal override void OnEnable()
        {
            // The field is cleared before the call, so a later enable, even one caused by the
            // action itself, does not run it again.
            var meddle = OnFirstEnable;
            OnFirstEnable = null;
            meddle?.Invoke();
        }
    }

    /// <summary>
    /// The first child's first enable hook moves the last child to the top, where it comes on at once, and destroys
    /// the second; the walk goes on over the children as they were when it began, so each comes on once and the
    /// destroyed one never. Few children and many are copied aside in different ways.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(12)]
    public void Switching_a_parent_walks_the_children_it_had_when_it_began(int count)
    {
        var parent = new GameObject("parent");
        // With the parent off, the children added below stay off too, so no enable hook runs
        // before the walk under test.
        parent.SetActive(false);
        var children = Enumerable
            .Range(0, count)
            .Select(i =>
            {
                var child = new GameObject($"c{i}", parent.Transform);
                // The Meddler goes on before the Noisy, so its hook acts before its own child
                // writes "enable".
                child.AddComponent<Meddler>();
                child.AddComponent(new Noisy { Journal = mJournal, Tag = $"c{i}." });
                return child;
            })
            .ToList();
        children[0].GetComponent<Meddler>()!.OnFirstEnable = () =>
        {
            // Without a parent the last child is active at once, so its hook runs inside this
            // call, in the middle of the walk.
            children[^1].Transform.SetParent(null);
            EngineObject.DestroyImmediate(children[1]);
        };

        parent.SetActive(true);

        // The last child comes first, moved while c0 was still enabling, then c0, then the rest
        // without c1. For 8 children that is c7, c0 and c2 to c6; for 3 it is only c2 and c0.
        var expected = new List<string> { $"c{count - 1}.enable", "c0.enable" };
        expected.AddRange(Enumerable.Range(2, count - 3).Select(i => $"c{i}.enable"));
        Assert.Equal(expected, mJournal);
        Assert.All(children.Where(c => c != children[1]), c => Assert.True(c.ActiveInHierarchy));
    }

    private sealed class Animated(string name, Journal journal) : IAnimated
    {
        public int AnimationSlot { get; set; } = -1;

        /// <summary>
        /// Writes just its name, so the journal shows the order of the calls and nothing of the
        /// time passed.
        /// </summary>
        public void Advance(float scaledDelta, float unscaledDelta) => journal.Add(name);
    }

    /// <summary>
    /// Animators switched off between frames leave their place empty until the next run; those switched on join at
    /// the end. The order is the one of switching on, whatever was switched off meanwhile.
    /// </summary>
    [Fact]
    public void Animation_runs_in_the_order_of_switching_on_through_switching_off_between_frames()
    {
        var system = AnimationSystem.Of(mWorld);
        var items = "abcde".ToDictionary(c => c, c => new Animated(c.ToString(), mJournal));
        foreach (var item in items.Values)
            system.Add(item);
        // After these calls the order is c, e, f, b: "b" gave up its old place and rejoined behind
        // "f", and "a" has left.
        system.Remove(items['b']);
        system.Remove(items['d']);
        system.Add(new Animated("f", mJournal));
        system.Add(items['b']);
        system.Remove(items['a']);
        // Counts the animators present, not the places left empty by the removals.
        Assert.Equal(4, system.Count);

        mWorld.RunFrame(0.02f);
        // The run in between has closed the gaps, and "a" joins at the end instead of taking its
        // first place again.
        system.Add(items['a']);
        mWorld.RunFrame(0.02f);

        Assert.Equal(["c", "e", "f", "b", "c", "e", "f", "b", "a"], mJournal);
    }
}
