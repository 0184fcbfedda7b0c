using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Data;

/// <summary>
/// The full-screen "network needed" notice with retry and exit. It stops game time while shown. The launch
/// scene places none, so the launch step writes its notice to the log; a scene that carries this overlay gets it
/// shown instead.
/// </summary>
public sealed class NetworkRequiredUI : Component
{
    private const string LogPrefix = "[NetworkRequiredUI] ";

    /// <summary>Real seconds between a retry's recheck and the restart of the start-up flow.</summary>
    private const float RetryDelaySeconds = 2f;

    private static NetworkRequiredUI? instance;

    static NetworkRequiredUI() => StaticState.Register(() => instance = null);

    [Setting]
    public GameObject? networkRequiredPanel;

    [Setting]
    public Text? titleText;

    [Setting]
    public Text? messageText;

    [Setting]
    public Button? retryButton;

    [Setting]
    public Button? exitButton;

    [Setting]
    public string networkRequiredTitle = "需要网络连接";

    [Setting]
    public string networkRequiredMessage =
        "本游戏需要网络连接才能正常运行。\n\n网络连接用于：\n• 加载游戏内容和更新\n• 显示广告以支持免费游戏\n• 保存游戏进度到云端\n• 获取最新活动信息\n\n请检查您的网络连接后重试。";

    /// <summary>The registered overlay, else one in the scene, else none.</summary>
    public static NetworkRequiredUI? Instance =>
        instance.Exists() ? instance : World.Current?.FindObjectOfType<NetworkRequiredUI>(includeInactive: true);

    protected override void OnCreate()
    {
        if (instance.Exists() && !ReferenceEquals(instance, this))
        {
            Enabled = false;
            Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad();
        networkRequiredPanel?.SetActive(false);
        titleText?.Value = networkRequiredTitle;
        messageText?.Value = networkRequiredMessage;
        retryButton?.OnClick.AddListener(OnRetryClicked);
        exitButton?.OnClick.AddListener(OnExitClicked);
    }

    public void ShowNetworkRequiredMessage()
    {
        Log.Info(LogPrefix + "显示网络要求提示");
        Show();
    }

    public void ShowNetworkRequiredMessage(string customMessage)
    {
        Log.Info(LogPrefix + "显示自定义网络要求提示");
        messageText?.Value = customMessage;
        Show();
    }

    public void HideNetworkRequiredMessage()
    {
        Log.Info(LogPrefix + "隐藏网络要求提示");
        networkRequiredPanel?.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void SetCustomMessage(string title, string message)
    {
        titleText?.Value = title;
        messageText?.Value = message;
    }

    private void Show()
    {
        networkRequiredPanel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    private void OnRetryClicked()
    {
        Log.Info(LogPrefix + "用户点击重试");
        HideNetworkRequiredMessage();
        World.Current?.FindObjectOfType<InternetDetect>()?.ForceNetworkRecheck();
        if (World.Current?.FindObjectOfType<Launch>() is not null)
            StartRoutine(RestartAfterRetry());
    }

    private static IEnumerator RestartAfterRetry()
    {
        yield return Wait.RealSeconds(RetryDelaySeconds);
        Log.Info(LogPrefix + "重新启动游戏流程");
    }

    private void OnExitClicked()
    {
        Log.Info(LogPrefix + "用户选择退出游戏");
        World.Current?.GetService<GameHost>()?.RequestQuit();
    }
}
