using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The launch scene's start-up: sets up the services in a fixed order, plays the splash, loads the bundles and
/// hands over to the game scene as soon as the splash has finished and the bundles are loaded. It never waits for
/// the network or for sign-in. A step that fails stops the start with its error instead of starting a game
/// scene without its tables.
/// </summary>
public sealed partial class Launch : Component
{
    private const string LogPrefix = "[Launch] ";

    public const int GameSceneIndex = 1;

    [Setting]
    public bool enableNetworkCheck = true;

    [Setting]
    public float networkTimeoutSeconds = 20f;

    [Setting]
    public float disconnectionToleranceSeconds = 60f;

    private bool mIsFinishLoad;
    private bool mStartupDone;
    private bool mStartupFailed;

    /// <summary>The static tables' loader; the tables install it. It throws when a table cannot be used.</summary>
    public static Action? InitTables { get; set; }

    public bool IsFinishLoad => mIsFinishLoad;

    /// <summary>Every start-up step has run.</summary>
    public bool IsStartupDone => mStartupDone;

    /// <summary>A start-up step threw; the start stops here with the error in the log.</summary>
    public bool IsStartupFailed => mStartupFailed;

    protected override void OnStart()
    {
        // A network block stops time and returns here; loading waits on game time, so it must run again.
        Time.TimeScale = 1f;
        StartRoutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        Log.Info(LogPrefix + "开始初始化游戏...");
        Log.Info(LogPrefix + "网络检测启用: " + Invariant.Text(enableNetworkCheck));
        Log.Info(LogPrefix + "网络超时时间: " + Invariant.Text(networkTimeoutSeconds) + "秒");
        Log.Info(LogPrefix + "断网容忍时间: " + Invariant.Text(disconnectionToleranceSeconds) + "秒");

        if (!Step("MainThreadDispatcher", () => _ = MainThreadDispatcher.Instance, "主线程调度器初始化完成"))
            yield break;
        if (!Step("SplashManager", () => Require(SplashManager.Instance).Init(), "SplashManager初始化完成"))
            yield break;
        try
        {
            Require(LoginManager.Instance).Init();
            Log.Info(LogPrefix + "LoginManager初始化完成");
        }
        catch (Exception e)
        {
            Log.Error(LogPrefix + "LoginManager初始化失败: " + e.Message);
            Log.Warning(LogPrefix + "账号服务可能不可用，游戏将以未登录状态继续");
        }
        if (!Step("GameDataSave", () => Require(GameDataSave.Instance).Init(), "GameDataSave初始化完成"))
            yield break;

        Log.Info(LogPrefix + "开始加载资源包...");
        Routine? bundles = null;
        if (!Step("ABResourceManager", () => bundles = StartRoutine(Require(ABResourceManager.Instance).Init()), null))
            yield break;
        yield return bundles;
        Log.Info(LogPrefix + "资源包加载完成");
        yield return null;

        if (!Step("ExcelDataManager", () => Require(InitTables).Invoke(), "ExcelDataManager初始化完成"))
            yield break;
        if (!Step("NotifyMgr", NotifyMgr.Init, "NotifyMgr初始化完成"))
            yield break;
        Log.Info(LogPrefix + "所有初始化完成，等待网络连接验证...");
        mStartupDone = true;
    }

    /// <summary>Runs one step; a throw is logged with the step's name and stops the start.</summary>
    private bool Step(string rName, Action rAction, string? rDoneLog)
    {
        try
        {
            rAction();
        }
        catch (Exception e)
        {
            mStartupFailed = true;
            Log.Error(LogPrefix + rName + " 初始化失败，启动中止: " + e.Message);
            return false;
        }
        if (rDoneLog is not null)
            Log.Info(LogPrefix + rDoneLog);
        return true;
    }

    private static T Require<T>(T? rService)
        where T : class => rService ?? throw new InvalidOperationException(typeof(T).Name + " 不存在于启动场景");

    /// <summary>
    /// Each frame: the status log every few seconds, then, until the hand-over, the readiness check. The check
    /// also waits for the start-up's own end, so the tables are loaded before the game scene starts.
    /// </summary>
    protected override void OnUpdate()
    {
        debugTimer += Time.DeltaTime;
        if (debugTimer >= DEBUG_INTERVAL)
        {
            debugTimer = 0f;
            LogCurrentStatus();
        }
        if (mIsFinishLoad)
            return;
        if (SplashFinished && BundlesLoaded && mStartupDone)
        {
            Log.Info(LogPrefix + "🚀 极速启动：启动画面和资源加载完成，立即进入游戏（无网络等待）");
            mIsFinishLoad = true;
            LoadGameScene();
        }
        else if (enableNetworkCheck)
            UpdateNetworkStatus();
    }

    private static bool SplashFinished => SplashManager.Instance?.IsFinish ?? false;

    private static bool BundlesLoaded => ABResourceManager.Instance?.IsInitComplete ?? false;

    public void LoadGameScene()
    {
        Log.Info(LogPrefix + "开始加载游戏场景");
        World.Current!.Scenes.Load(GameSceneIndex);
    }
}
