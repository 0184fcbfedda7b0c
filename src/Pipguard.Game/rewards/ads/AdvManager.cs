/*
 * Brings the ad service up in stages: a start-up delay, a wait for a steady network,
 * initialisation, then one load per ad kind. OnStart launches that chain, and OnInitialized or
 * OnUpdate starts the loading once the service has answered. Each kind has its own ready flag,
 * loading flag and failure count, which its load method and reply callback keep in step. Failures
 * go through HandleAdLoadFailure, which schedules a retry or gives up. Callers ask the two
 * readiness methods, which combine the local flag with the service's own answer.
 */
using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// Loads one rewarded and one interstitial video in the background after start-up and answers whether each is
/// ready. Nothing here blocks the game: the work runs in routines, every call to the ad network is guarded and
/// every failure ends in a log line. Each kind is tried three times in a row at most, then given up for the run.
/// </summary>
public sealed class AdvManager : SingletonComponent<AdvManager>
{
    public const int MAX_RETRY_COUNT = 3;
    public const float RETRY_DELAY = 5f;
    public const float ADS_LOAD_INTERVAL = 0.5f;

    /// <summary>Seconds after the first frame before the ad work starts, so it never competes with start-up.</summary>
    public const float StartupDelaySeconds = 10f;

    /// <summary>Checks of the network, one a second, before initialising anyway.</summary>
    public const int NetworkWaitChecks = 30;

    /// <summary>Checks in a row with network that count as stable.</summary>
    public const int StableChecks = 3;

    [Setting]
    public string _adAwardId_android = "RV_Default";

    [Setting]
    public string _adAwardId_ios = "RV_Default";

    [Setting]
    public string _adInsertId_android = "IV_Default";

    [Setting]
    public string _adInsertId_ios = "IV_Default";

    /// <summary>
    /// True from a successful load until the next load of that kind begins.
    /// </summary>
    private bool _rewardedAd;
    private bool _interstitialAd;
    /// <summary>
    /// Set while a request is out, so a second call cannot start a parallel load of the same kind.
    /// </summary>
    private bool _isRewardedAdLoading;
    private bool _isInterstitialAdLoading;
    /// <summary>
    /// Failures in a row, not in total: a success sets it back to zero.
    /// </summary>
    private int _rewardedAdRetryCount;
    private int _interstitialAdRetryCount;
    private bool _isInitialized;
    /// <summary>
    /// Set once loading has begun with a network present; it stops OnUpdate from starting the loads
    /// again.
    /// </summary>
    private bool _isNetworkChecked;

    private static IAdService? Ads => World.Current?.GetService<IAdService>();

    /// <summary>
    /// A missing reachability service counts as no network here, the reverse of InternetDetect, so
    /// no ads are loaded on a guess.
    /// </summary>
    private static bool NetworkAvailable =>
        (World.Current?.GetService<IReachability>()?.Current ?? NetworkReachability.NotReachable)
        != NetworkReachability.NotReachable;

    public bool IsInitialized => _isInitialized;

    protected override void OnStart()
    {
        Log.Info("[Sponsor] 广告管理器启动（完全异步，不影响游戏启动）");
        StartRoutine(StartUp());
    }

    protected override void OnUpdate()
    {
        // LoadAdsWhenReady leaves _isNetworkChecked false when it finds no network, so the attempt
        // repeats on later frames until one is there.
        if (_isInitialized && !_isNetworkChecked)
            StartRoutine(LoadAdsWhenReady());
    }

    private IEnumerator StartUp()
    {
        Log.Info("[Sponsor] 等待游戏启动完成...");
        yield return Wait.Seconds(StartupDelaySeconds);
        // Waits for the nested routine to end, whether the network became stable or the wait ran
        // out; initialisation follows either way. With the start-up delay that is roughly 12
        // seconds at the earliest and 40 at the latest.
        yield return StartRoutine(WaitForStableNetwork());
        Log.Info("[Sponsor] 开始初始化广告SDK");
        try
        {
            Ads?.Initialize(OnInitialized);
        }
        catch (Exception e)
        {
            Log.Error("[Sponsor] 广告SDK初始化失败: " + e.Message);
        }
    }

    private void OnInitialized(ServiceReply rReply)
    {
        try
        {
            _isInitialized = true;
            Log.Info("[Sponsor] 广告SDK初始化完成");
            // Loading starts straight from the callback when the network is up; OnUpdate covers
            // the case where it is not.
            StartRoutine(LoadAdsWhenReady());
        }
        catch (Exception e)
        {
            Log.Error("[Sponsor] 广告SDK初始化回调失败: " + e.Message);
        }
    }

