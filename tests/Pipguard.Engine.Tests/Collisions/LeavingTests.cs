using System.Numerics;

namespace Pipguard.Engine.Tests.Collisions;

/// <summary>
/// Colliders switched off while touching others that hear nothing: their contacts are only marked as broken and
/// dropped by the next detection, so what anyone hears and how many contacts stand must be as if each had ended.
/// </summary>
public sealed class LeavingTests
{
    /// <summary>
    /// A pest that came to hear contacts after it was touched, or whose layers changed under a standing contact,
    /// must still hear the end when the shot is pooled; a shot whose collider alone is switched off hears it itself.
    /// </summary>
    [Theory]
    [InlineData("handler added", "end pest/shot")]
    [InlineData("layers stop colliding", "end pest/shot")]
    [InlineData("shot changes layer", "end pest/shot")]
    [InlineData("shot's collider off", "end shot/pest")]
    public void Whoever_may_hear_is_told_the_end_of_a_shot_that_leaves(string how, string expected)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var physics = PhysicsWorld.Of(world);
        physics.SetLayerCollision(Layers.Effect, Layers.Monster, false);
        var pest = Scene.Circle("pest", 0f, 0f, layer: Layers.Monster);
        var shot = Scene.Circle("shot", 0.5f, 0f, layer: Layers.Bullet);
        var log = new List<string>();
        if (how == "shot's collider off")
            ContactLog.On(log, shot);
        else if (how != "handler added")
            ContactLog.On(log, pest);
        world.Steps();
        log.Clear();

        switch (how)
        {
            case "handler added":
                ContactLog.On(log, pest);
                break;
            case "layers stop colliding":
                physics.SetLayerCollision(Layers.Monster, Layers.Bullet, false);
                break;
            case "shot changes layer":
                shot.GameObject.Layer = Layers.Effect;
                break;
        }
        if (how == "shot's collider off")
            shot.Enabled = false;
        else
            shot.GameObject.SetActive(false);
        world.Steps(2);

