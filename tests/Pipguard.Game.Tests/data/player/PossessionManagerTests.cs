/*
 * Checks how PossessionManager turns the time since the stored LastUpdateTime into stamina. Each
 * test stores a stamina and a tick before it adds the component, runs frames on the world's own
 * clock, and then reads the results back.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Data;

public sealed class PossessionManagerTests
{
    /// <summary>
    /// With 27 stamina and 17 minutes, three whole steps give 30, the tick moves 15 and 2 minutes
    /// carry over. At 40, above the cap, nothing is added or taken away and the tick jumps to now.
    /// </summary>
    [Theory]
    // stamina, minutes since the stored tick, stamina after, minutes the tick moved forward
    [InlineData(27, 17, 30, 15)]
    [InlineData(29, 12, 30, 10)]
    [InlineData(20, 4, 20, 0)]
    [InlineData(40, 60, 40, 60)]
    public void RegeneratesAPointPerFiveMinutesUpToTheCapCarryingTheRest(int stamina, int ago, int after, int moved)
    {
        using var game = new GameTestWorld();
        GameData.PlayerStamina = stamina;
        var tick = GameTestWorld.Start.AddMinutes(-ago);
        Prefs.SetString("LastUpdateTime", Invariant.Text(tick));
        new GameObject("Possessions").AddComponent<PossessionManager>();

        // One fixed step: a later one would see full stamina and stop the clock at now.
        game.World.RunFrame(0.02f);

        Assert.Equal(after, GameData.PlayerStamina);
        Assert.True(Invariant.TryParseTime(Prefs.GetString("LastUpdateTime"), out var stored));
        Assert.Equal(tick.AddMinutes(moved), stored);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("2031-01-01 00:00:00")]
    public void AnUnreadableOrFutureTickRestartsTheClockFromNow(string stored)
    {
        using var game = new GameTestWorld();
        GameData.PlayerStamina = 10;
        Prefs.SetString("LastUpdateTime", stored);
        new GameObject("Possessions").AddComponent<PossessionManager>();
        game.Frame(2);

        Assert.Equal(Invariant.Text(GameTestWorld.Start), Prefs.GetString("LastUpdateTime"));
        // Two whole steps fit into 11 minutes counted from the restarted tick, so 10 becomes 12.
        game.ClockSource.Advance(TimeSpan.FromMinutes(11));
        game.Frame(2);
        Assert.Equal(12, GameData.PlayerStamina);
    }
}
