/*
 * Holds the shipped table of actors against the code: the templates of actors with at most four
 * fruits must between them use the listed attack strategies and all trap attributes, and a trap
 * must not combine attributes its strategy cannot serve. Templates are read from the catalog
 * without placing an actor.
 */
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Tests.Actors.Attacks;

public sealed class StrategyMapTests
{
    [Fact]
    public void EveryStrategyAndEveryTrapAttributeServesSomeActor()
    {
        using var stage = new ActorStage();
        var actors = stage
            .Tables.FruitResourceExcelData.FruitInfos.Where(r => r.OwnTypes.Length <= 4)
            .Select(r => stage.Catalog.Template(r.ActorName)!.GetComponent<FruitActor>()!)
            .ToList();

        // Single throws when a template carries no attack component or several, so each actor is
        // also held to exactly one strategy.
        var strategies = actors
            .Select(a => a.GameObject.Components.OfType<BaseAttack>().Single().GetType())
            .ToHashSet();
        Type[] all =
        [
            typeof(FlyBulletAttack),
            typeof(GatherAttack),
            typeof(GatherTrapAttack),
            typeof(LightningAttack),
            typeof(ThrowAttack),
            typeof(TrapBulletAttack),
            typeof(LaserAttack),
            typeof(LaserAttack_Particle),
        ];
        // Set equality works both ways: an unused strategy fails, and so does one missing from the
        // list above.
        Assert.Equal(all.ToHashSet(), strategies);

        var attributes = actors
            .Select(a => a.bulletTemplate)
            .OfType<TrapBullet>()
            .SelectMany(t => t.allAttackAttribute)
            .ToHashSet();
        Assert.Equal(Enum.GetValues<ETrapBulletAttribute>().ToHashSet(), attributes);

        // A trap makes one kind of thing, and the gather-less trap strategy never lays charge-spending traps.
        foreach (var actor in actors.Where(a => a.bulletTemplate is TrapBullet))
        {
            // The pattern leans on the enum's order: values from SplitGrapeBomb upward count as
            // makers, ChainLightning excepted.
            var trap = (TrapBullet)actor.bulletTemplate!;
            var makers = trap.allAttackAttribute.Count(a =>
                a is >= ETrapBulletAttribute.SplitGrapeBomb and not ETrapBulletAttribute.ChainLightning
            );
            Assert.True(makers <= 1, actor.Name);
            Assert.True(makers == 0 || trap.splitBulletPrefab is not null, actor.Name);
            if (actor.GetComponent<GatherTrapAttack>() is not null)
                Assert.DoesNotContain(
                    trap.allAttackAttribute,
                    a => a is ETrapBulletAttribute.GatherPitayaBullet or ETrapBulletAttribute.GatherPitayaLaser
                );
        }
    }
}
