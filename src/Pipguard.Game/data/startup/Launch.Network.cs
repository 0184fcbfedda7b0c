/*
 * Tracks the network for the launch component and logs start-up progress. Until the hand-over, and
 * only with the network check on, the per-frame update calls UpdateNetworkStatus, which turns the
 * watchdog's answer into two flags and two timers. CheckNetworkPermission decides from those same
 * fields and may raise the notice. None of this state holds up the hand-over, which depends on the
 * splash, the bundles and the start-up steps.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

public sealed partial class Launch
{
    private const float DEBUG_INTERVAL = 3.0f;

    private INetworkWatchdog? internetDetector;
    private float debugTimer;
    private float networkTimeoutTimer;
    private bool hasEverConnected;
    /// <summary>
    /// Set only by UpdateNetworkStatus and the reset, so it keeps its last value once the hand-over
    /// ends the polling.
    /// </summary>
    private bool isCurrentlyConnected;
    private float disconnectionTimer;
    /// <summary>
    /// The last logged states start as false, so nothing is logged until one of the three is true.
    /// </summary>
    private bool lastSplashState;
    private bool lastABState;
    private bool lastNetworkState;

    /// <summary>
    /// Finds the network watchdog, making it when none runs yet; the watchdog installs it. While none is installed
    /// the launch scene is built with the network check off.
    /// </summary>
    public static Func<INetworkWatchdog?>? WatchdogSource { get; set; }

    public void UpdateNetworkStatus()
    {
        // Asked for again on each call until one is found, then kept; without one, the flags and
        // timers stay as they are.
        internetDetector ??= WatchdogSource?.Invoke();
        if (internetDetector is null)
        {
            Log.Error(LogPrefix + "无法获取InternetDetect实例！");
            return;
        }
        if (internetDetector.IsConnected)
        {
            if (!isCurrentlyConnected)
                Log.Info(LogPrefix + "✅ 网络连接已建立");
            isCurrentlyConnected = true;
            hasEverConnected = true;
            // Only an unbroken outage counts: 40 seconds offline, a reconnect, then 30 more gives
            // 30, not 70.
            disconnectionTimer = 0f;
            return;
        }
        if (isCurrentlyConnected)
        {
            Log.Warning(LogPrefix + "⚠️ 网络连接已断开");
            isCurrentlyConnected = false;
        }
        // One timer runs at a time: the outage timer after a first connection, the time-out timer
        // before it.
        if (hasEverConnected)
            disconnectionTimer += Time.DeltaTime;
        else
            networkTimeoutTimer += Time.DeltaTime;
    }

    /// <summary>Logs the three start-up states, only when one of them changed since the last status log.</summary>
    public void LogCurrentStatus()
    {
        var splash = SplashFinished;
        var bundles = BundlesLoaded;
        // With no watchdog the network counts as connected.
        var network = internetDetector?.IsConnected ?? true;
        if (splash == lastSplashState && bundles == lastABState && network == lastNetworkState)
            return;
        // The network is left out of the progress: one of the two states done gives 50.0% (1/2).
        var done = (splash ? 1 : 0) + (bundles ? 1 : 0);
        Log.Info(LogPrefix + Invariant.Format("=== 🚀 极速启动进度: {0:F1}% ({1}/{2}) ===", done * 50f, done, 2));
        Log.Info(
            LogPrefix
                + "🎬 启动画面: "
                + StateText(splash)
                + " | 📦 资源加载: "
                + StateText(bundles)
                + " | 🌐 网络连接: 🚀 后台检测（不阻塞启动）"
        );
        if (enableNetworkCheck)
        {
            var reach = World.Current?.GetService<IReachability>()?.Current.ToString() ?? "Unknown";
            Log.Info(
                LogPrefix
                    + "📡 网络可达性: "
                    + reach
                    + " | "
                    + Invariant.Format("当前连接={0} | 检测器状态={1}", isCurrentlyConnected, network)
            );
        }
        if (!mIsFinishLoad)
            Log.Info(LogPrefix + "⏱️ 预计剩余时间: " + EstimateRemainingTime(splash, bundles, network));
        lastSplashState = splash;
        lastABState = bundles;
        lastNetworkState = network;
    }

    private static string StateText(bool rDone) => rDone ? "✅ 完成" : "⏳ 进行中";

    public string EstimateRemainingTime(bool splashFinished, bool abInitComplete, bool networkConnected) =>
        (splashFinished, abInitComplete) switch
        {
            (false, false) => "5-10秒（等待资源加载和启动画面）",
            (false, true) => "1-3秒（等待启动画面完成）",
            (true, false) => "3-8秒（等待资源加载完成）",
            _ => "🚀 即将完成（极速启动）",
        };

    /// <summary>Whether play may go on without the network-required notice; no part of the game asks it.</summary>
    public bool CheckNetworkPermission()
    {
        // After a first connection only the outage timer matters. With a tolerance of 60, an
        // outage of 45 seconds logs 15.0 left and returns true; at exactly 60 it returns false and
        // shows the notice.
        if (hasEverConnected)
        {
            if (isCurrentlyConnected)
                return true;
            if (disconnectionTimer < disconnectionToleranceSeconds)
            {
                Log.Warning(
                    LogPrefix
                        + Invariant.Format(
                            "网络暂时断开，剩余容忍时间: {0:F1}秒",
                            disconnectionToleranceSeconds - disconnectionTimer
                        )
                );
                return true;
            }
            Log.Error(
                LogPrefix
                    + Invariant.Format("网络断开超过容忍时间({0}秒)，游戏需要网络连接", disconnectionToleranceSeconds)
            );
            ShowNetworkRequiredMessage(null);
            return false;
        }
        // Before any connection the answer is false either way; reaching the limit only adds the
        // error and the notice.
        if (networkTimeoutTimer >= networkTimeoutSeconds)
        {
            Log.Error(
                LogPrefix + Invariant.Format("网络连接超时({0}秒)，游戏需要网络连接才能运行", networkTimeoutSeconds)
            );
            ShowNetworkRequiredMessage(null);
        }
        return false;
    }

    /// <summary>Shows the overlay when the scene carries one; without it the notice goes to the log.</summary>
    public void ShowNetworkRequiredMessage(string? customMessage)
    {
        if (NetworkRequiredUI.Instance is not { } overlay)
        {
            Log.Error(
                LogPrefix
                    + (
                        string.IsNullOrEmpty(customMessage)
                            ? "请检查网络连接。本游戏需要网络连接才能正常运行。"
                            : customMessage
                    )
            );
            return;
        }
        // Without a custom text the overlay keeps the message it already holds; either call stops
        // game time.
        if (string.IsNullOrEmpty(customMessage))
            overlay.ShowNetworkRequiredMessage();
        else
            overlay.ShowNetworkRequiredMessage(customMessage);
    }

    /// <summary>
    /// Clearing the finish flag lets the per-frame readiness check run again. The splash, bundle
    /// and start-up results are kept, so if all three still hold, the next update loads the game
    /// scene again.
    /// </summary>
    public void ResetLaunchState()
    {
        Log.Info(LogPrefix + "重置启动状态");
        networkTimeoutTimer = 0f;
        disconnectionTimer = 0f;
        hasEverConnected = false;
        isCurrentlyConnected = false;
        mIsFinishLoad = false;
    }
}
