using System.Numerics;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using W = Pipguard.Game.Actors.EFruitType;

namespace Pipguard.Game.Tests.Actors.Five;

/// <summary>
/// The freezing actor's chain strikes the nearest living pest it has not struck. A cascade asks the same search
/// again and again, and the answer of an earlier chain must give way to what changed on the field since.
/// </summary>
public sealed class FreezeChainTests
{
    [Theory]
    [InlineData("nothing", "near")]
    [InlineData("the near pest died", "far")]
    [InlineData("a pest stepped nearer", "newcomer")]
    [InlineData("a pest stepped in and the near one died", "newcomer")]
    public void AChainFromThePestAnEarlierChainStartedFromStrikesWhoIsNearestNow(string rChange, string rStruck)
    {
        using var stage = new ActorStage();
        // One strike a chain.
        var actor = FreezingActor(stage, 2);
        var origin = stage.Monster(new Vector3(0, 2, 0));
        var pests = new Dictionary<string, FakeMonster>
        {
            ["near"] = stage.Monster(new Vector3(1.5f, 2, 0)),
            ["far"] = stage.Monster(new Vector3(-2.5f, 2, 0)),
            ["newcomer"] = stage.Monster(new Vector3(4f, 4f, 0)),
        };
        stage.Steps(1);
        actor.FreezeEnemy(origin);
        stage.Steps(10);
        Assert.Single(pests["near"].Hits);
        var stamp = Physics.LayerStamp(Layers.MaskOf(Layers.Monster));

        if (rChange.Contains("died"))
            pests["near"].IsDead = true;
        if (rChange.Contains("nearer") || rChange.Contains("stepped in"))
            pests["newcomer"].Transform.Position = new Vector3(0, 1f, 0);
        Assert.Equal(rChange.Contains("step"), stamp != Physics.LayerStamp(Layers.MaskOf(Layers.Monster)));
        var before = pests.ToDictionary(p => p.Key, p => p.Value.Hits.Count);
        actor.FreezeEnemy(origin);
        stage.Steps(10);

        foreach (var (name, pest) in pests)
            Assert.Equal(before[name] + (name == rStruck ? 1 : 0), pest.Hits.Count);
    }

    [Fact]
    public void AChainPassesOverEveryPestItStruckEvenWhenAnEarlierChainsAnswerIsKept()
    {
        using var stage = new ActorStage();
        var actor = FreezingActor(stage, 3);
        // From the first pest struck the origin is nearer than the second, but the chain began there.
        var origin = stage.Monster(new Vector3(0, 2, 0));
        var first = stage.Monster(new Vector3(1.5f, 2, 0));
        var second = stage.Monster(new Vector3(4f, 2, 0));
        stage.Steps(1);
        actor.FreezeEnemy(origin);
        actor.FreezeEnemy(origin);
        stage.Steps(20);

        // The origin's one hit is the stun of the first freeze, which no chain strike adds to.
        Assert.Single(origin.Hits);
        Assert.Equal(2, first.Hits.Count);
        Assert.Equal(2, second.Hits.Count);
    }

    /// <summary>The freezing actor held out of its own attack cycle, so only the chains a test starts strike.</summary>
    private static Actor50004 FreezingActor(ActorStage rStage, int rChainTargets)
    {
        var actor = (Actor50004)
            rStage.Actor(new Vector3(0, -6, 0), W.Watermelon, W.Banana, W.ManEating, W.Lemon, W.Grape);
        actor.mCurWorkState = BaseActor.EWorkState.None;
        actor.maxChainTargets = rChainTargets;
        return actor;
    }
}
