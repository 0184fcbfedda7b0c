/*
 * Polls the platform's reachability and turns the results into a warning sign, a stopped time
 * scale and a blocked flag that other code reads. Install hooks it into start-up and the game
 * scene, and OnCreate keeps a single registered instance across scene loads. OnStart schedules the
 * first check; from then on each check goes to either CountOffline or Recover, which share the
 * offline count and the warning and block flags. Those flags make each stage fire once per outage,
 * and Recover resets them together.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Data;

/// <summary>
/// Watches reachability for the whole run: first check a minute after start, then every ten seconds. Offline time
/// is counted in check intervals, not measured, so a long frame never jumps straight to a block. After 45 offline
/// seconds the sign shows, after 60 game time stops and play is blocked; the first check with network lifts it all.
/// </summary>
public sealed class InternetDetect : Component, INetworkWatchdog
{
    public const float INITIAL_DELAY = 60.0f;
    public const float NETWORK_CHECK_INTERVAL = 10.0f;
    public const float WARNING_TIME = 45.0f;
    public const float MAX_NO_NETWORK_TIME = 60.0f;

    private const string LogPrefix = "[InternetDetect] ";

    private static InternetDetect? instance;

    /// <summary>
    /// Registers a reset for the static reference, so a stale watchdog is not carried over when
    /// static state is cleared.
    /// </summary>
    static InternetDetect() => StaticState.Register(() => instance = null);

    [Setting]
    public GameObject? mInternetSignPanel;

    /// <summary>
    /// Starts true, so the game counts as connected until a check says otherwise; a check that
    /// throws also sets it back to true.
    /// </summary>
    public bool HasConnectedInternet = true;

    private Action? mStopAction;
    private Action? mRecoverAction;
    /// <summary>
    /// Grows by a whole interval per offline check and returns to zero only in Recover.
    /// </summary>
    private float noNetworkDuration;
    /// <summary>
    /// Stays true once checking has begun, unlike isNetworkCheckEnabled, which OnDestroy clears to
    /// stop further checks.
    /// </summary>
    private bool hasStartedStrictCheck;
    private bool isNetworkCheckEnabled;
    private bool hasShownWarning;
    private bool isGameBlocked;

    /// <summary>The registered watchdog; else one in the scene; else a new one on its own object.</summary>
    public static InternetDetect Instance
    {
        get
        {
            if (instance.Exists())
                return instance;
            var found = World.Current?.FindObjectOfType<InternetDetect>();
            if (found.Exists())
                return found;
            var made = new GameObject("InternetDetect").AddComponent<InternetDetect>();
            Log.Info(LogPrefix + "自动创建InternetDetect实例");
            return made;
        }
    }

    bool INetworkWatchdog.IsConnected => HasConnectedInternet;

    public bool HasStartedStrictCheck => hasStartedStrictCheck;

    public bool HasShownWarning => hasShownWarning;

    public float NoNetworkDuration => noNetworkDuration;

    /// <summary>
    /// Installs the watchdog as the one start-up and the game scene read, and places it, with its sign, in the
    /// launch scene, so the warning is seen and not only logged.
    /// </summary>
    public static void Install()
    {
        // Both hooks look Instance up on each call instead of capturing an object, so they follow
        // a watchdog that was replaced.
        Launch.WatchdogSource = static () => Instance;
        Battle.GameSceneHooks.IsPlayBlocked = static () => Instance.IsGameBlocked();
        // The Contains test keeps a repeated Install from adding the builder twice.
        if (!LaunchScene.Builders.Contains(PlaceWithSign))
            LaunchScene.Builders.Add(PlaceWithSign);
    }

    /// <summary>A start-up run again after a block finds the first watchdog still there and places none.</summary>
    private static void PlaceWithSign()
    {
        if (instance.Exists())
            return;
        var go = new GameObject("InternetDetect");
        // The object stays inactive while it is assembled, so that OnCreate finds the sign already
        // assigned and can hide it.
        go.SetActive(false);
        var detect = go.AddComponent<InternetDetect>();
        detect.mInternetSignPanel = NetworkSign.Create(go);
        go.SetActive(true);
    }

    protected override void OnCreate()
    {
        // A second watchdog destroys its own object and leaves before touching the registration,
        // so the first one's count and block survive.
        if (instance.Exists() && instance != this)
        {
            Log.Info(LogPrefix + "检测到重复实例，销毁当前对象");
            Destroy(GameObject);
            return;
        }
        instance = this;
        Log.Info(LogPrefix + "网络检测启动，使用平台自带的可达性检测");
        GameObject.DontDestroyOnLoad();
        if (mInternetSignPanel.Exists())
            mInternetSignPanel.SetActive(false);
        Log.Info(LogPrefix + "✅ 极简版本启动完成");
    }

    protected override void OnStart()
    {
        // A duplicate rejected in OnCreate must not schedule checks of its own.
        if (instance != this)
            return;
        Log.Info(LogPrefix + Invariant.Format("首次网络检测将在{0}秒后进行", INITIAL_DELAY));
        Invoke(nameof(StartSimpleNetworkCheck), INITIAL_DELAY);
    }

    public void StartSimpleNetworkCheck()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Info(LogPrefix + "对象已销毁，取消网络检测启动");
            return;
        }
        Log.Info(LogPrefix + "🔍 开始简单网络检测");
        isNetworkCheckEnabled = true;
        hasStartedStrictCheck = true;
        // The zero delay runs the first check at once, so an outage already present counts from
        // this moment.
        InvokeRepeating(nameof(CheckSimpleNetworkStatus), 0f, NETWORK_CHECK_INTERVAL);
    }

    public void CheckSimpleNetworkStatus()
    {
        if (!isNetworkCheckEnabled)
            return;
        try
        {
            // Without a world or a reachability service the answer defaults to a local network, so
            // a platform that cannot tell is treated as connected and never blocked.
            var reach = World.Current?.GetService<IReachability>()?.Current ?? NetworkReachability.LocalAreaNetwork;
            var connected = reach != NetworkReachability.NotReachable;
            // Only the log line depends on a change; Recover or CountOffline runs on every check,
            // because the offline count must grow while the state stays the same.
            if (connected != HasConnectedInternet)
            {
                HasConnectedInternet = connected;
                Log.Info(LogPrefix + (connected ? "✅" : "❌") + " 网络状态变化: " + (connected ? "已连接" : "未连接"));
            }
            if (connected)
                Recover();
            else
                CountOffline();
        }
        catch (Exception e)
        {
            Log.Warning(LogPrefix + "网络状态检查异常: " + e.Message);
            // A failed query counts as connected but leaves the offline count and any block as
            // they are; the next check that succeeds decides.
            HasConnectedInternet = true;
        }
    }

    private void CountOffline()
    {
        // The first offline check already adds ten seconds, so the count reads 10 when the outage
        // is first noticed.
        noNetworkDuration += NETWORK_CHECK_INTERVAL;
        // Counts move in tens, so 45 is first passed at 50, on the fifth offline check in a row.
        if (noNetworkDuration >= WARNING_TIME && !hasShownWarning)
        {
            hasShownWarning = true;
            ShowSign(true);
            Log.Warning(LogPrefix + Invariant.Format("⚠️ 无网络已持续{0}秒", WARNING_TIME));
        }
        // Reached at exactly 60, on the sixth offline check. The flag keeps the stop callback from
        // running again on later checks.
        if (noNetworkDuration >= MAX_NO_NETWORK_TIME && !isGameBlocked)
        {
            isGameBlocked = true;
            ShowSign(true);
            Time.TimeScale = 0f;
            mStopAction?.Invoke();
            Log.Error(LogPrefix + Invariant.Format("❌ 无网络已持续{0}秒，中断游戏", MAX_NO_NETWORK_TIME));
        }
    }

    private void Recover()
    {
        // With nothing counted, shown or blocked there is nothing to undo; this keeps ordinary
        // online checks from logging a recovery every ten seconds.
        if (noNetworkDuration <= 0f && !hasShownWarning && !isGameBlocked)
            return;
        Log.Info(LogPrefix + "✅ 网络恢复");
        noNetworkDuration = 0f;
        hasShownWarning = false;
        ShowSign(false);
        // Time scale and callback are touched only after a real block, so recovering from a mere
        // warning leaves a pause set elsewhere alone.
        if (!isGameBlocked)
            return;
        isGameBlocked = false;
        Time.TimeScale = 1f;
        mRecoverAction?.Invoke();
    }

    private void ShowSign(bool rShow)
    {
        if (mInternetSignPanel.Exists())
            mInternetSignPanel.SetActive(rShow);
    }

    /// <summary>
    /// Runs the regular check out of turn, so an offline result adds a full interval to the count
    /// here too. Before checking is enabled it only logs.
    /// </summary>
    public void ForceNetworkRecheck()
    {
        if (!isNetworkCheckEnabled)
        {
            Log.Warning(LogPrefix + "网络检测尚未启用");
            return;
        }
        Log.Info(LogPrefix + "🔄 手动检测网络");
        CheckSimpleNetworkStatus();
    }

    public void EnableNetworkCheckImmediately()
    {
        if (isNetworkCheckEnabled)
            return;
        Log.Info(LogPrefix + "🚀 立即启用网络检测");
        // The pending delayed start is cancelled first; otherwise it would fire later and schedule
        // a second repeating check, doubling the pace of the count.
        CancelInvoke(nameof(StartSimpleNetworkCheck));
        StartSimpleNetworkCheck();
    }

    /// <summary>
    /// Replaces both callbacks, null meaning none. They run after the time scale has been changed,
    /// on block and on recovery.
    /// </summary>
    public void SetNetworkCallbacks(Action? stopAction, Action? recoverAction)
    {
        mStopAction = stopAction;
        mRecoverAction = recoverAction;
    }

    public bool IsGameBlocked() => isGameBlocked;

    public bool IsNetworkCheckEnabled() => isNetworkCheckEnabled;

    /// <summary>
    /// Returns -1 when no countdown is running, either before the first check or while connected.
    /// After two offline checks it gives 60 - 20 = 40, and it stops at 0.
    /// </summary>
    public float GetTimeUntilBlock() =>
        !hasStartedStrictCheck || HasConnectedInternet ? -1f : Math.Max(0f, MAX_NO_NETWORK_TIME - noNetworkDuration);

    public string GetNetworkStatusInfo()
    {
        // A missing service reads "Unknown" here, although the check itself treats that case as
        // connected.
        var reach = World.Current?.GetService<IReachability>()?.Current.ToString() ?? "Unknown";
        return "Reachability: "
            + reach
            + ", Connected: "
            + Invariant.Text(HasConnectedInternet)
            + ", "
            + Invariant.Format("NoNetTime: {0:F1}s, GameBlocked: {1}", noNetworkDuration, isGameBlocked);
    }

    public bool IsInRestrictedNetworkEnvironment() => false;

    protected override void OnDestroy()
    {
        Log.Info(LogPrefix + "🔄 销毁网络检测对象");
        // Clearing the reference first is what the null test below relies on: for a duplicate,
        // instance still points at the registered watchdog and the time scale is left alone.
        if (instance == this)
            instance = null;
        isNetworkCheckEnabled = false;
        // Only the registered watchdog owns the time scale; a duplicate dying at birth must not touch a block.
        if (instance is null)
            Time.TimeScale = 1f;
        CancelInvoke();
    }
}
