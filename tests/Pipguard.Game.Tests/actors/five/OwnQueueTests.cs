using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using W = Pipguard.Game.Actors.EFruitType;

namespace Pipguard.Game.Tests.Actors.Five;

public sealed class OwnQueueTests
{
    /// <summary>
    /// The frost actor's splits, taken and spent many times a step in a storm: handed out oldest spent first, each
    /// waiting once however often it is returned, queued again after every use, and passed over once destroyed.
    /// </summary>
    [Fact]
    public void SpentSplitsComeBackOldestFirstAndEachWaitsOnceWhileItIsSpent()
    {
        using var stage = new ActorStage();
        var actor = (Actor50004)
            stage.Actor(new Vector3(0, -6, 0), W.Watermelon, W.Banana, W.ManEating, W.Lemon, W.Grape);
        actor.mCurWorkState = BaseActor.EWorkState.None;
        var queue = actor.mBulletQueue_2;
        var first = actor.CreateBullet2()!;
        var second = actor.CreateBullet2()!;
        Assert.NotSame(first, second);

        actor.AddBulletToPool2(first);
        actor.AddBulletToPool2(second);
        actor.AddBulletToPool2(first);
        Assert.Equal(2, queue.Count);
        Assert.False(first.GameObject.ActiveSelf);

        Assert.Same(first, actor.CreateBullet2());
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(queue.Contains(first));
        Assert.True(queue.Contains(second));
        // Spent again, it waits behind the one still queued.
        actor.AddBulletToPool2(first);
        Assert.Equal([second, first], [actor.CreateBullet2()!, actor.CreateBullet2()!]);
        Assert.Equal(0, queue.Count);

        actor.AddBulletToPool2(second);
        actor.AddBulletToPool2(first);
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Same(first, actor.CreateBullet2());
        Assert.Equal(0, queue.Count);
        Assert.Equal(Vector3.Zero, first.Transform.Position);
    }
}
