/*
 * Checks that CountAmount leaves its number alone until isStart is set, and then does not stop at
 * zero. From 1, two intervals of 0.5 are enough to reach -1.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle.Effects;

public class CountAmountTests
{
    [Fact]
    public void ItShowsItsAmountWhenIdleThenCountsDownPastZeroOnceStarted()
    {
        using var world = new GameTestWorld(withSave: false);
        var go = new GameObject("Countdown");
        var count = go.AddComponent<CountAmount>();
        count.text = go.AddComponent<Text>();
        count.totalAmount = 1;
        count.intervalTime = 0.5f;

        world.Frame(60);
        Assert.Equal("1", count.text.Value);

        count.isStart = true;
        world.Frame(61);
        Assert.Equal("-1", count.text.Value);
    }
}