        Assert.Equal([expected], log);
        Assert.Equal(0, physics.ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A shot leaves unheard, then the pest it touched leaves before the next detection and a guard hears the pest go;
    /// back on, all meet afresh.
    /// </summary>
    [Fact]
    public void A_pest_leaving_after_an_unheard_shot_ends_only_what_still_stood()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var physics = PhysicsWorld.Of(world);
        physics.SetLayerCollision(Layers.Bullet, Layers.Actor, false);
        var shot = Scene.Circle("shot", 0f, 0f, layer: Layers.Bullet);
        var pest = Scene.Circle("pest", 0.3f, 0f, layer: Layers.Monster);
        var guard = Scene.Circle("guard", 0.6f, 0f, layer: Layers.Actor);
        var log = ContactLog.On([], guard);
        world.Steps();
        Assert.Equal(2, physics.ContactCount);

        shot.GameObject.SetActive(false);
        Assert.Equal(1, physics.ContactCount);
        pest.GameObject.SetActive(false);
        world.Steps();
        Assert.Equal(0, physics.ContactCount);

        shot.GameObject.SetActive(true);
        pest.GameObject.SetActive(true);
        world.Steps();

        Assert.Equal(["begin guard/pest", "end guard/pest", "begin guard/pest"], log);
        Assert.Equal(2, physics.ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// The layers of a pooled shot and its pest stop colliding before the next detection has dropped the contact the
    /// shot broke on leaving; both then meet again once the layers do.
    /// </summary>
    [Fact]
    public void Layers_may_part_while_a_pooled_shot_still_has_a_broken_contact()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var physics = PhysicsWorld.Of(world);
        var pest = Scene.Circle("pest", 0f, 0f, layer: Layers.Monster);
        var shot = Scene.Circle("shot", 0.5f, 0f, layer: Layers.Bullet);
        world.Steps();

        shot.GameObject.SetActive(false);
        physics.SetLayerCollision(Layers.Monster, Layers.Bullet, false);
        world.Steps();
        Assert.Equal(0, physics.ContactCount);

        physics.SetLayerCollision(Layers.Monster, Layers.Bullet, true);
        shot.GameObject.SetActive(true);
        world.Steps();
        Assert.Equal(1, physics.ContactCount);
        Assert.True(pest.Overlaps(shot));
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A pest told of a shot born beside it moves to a layer the shot does not meet, and the shot is pooled, all in
    /// that one delivery: the pest must still hear the end of a contact it was told of moments before.
    /// </summary>
    [Fact]
    public void A_pest_changing_layer_as_it_is_told_a_begin_still_hears_the_end()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var physics = PhysicsWorld.Of(world);
        physics.SetLayerCollision(Layers.Effect, Layers.Bullet, false);
        var pest = Scene.Circle("pest", 0f, 0f, layer: Layers.Monster);
        world.Steps();
        var shot = Scene.Circle("shot", 0.5f, 0f, layer: Layers.Bullet);
        var log = ContactLog.On([], pest);
        pest.GameObject.GetComponent<ContactLog>()!.OnBegin = _ =>
        {
            pest.GameObject.Layer = Layers.Effect;
            shot.GameObject.SetActive(false);
        };
        world.Steps(2);

        Assert.Equal(["begin pest/shot", "end pest/shot"], log);
        Assert.Equal(0, physics.ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// Pests and shots that hear nothing are switched off, on, or off and on again at random between steps inside a
    /// crowd, while guards that hear stand among them. Each step the guards must hear exactly the ends and begins an
    /// every-pair test sees, and the contacts standing must be those of every live pair whose layers meet. When the
    /// guards come and go too, their ends are told one by one between the contacts only marked as broken.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crowd_switched_on_and_off_keeps_exactly_the_contacts_of_every_live_pair(bool guardsToo)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var physics = PhysicsWorld.Of(world);
        physics.SetLayerCollision(Layers.Monster, Layers.Monster, false);
        physics.SetLayerCollision(Layers.Bullet, Layers.Bullet, false);
        physics.SetLayerCollision(Layers.Bullet, Layers.Actor, false);
        physics.SetLayerCollision(Layers.Actor, Layers.Actor, false);
        var rng = new Rng(7);
        var colliders = new List<Collider>();
        for (var i = 0; i < 60; i++)
        {
            var layer =
                i % 10 == 0 ? Layers.Actor
                : i % 2 == 0 ? Layers.Monster
                : Layers.Bullet;
            var name = layer == Layers.Actor ? $"guard{i}" : $"c{i}";
            colliders.Add(Scene.Circle(name, rng.Range(0f, 4f), rng.Range(0f, 3f), rng.Range(0.2f, 0.7f), layer));
        }
        var guards = colliders.Where(c => c.Layer == Layers.Actor).ToList();
        var log = ContactLog.On([], [.. guards]);
        HashSet<(Collider, Collider)> Touching() =>
            [
                .. from a in colliders
                from b in colliders
                where
                    a.Id < b.Id
                    && a.GameObject.ActiveInHierarchy
                    && b.GameObject.ActiveInHierarchy
                    && physics.GetLayerCollision(a.Layer, b.Layer)
                    && a.Overlaps(b)
                select (a, b),
            ];
        world.Steps();
        var touching = Touching();
        var dropped = 0;
        for (var step = 0; step < 12; step++)
        {
            log.Clear();
            // Pooled and handed out again before the next detection: guards touching it hear it go and come back.
            var reborn = new HashSet<Collider>();
            foreach (var c in colliders.Where(c => guardsToo || c.Layer != Layers.Actor))
            {
                var roll = rng.Range(0f, 1f);
                var go = c.GameObject;
                if (roll < 0.25f)
                    go.SetActive(!go.ActiveSelf);
                else if (roll < 0.35f && go.ActiveSelf)
                {
                    go.SetActive(false);
                    go.SetActive(true);
                    reborn.Add(c);
                }
            }
            world.Steps();

            var now = Touching();
            var expected = new List<string>();
            foreach (
                var (a, b) in touching.Where(p =>
                    !now.Contains(p) || reborn.Contains(p.Item1) || reborn.Contains(p.Item2)
                )
            )
                expected.AddRange(Heard("end", a, b, reborn));
            foreach (
                var (a, b) in now.Where(p =>
                    !touching.Contains(p) || reborn.Contains(p.Item1) || reborn.Contains(p.Item2)
                )
            )
                expected.AddRange(Heard("begin", a, b, []));
            Assert.Equal(expected.Order(), log.Order());
            Assert.Equal(now.Count, physics.ContactCount);
            dropped += touching.Except(now).Count(p => p.Item1.Layer != Layers.Actor && p.Item2.Layer != Layers.Actor);
            touching = now;
        }
        Assert.True(dropped > 20, "shots and pests should part often enough to drop contacts nobody hears");

        foreach (var c in colliders)
            c.GameObject.SetActive(false);
        world.Steps();
        Assert.Equal(0, physics.ContactCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// The lines a change of the pair makes in the guards' log: only a guard hears, and only while on; one switched
    /// off and on again was off when its contacts broke, so it hears no end from before.
    /// </summary>
    private static IEnumerable<string> Heard(string kind, Collider a, Collider b, HashSet<Collider> wasOff)
    {
        if (a.Layer == Layers.Actor && a.GameObject.ActiveInHierarchy && !wasOff.Contains(a))
            yield return $"{kind} {a.Name}/{b.Name}";
        if (b.Layer == Layers.Actor && b.GameObject.ActiveInHierarchy && !wasOff.Contains(b))
            yield return $"{kind} {b.Name}/{a.Name}";
    }
}
