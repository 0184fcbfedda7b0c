using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Opens the nine bundles once at start-up, all at the same time, and hands out their templates, sprites and
/// sounds by name, each kind through its own cache. Bundles and cached assets live for the whole run.
/// </summary>
public sealed partial class ABResourceManager : SingletonComponent<ABResourceManager>
{
    private const string LogPrefix = "[ABResourceManager] ";

    /// <summary>How often, in seconds of game time, the finished bundles are counted.</summary>
    private const float ProgressInterval = 0.5f;

    /// <summary>The nine bundles in loading order; the index is also the slot of the handle.</summary>
    public static readonly BundleSlot[] Slots =
    [
        new("Fruit", "AssetBundles/resources/fruits"),
        new("Monster", "AssetBundles/resources/monsters"),
        new("SceneBG", "AssetBundles/resources/scenebgs"),
        new("SceneUI", "AssetBundles/resources/sceneui"),
        new("ConstructionHome", "AssetBundles/resources/constructionhome"),
        new("Audio", "AssetBundles/resources/audios"),
        new("UI", "AssetBundles/resources/uiprefabs"),
        new("LevelChoose", "AssetBundles/resources/levelchoose"),
        new("NewFruit", "AssetBundles/resources/newfruit"),
    ];

    private const int FruitSlot = 0;
    private const int MonsterSlot = 1;
    private const int SceneBGSlot = 2;
    private const int SceneUISlot = 3;
    private const int ConstructionHomeSlot = 4;
    private const int AudioSlot = 5;
    private const int UISlot = 6;
    private const int LevelChooseSlot = 7;
    private const int NewFruitSlot = 8;

    private readonly Bundle?[] mHandles = new Bundle?[Slots.Length];
    private bool mIsInitComplete;
    private readonly Dictionary<string, bool> loadingFailedFlags = [];

    public bool IsInitComplete => mIsInitComplete;

    public Bundle? mFruitAB => mHandles[FruitSlot];
    public Bundle? mMonsterAB => mHandles[MonsterSlot];
    public Bundle? mSceneBGAB => mHandles[SceneBGSlot];
    public Bundle? mSceneUIAB => mHandles[SceneUISlot];
    public Bundle? mConstructionHomeAB => mHandles[ConstructionHomeSlot];
    public Bundle? mAudioAB => mHandles[AudioSlot];
    public Bundle? mUITemplatesAB => mHandles[UISlot];
    public Bundle? mLevelChooseAB => mHandles[LevelChooseSlot];
    public Bundle? mNewFruitAB => mHandles[NewFruitSlot];

    public bool HasLoadingFailed(string bundleName) => loadingFailedFlags.GetValueOrDefault(bundleName);

    public void MarkLoadingFailed(string bundleName) => loadingFailedFlags[bundleName] = true;

    /// <summary>
    /// Opens the nine bundles side by side and ends once each has opened or failed. Start-up runs again after a
    /// network block; a second call finds the loading complete, keeps the open bundles and ends at once, since
    /// counting again on game time would wait for ever while time stands still.
    /// </summary>
    public IEnumerator Init()
    {
        if (mIsInitComplete)
            yield break;
        var started = Clock.UtcNow;
        Log.Info(LogPrefix + "开始初始化资源管理器...");
        Log.Info(LogPrefix + "平台: " + Environment.OSVersion.Platform);
        Log.Info(LogPrefix + "StreamingAssets路径: " + StreamingAssets.Path);
        Log.Info(LogPrefix + "开始并行加载所有资源包...");

        StartRoutine(LoadFruitABAssetSafely());
        StartRoutine(LoadMonsterABAssetSafely());
        StartRoutine(LoadSceneBGABAssetSafely());
        StartRoutine(LoadSceneUIABAssetSafely());
        StartRoutine(LoadConstructionHomeABAssetSafely());
        StartRoutine(LoadAudioABAssetSafely());
        StartRoutine(LoadUIABAssetSafely());
        StartRoutine(LoadLevelChooseABAssetSafely());
        StartRoutine(LoadNewFruitABAssetSafely());

        var total = Slots.Length;
        var finished = 0;
        var timer = 0f;
        while (finished < total)
        {
            timer += Time.DeltaTime;
            if (timer >= ProgressInterval)
            {
                timer = 0f;
                finished = CountFinished();
                Log.Info(
                    LogPrefix
                        + Invariant.Format(
                            "资源加载进度: {0}/{1} ({2:F1}%)",
                            finished,
                            total,
                            finished / (float)total * 100f
                        )
                );
            }
            yield return null;
        }

        var loaded = mHandles.Count(h => h is not null);
        Log.Info(LogPrefix + Invariant.Format("资源加载完成: {0}/{1} 个包加载成功", loaded, total));
        if (loaded < total)
            Log.Warning(LogPrefix + Invariant.Format("{0} 个资源包加载失败，但继续初始化", total - loaded));
        var elapsed = (Clock.UtcNow - started).TotalMilliseconds;
        Log.Info(LogPrefix + Invariant.Format("资源加载完成，耗时：{0}ms", elapsed));
        yield return null;

        mIsInitComplete = true;
        Log.Info(LogPrefix + "资源管理器初始化完成");
    }

    private int CountFinished()
    {
        var count = 0;
        for (var i = 0; i < Slots.Length; i++)
        {
            if (mHandles[i] is not null || HasLoadingFailed(Slots[i].Label))
                count++;
        }
        return count;
    }

    public IEnumerator LoadFruitABAssetSafely() => LoadSlot(FruitSlot);

    public IEnumerator LoadMonsterABAssetSafely() => LoadSlot(MonsterSlot);

    public IEnumerator LoadSceneBGABAssetSafely() => LoadSlot(SceneBGSlot);

    public IEnumerator LoadSceneUIABAssetSafely() => LoadSlot(SceneUISlot);

    public IEnumerator LoadConstructionHomeABAssetSafely() => LoadSlot(ConstructionHomeSlot);

    public IEnumerator LoadAudioABAssetSafely() => LoadSlot(AudioSlot);

    public IEnumerator LoadUIABAssetSafely() => LoadSlot(UISlot);

    public IEnumerator LoadLevelChooseABAssetSafely() => LoadSlot(LevelChooseSlot);

    public IEnumerator LoadNewFruitABAssetSafely() => LoadSlot(NewFruitSlot);

    private IEnumerator LoadSlot(int rSlot)
    {
        var slot = Slots[rSlot];
        var request = BundleLoader.LoadAsync(StreamingAssets.BundlePath(slot.File));
        while (!request.IsDone)
            yield return null;
        mHandles[rSlot] = request.Bundle;
        if (request.Bundle is null)
        {
            // The request's own reason (a missing file, a damaged or outdated bundle) makes the error actionable.
            Log.Error(LogPrefix + slot.Label + "资源包加载失败：AssetBundle为null (" + request.Error + ")");
            MarkLoadingFailed(slot.Label);
            yield break;
        }
        GameContent.Catalog.Add(request.Bundle);
    }
}