    private IEnumerator WaitForStableNetwork()
    {
        Log.Info("[Sponsor] 等待网络连接稳定...");
        // Three good checks in a row are needed, which takes two one-second waits at best. Good,
        // good, bad, good leaves the count at 1, because a miss resets it.
        var stable = 0;
        for (var waited = 0; ; waited++)
        {
            // Tested before the network, so the routine gives up after 30 checks and as many
            // one-second waits.
            if (waited >= NetworkWaitChecks)
            {
                Log.Warning("[Sponsor] 网络等待超时，但不影响游戏运行");
                yield break;
            }
            if (NetworkAvailable)
            {
                if (++stable >= StableChecks)
                {
                    Log.Info("[Sponsor] 网络连接稳定，可以开始加载广告");
                    yield break;
                }
            }
            else
                stable = 0;
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator LoadAdsWhenReady()
    {
        if (!NetworkAvailable)
        {
            Log.Warning("[Sponsor] 网络不可用，跳过广告加载");
            yield break;
        }
        Log.Info("[Sponsor] 开始加载广告...");
        // Set before the first load and the wait below, so OnUpdate does not start another round
        // while this one is under way.
        _isNetworkChecked = true;
        Guarded(LoadRewardedAd, "[Sponsor] 激励广告加载出错: ");
        // Half a second between the two requests keeps them from going out together.
        yield return Wait.Seconds(ADS_LOAD_INTERVAL);
        Guarded(LoadInterstitialAd, "[Sponsor] 插页广告加载出错: ");
    }

    /// <summary>
    /// Logs an exception thrown by the load call itself, so trouble with the rewarded ad does not
    /// keep the routine from reaching the interstitial one. Failures reported later arrive through
    /// the reply callback instead.
    /// </summary>
    private static void Guarded(Action rLoad, string rErrorPrefix)
    {
        try
        {
            rLoad();
        }
        catch (Exception e)
        {
            Log.Error(rErrorPrefix + e.Message);
        }
    }

    /// <summary>
    /// Needs both a successful load here and the service's current word, since a loaded ad may no
    /// longer be available; without a service the answer is false.
    /// </summary>
    public bool RewardAdIsReady() => _rewardedAd && (Ads?.IsReady(AdKind.Rewarded) ?? false);

    public bool IsInterstitialAdReady() => _interstitialAd && (Ads?.IsReady(AdKind.Interstitial) ?? false);

    public void LoadRewardedAd()
    {
        // Does nothing while a load is running or after three failures in a row. The count is
        // reset only by a success, so reaching the limit closes this kind for good.
        if (_isRewardedAdLoading || _rewardedAdRetryCount >= MAX_RETRY_COUNT)
            return;
        Log.Info("[Sponsor] 开始加载激励广告");
        // Both flags change before the request goes out, so a reply that arrives during the call
        // is not overwritten afterwards.
        _isRewardedAdLoading = true;
        _rewardedAd = false;
        Ads!.Load(
            AdKind.Rewarded,
            _adAwardId_android,
            reply =>
            {
                _isRewardedAdLoading = false;
                if (!reply.Succeeded)
                {
                    Log.Error(Invariant.Format("[Sponsor] 激励广告加载失败: {0}", reply.Error));
                    // The loading flag is already cleared at this point, which the later retry
                    // needs to get past the guard at the top.
                    HandleAdLoadFailure(true);
                    return;
                }
                Log.Info("[Sponsor] 激励广告加载成功");
                _rewardedAd = true;
                _rewardedAdRetryCount = 0;
            }
        );
    }

    /// <summary>
    /// Follows the same rules as LoadRewardedAd with its own flags and count, so one kind giving up
    /// does not stop the other.
    /// </summary>
    public void LoadInterstitialAd()
    {
        if (_isInterstitialAdLoading || _interstitialAdRetryCount >= MAX_RETRY_COUNT)
            return;
        Log.Info("[Sponsor] 开始加载插页广告");
        _isInterstitialAdLoading = true;
        _interstitialAd = false;
        Ads!.Load(
            AdKind.Interstitial,
            _adInsertId_android,
            reply =>
            {
                _isInterstitialAdLoading = false;
                if (!reply.Succeeded)
                {
                    Log.Error(Invariant.Format("[Sponsor] 插页广告加载失败: {0}", reply.Error));
                    HandleAdLoadFailure(false);
                    return;
                }
                Log.Info("[Sponsor] 插页广告加载成功");
                _interstitialAd = true;
                _interstitialAdRetryCount = 0;
            }
        );
    }

    /// <summary>
    /// Counts the failure for the given kind and decides what follows: the first and second in a
    /// row each schedule a retry, the third returns without one.
    /// </summary>
    private void HandleAdLoadFailure(bool rIsRewarded)
    {
        var failures = rIsRewarded ? ++_rewardedAdRetryCount : ++_interstitialAdRetryCount;
        if (failures >= MAX_RETRY_COUNT)
            return;
        StartRoutine(RetryAfterDelay(rIsRewarded));
    }

    private IEnumerator RetryAfterDelay(bool rIsRewarded)
    {
        // Five seconds pass before the load method is called again; it repeats its own guards, so
        // a load started in the meantime makes this retry do nothing.
        yield return Wait.Seconds(RETRY_DELAY);
        if (rIsRewarded)
            LoadRewardedAd();
        else
            LoadInterstitialAd();
    }
}
