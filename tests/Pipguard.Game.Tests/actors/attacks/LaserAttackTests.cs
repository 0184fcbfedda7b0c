/*
 * Drives the laser strategies of a fruit actor on a simulated stage and checks what their beams
 * hit, show and keep. Each test builds its own AttackStage; those about an actor let its fruit mix
 * decide the strategy, add standing monsters, and advance the stage by steps or seconds before
 * reading targets, hits and beam transforms. Picking the actor up or putting it down is likewise
 * followed by an advance before the beams are read. The last test leaves the actor out and works a
 * stream emitter directly.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Tests.Actors.Attacks;

public sealed class LaserAttackTests
{
    private static readonly Vector3 Origin = Vector3.Zero;

    [Fact]
    public void EachBeamHoldsItsOwnMonsterAndAFreeBeamTakesTheNextToArrive()
    {
        using var stage = new AttackStage();
        var actor = stage.Actor(Origin, EFruitType.Watermelon, EFruitType.Avocado);
        var laser = Assert.IsType<LaserAttack>(actor.Strategy);
        var near = stage.Monster(new Vector3(0, 4, 0));
        stage.Steps(2);

        // Targets has one slot per beam, so a beam without a monster leaves a null in its own
        // place and its object stays inactive. Slot and beam share one index.
        Assert.Equal(2, laser.Targets.Length);
        Assert.Same(near, laser.Targets[0]);
        Assert.Null(laser.Targets[1]);
        Assert.True(laser.Weapon!.Lasers[0]!.GameObject.ActiveSelf);
        Assert.False(laser.Weapon.Lasers[1]!.GameObject.ActiveSelf);

        var far = stage.Monster(new Vector3(3, 6, 0));
        stage.Steps(1);
        Assert.Same(far, laser.Targets[1]);
        Assert.True(laser.Weapon.Lasers[1]!.GameObject.ActiveSelf);

        // A tick every laser interval, on each held monster, with the Avocado's share of the numbers.
        stage.Seconds(0.5f);
        var avocado = FruitAbilityCalculate.CalculateFireMomentAbility(actor, EFruitType.Avocado).ATK;
        // The count is a range because near was held a few steps before far arrived, and a tick
        // may fall on either side of the window's edge.
        Assert.InRange(near.Hits.Count, 2, 4);
        Assert.InRange(far.Hits.Count, 2, 4);
        Assert.All(near.Hits, h => Assert.Equal(avocado, h.ATK));
    }

    [Fact]
    public void APiercingBeamHurtsTheNearestMonstersItCanPierceAndStopsAtTheLast()
    {
        using var stage = new AttackStage();
        var actor = stage.Actor(Origin, EFruitType.Banana, EFruitType.Avocado);
        // This is the premise of the rest: with a pierce amount of 2, only the pests at 3 and 5
        // may be hurt.
        Assert.Equal(2, actor.PierceAmount);
        var line = new[] { 3f, 5f, 7f, 9f }.Select(y => stage.Monster(new Vector3(0, y, 0))).ToArray();
        stage.Seconds(0.4f);

        Assert.NotEmpty(line[0].Hits);
        Assert.Equal(line[0].Hits.Count, line[1].Hits.Count);
        Assert.Empty(line[2].Hits);
        Assert.Empty(line[3].Hits);
        // The ray meets the second pest's edge 4.5 from the muzzle; the beam stops a pest's radius short of it.
        var beam = ((LaserAttack)actor.Strategy!).Weapon!.Lasers[0]!;
        // The picture is stretched along Y by the beam's length over the picture's own length, so
        // the expected scale is that quotient, compared to three decimals.
        Assert.Equal((4.5f - Laser.DefaultMonsterRadius) / Laser.PiercePictureLength, beam.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void AHeldLaserActorPutsItsBeamsOutAndKeepsItsAttackClock()
    {
        using var stage = new AttackStage();
        var actor = stage.Actor(Origin, EFruitType.Avocado);
        var laser = (LaserAttack)actor.Strategy!;
        stage.Monster(new Vector3(1, 5, 0));
        stage.Seconds(0.6f);
        var beam = laser.Weapon!.Lasers[0]!;
        Assert.True(beam.GameObject.ActiveSelf);
        // Kept from before the pick-up. Equality after half a second in hand shows the clock
        // stands still, and a larger value one step after release shows it goes on from here
        // instead of starting over.
        var counted = laser.CountTime;

        actor.BePicked(true);
        actor.Transform.Position = new Vector3(-3, -2, -1);
        stage.Seconds(0.5f);
        Assert.False(beam.GameObject.ActiveSelf);
        Assert.Equal(counted, laser.CountTime);

        actor.BePicked(false);
        actor.Transform.Position = Origin;
        stage.Steps(1);
        Assert.True(beam.GameObject.ActiveSelf);
        Assert.Equal(Origin.X, beam.Transform.Position.X, 3);
        Assert.True(laser.CountTime > counted);
    }

    [Fact]
    public void TheStreamFormSendsOneStreamAMonsterAndHeldItStopsThem()
    {
        using var stage = new AttackStage();
        var actor = stage.Actor(Origin, EFruitType.Watermelon, EFruitType.Banana, EFruitType.Avocado, EFruitType.Lemon);
        var stream = Assert.IsType<LaserAttack_Particle>(actor.Strategy);
        var pest = stage.Monster(new Vector3(0, 5, 0));
        stage.Seconds(0.5f);

        var emitter = stream.Emitters[0]!;
        Assert.True(emitter.fire);
        Assert.InRange(emitter.ParticlePool.Count(p => p.ActiveSelf), 3, 4);
        Assert.NotEmpty(pest.Hits);

        actor.BePicked(true);
        stage.Steps(1);
        // One step in hand must clear the particles of all emitters, not just of the one that was
        // firing.
        Assert.All(stream.Emitters, e => Assert.DoesNotContain(e!.ParticlePool, p => p.ActiveSelf));
        Assert.Null(emitter.LaunchCoroutine);
    }

    [Fact]
    public void AnEmitterKeepsOneLaunchAndGrowsOnlyWhenEveryParticleIsOut()
    {
        using var stage = new AttackStage();
        var emitter = EngineObject
            .Instantiate(stage.Stage.Catalog.Template("StreamEmitter")!)
            .GetComponent<ParticleLaunch>()!;
        emitter.Init(2);
        emitter.StartLaunch(Vector3.UnitY);
        var first = emitter.LaunchCoroutine;
        // A second start while a launch runs may only turn the direction; the same coroutine
        // object shows that no second one was begun.
        emitter.StartLaunch(Vector3.UnitX);
        Assert.Same(first, emitter.LaunchCoroutine);
        Assert.Equal(Vector3.UnitX, emitter.LaunchDir);

        emitter.StopLaunch();
        Assert.Equal(ParticleLaunch.PoolSize, emitter.ParticlePool.Count);
        Assert.DoesNotContain(emitter.ParticlePool, p => p.ActiveSelf);
        // Switching the whole pool on by hand leaves no free particle, so the next request has to
        // add exactly one.
        foreach (var particle in emitter.ParticlePool)
            particle.SetActive(true);
        Assert.NotNull(emitter.GetParticle());
        Assert.Equal(ParticleLaunch.PoolSize + 1, emitter.ParticlePool.Count);
    }
}
