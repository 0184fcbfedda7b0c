/*
 * Checks ad loading, the reward gate, the battle counters and the loading hint inside a simulated
 * world with no real network or ad service. Setup registers a scripted ad service and a switchable
 * network, then adds the AdvManager. RunSeconds moves time on frame by frame, and the tests
 * compare the manager's state with the loads the script recorded. The last three tests need no
 * Setup and work on their own objects.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Tests.Rewards;

public sealed class AdsTests
{
    /// <summary>
    /// Answers inside the call itself, so any delay between loads comes from the manager and not
    /// from this service.
    /// </summary>
    private sealed class ScriptedAds : IAdService
    {
        public int RewardedFailuresLeft;
        public List<(AdKind Kind, float At)> Loads = [];

        public void Initialize(Action<ServiceReply> done) => done(ServiceReply.Ok);

        public void Load(AdKind kind, string placement, Action<ServiceReply> done)
        {
            // Recorded before the outcome is chosen, so failed tries count too.
            Loads.Add((kind, Time.GameTime));
            // The kind is tested first, so an interstitial load never uses up a failure. With 1
            // left, the first rewarded load sees 1 > 0 and fails, and the second sees 0 and
            // succeeds.
            var fail = kind == AdKind.Rewarded && RewardedFailuresLeft-- > 0;
            done(fail ? ServiceReply.Failed("no fill") : ServiceReply.Ok);
        }

        /// <summary>
        /// Ready even after failed loads, so a false RewardAdIsReady must come from the manager's
        /// own record.
        /// </summary>
        public bool IsReady(AdKind kind) => true;

        public void Show(AdKind kind, string placement, Action<bool> done) => done(true);
    }

    private sealed class Network : IReachability
    {
        public NetworkReachability Current { get; set; } = NetworkReachability.LocalAreaNetwork;
    }

    private static (ScriptedAds Ads, Network Net, AdvManager Manager) Setup(GameTestWorld game, int failures)
    {
        var ads = new ScriptedAds { RewardedFailuresLeft = failures };
        var net = new Network();
        // Both services go in before the manager is added, so it cannot begin with others.
        game.World.SetService<IAdService>(ads);
        game.World.SetService<IReachability>(net);
        return (ads, net, new GameObject("Ads").AddComponent<AdvManager>());
    }

    private static void RunSeconds(GameTestWorld game, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
            game.World.RunFrame(0.1f);
    }

    /// <summary>
    /// Three failures use up the first try and both retries, so nine failures end the same way.
    /// </summary>
    [Theory]
    // failed rewarded loads, rewarded ready at the end, rewarded loads tried
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(3, false, 3)]
    [InlineData(9, false, 3)]
    public void RewardedLoadsRetryTwiceThenGiveUpWithoutTouchingInterstitials(int failures, bool ready, int tries)
    {
        using var game = new GameTestWorld(withSave: false);
        var (ads, _, manager) = Setup(game, failures);
        RunSeconds(game, 40f);
        Assert.Equal(ready, manager.RewardAdIsReady());
        Assert.True(manager.IsInterstitialAdReady());
        Assert.Equal(tries, ads.Loads.Count(l => l.Kind == AdKind.Rewarded));
        // 10 s of start-up and 2 s of network checks come before the first load.
        Assert.InRange(ads.Loads[0].At, 12f, 12.3f);
    }

    [Fact]
    public void WithoutNetworkTheLoadsWaitAndStartOnceItReturns()
    {
        using var game = new GameTestWorld(withSave: false);
        var (ads, net, manager) = Setup(game, 0);
        net.Current = NetworkReachability.NotReachable;
        RunSeconds(game, 45f);
        Assert.True(game.Logged("网络等待超时"));
        Assert.True(manager.IsInitialized);
        Assert.Empty(ads.Loads);

        net.Current = NetworkReachability.CarrierData;
        RunSeconds(game, 2f);
        Assert.Equal([AdKind.Rewarded, AdKind.Interstitial], ads.Loads.Select(l => l.Kind));
    }

    [Fact]
    public void TheGateGrantsAtOnceWithNoAdManager()
    {
        using var game = new GameTestWorld(withSave: false);
        var granted = 0;
        // No frame runs after this call, so the reward must be granted before it returns.
        SDKManager.PlayRewardVideo("RV_FreeGold", () => granted++);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void BattleCountersMarkOnceAndClearAtEveryRecord()
    {
        using var game = new GameTestWorld(withSave: false);
        var control = new GameObject("Sdk").AddComponent<SDKEventControl>();
        control.GameSpeedUp();
        control.GameSpeedUp();
        control.OnclickRefresh();
        control.AddWatchedAdv("RV_AddSkill");
        control.AddWatchedAdv("RV_AddSkill");

        Assert.Equal(2, control.WatchedAdv["RV_AddSkill"]);
        var record = control.RecordEvent("wave_complete");
        // Two speed-ups still record 1, a mark and not a count, while watched videos add up by
        // placement.
        Assert.Equal((1, 1), (record["expedite"], record["refresh"]));
        Assert.Equal((0, 0, 0), (control.SpeedUpTimes, control.RvWtachTimes, control.WatchedAdv.Count));
    }

    [Fact]
    public void ANewHintReplacesTheOneShowingAndEachLastsTwoRealSeconds()
    {
        using var game = new GameTestWorld(withSave: false);
        // With game time stopped, only real time can end a hint.
        Time.TimeScale = 0f;
        var first = new GameObject("Hint1").AddComponent<AdvLoadHint>();
        RunSeconds(game, 1f);
        var second = new GameObject("Hint2").AddComponent<AdvLoadHint>();
        game.World.RunFrame(0.01f);
        Assert.False(first.GameObject.Exists());
        Assert.Same(second.GameObject, AdvLoadHint.Showing);

        // The second hint is about 1.5 s old after this run and about 2.2 s after the next, either
        // side of its two seconds.
        RunSeconds(game, 1.5f);
        Assert.True(second.GameObject.Exists());
        RunSeconds(game, 0.7f);
        Assert.False(second.GameObject.Exists());
    }
}
