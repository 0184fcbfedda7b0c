/*
 * Tests the network watchdog against a reachability the test can switch off or make throw. Checks
 * run every 10 seconds from second 60, and each offline one adds 10 to the time without network:
 * 50 brings the warning sign, 60 the block, which stops game time. Most tests use Watch, which
 * holds a small world with one watchdog and runs it to a given second; the last one starts the
 * real game up to the lobby.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Network;

public sealed class InternetDetectTests
{
    /// <summary>
    /// Seconds per frame, small enough for RunTo to stop between two checks.
    /// </summary>
    private const float FrameStep = 0.1f;

    private sealed class Watch : IDisposable
    {
        private readonly GameTestWorld mWorld = new(withSave: false);

        public Watch(bool rWithSign = true)
        {
            mWorld.World.SetService<IReachability>(Net);
            var go = new GameObject("Watchdog");
            // The object stays inactive while it is put together, so the watchdog finds its sign
            // and the test's network in place when it starts.
            go.SetActive(false);
            Detect = go.AddComponent<InternetDetect>();
            if (rWithSign)
            {
                Sign = new GameObject("Sign");
                Detect.mInternetSignPanel = Sign;
            }
            go.SetActive(true);
        }

        public SwitchableReachability Net { get; } = new();
        public InternetDetect Detect { get; }
        public GameObject? Sign { get; }

        public bool Logged(string rText) => mWorld.Logged(rText);

        /// <summary>Runs to half a second past the given one, so a check due on that second has run; real time, as a block stops game time.</summary>
        public void RunTo(float rSeconds)
        {
            // The target is an absolute time, so calls must go upwards; a time already passed runs
            // no frame.
            while (Time.RealTime < rSeconds + 0.5f)
                mWorld.World.RunFrame(FrameStep);
        }

        public void Dispose()
        {
            // The time scale is static, so a test that ends blocked would leave game time stopped
            // for the next one.
            Time.TimeScale = 1f;
            mWorld.Dispose();
        }
    }

    [Fact]
    public void A_steady_network_never_warns_or_blocks()
    {
        using var watch = new Watch();
        // Long enough for some fifteen checks, from second 60 to 200.
        watch.RunTo(200);
        Assert.True(watch.Detect.IsNetworkCheckEnabled());
        Assert.False(watch.Detect.IsGameBlocked());
        Assert.False(watch.Sign!.ActiveSelf);
        Assert.False(watch.Logged("网络状态变化"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Offline_from_start_warns_at_the_fifth_check_and_blocks_at_the_sixth_then_a_check_with_network_lifts_it()
    {
        using var watch = new Watch();
        watch.Net.Online = false;
        watch.RunTo(59);
        Assert.False(watch.Detect.IsNetworkCheckEnabled());
        watch.RunTo(80);
        // Checks at 60, 70 and 80 have each added 10, which leaves 30 of the 60 that bring the
        // block.
        Assert.Equal(30f, watch.Detect.NoNetworkDuration);
        Assert.Equal(30f, watch.Detect.GetTimeUntilBlock());
        watch.RunTo(90);
        Assert.False(watch.Sign!.ActiveSelf);
        watch.RunTo(100);
        Assert.True(watch.Sign.ActiveSelf);
        Assert.False(watch.Detect.IsGameBlocked());
        watch.RunTo(110);
        Assert.True(watch.Detect.IsGameBlocked());
        Assert.Equal(0f, Time.TimeScale);

        // Game time stands still while blocked; the recheck the block page offers is what brings it back.
        var recovered = 0;
        // Set only now, so the count covers just this recovery.
        watch.Detect.SetNetworkCallbacks(null, () => recovered++);
        watch.Net.Online = true;
        // Takes effect within the call; no frame is run before the results are read.
        watch.Detect.ForceNetworkRecheck();
        Assert.False(watch.Detect.IsGameBlocked());
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(watch.Sign.ActiveSelf);
        Assert.Equal(0f, watch.Detect.NoNetworkDuration);
        Assert.Equal(1, recovered);
    }

    [Fact]
    public void A_warning_without_a_block_clears_on_recovery_and_a_new_spell_counts_from_nothing()
    {
        using var watch = new Watch();
        watch.Net.Online = false;
        watch.RunTo(100);
        Assert.True(watch.Detect.HasShownWarning);
        watch.Net.Online = true;
        // The check at 110 would have been the sixth offline one and brought the block. Finding
        // the network back, it clears the warning and the count instead.
        watch.RunTo(110);
        Assert.False(watch.Sign!.ActiveSelf);
        Assert.Equal(0f, watch.Detect.NoNetworkDuration);
        Assert.Equal(1f, Time.TimeScale);
        watch.Net.Online = false;
        // The new spell has its checks at 120, 130, 140 and 150, which make 40, still short of the
        // warning. The one at 160 is the fifth.
        watch.RunTo(150);
        Assert.False(watch.Detect.HasShownWarning);
        watch.RunTo(160);
        Assert.True(watch.Detect.HasShownWarning);
    }

    [Fact]
    public void A_failing_reachability_counts_as_connected_and_an_early_recheck_only_warns()
    {
        // Built without a sign, so the watchdog must also manage with no panel set.
        using var watch = new Watch(rWithSign: false);
        // No time has passed and checks are not enabled yet, so the call may only log.
        watch.Detect.ForceNetworkRecheck();
        Assert.True(watch.Logged("网络检测尚未启用"));
        watch.Net.Throws = true;
        watch.RunTo(200);
        Assert.True(watch.Logged("网络状态检查异常"));
        Assert.True(watch.Detect.HasConnectedInternet);
        Assert.False(watch.Detect.IsGameBlocked());
        // With no spell running there is no time to count down, which is reported as -1.
        Assert.Equal(-1f, watch.Detect.GetTimeUntilBlock());
    }

    [Fact]
    public void A_second_watchdog_destroys_itself_and_leaves_the_first_registered()
    {
        using var watch = new Watch();
        var second = new GameObject("Second").AddComponent<InternetDetect>();
        // Gives the second one frames in which to start and remove itself.
        watch.RunTo(1);
        Assert.False(second.Exists());
        Assert.Same(watch.Detect, InternetDetect.Instance);
    }

    [Fact]
    public void The_game_s_own_watchdog_shows_its_sign_over_the_lobby_when_offline_and_hides_it_on_recovery()
    {
        using var game = new Data.Startup.LaunchHost(cartoonSeen: true);
        var net = new SwitchableReachability();
        game.World.SetService<IReachability>(net);
        game.Start().RunToLobby();
        var sign = InternetDetect.Instance.mInternetSignPanel!;
        Assert.False(sign.ActiveSelf);

        net.Online = false;
        // Half-second frames to the fifth offline check, 100 s after the start; the lobby stays up.
        while (Time.GameTime < 102f)
            game.Host.Frame(1, 0.5f);
        Assert.True(sign.ActiveInHierarchy);
        Assert.Equal(NetworkSign.Title, sign.GetComponentsInChildren<Engine.UI.Text>()[0].Value);
        Assert.NotNull(game.Lobby);

        // The network returns before the sixth offline check, so the check at 110 hides the sign
        // and game time, which the loop waits on, never stops.
        net.Online = true;
        while (Time.GameTime < 112f)
            game.Host.Frame(1, 0.5f);
        Assert.False(sign.ActiveSelf);
        Assert.False(InternetDetect.Instance.IsGameBlocked());
    }
}
