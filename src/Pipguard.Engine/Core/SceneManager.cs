namespace Pipguard.Engine;

/// <summary>
/// Scenes by build index. A scene is built by code registered for its index. Loading is deferred to the end
/// of the frame: every old object (except kept ones) is disabled and destroyed before the new scene's first
/// creation callback.
/// </summary>
public sealed class SceneManager(World world)
{
    private readonly Dictionary<int, (string Name, Action Build)> mScenes = [];
    private int? mPending;

    public int ActiveIndex { get; private set; }

    public string ActiveName => mScenes.TryGetValue(ActiveIndex, out var s) ? s.Name : "";

    public bool LoadPending => mPending.HasValue;

    /// <summary>Raised before the old scene is torn down (the host flushes preferences here).</summary>
    public event Action<int>? Unloading;

    /// <summary>Raised after a scene's builder ran.</summary>
    public event Action<int>? Loaded;

    public void Register(int buildIndex, string name, Action build) => mScenes[buildIndex] = (name, build);

    /// <summary>Asks for a scene; it takes effect at the end of the frame. The code after the call still runs.</summary>
    public void Load(int buildIndex)
    {
        if (!mScenes.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene {buildIndex}");
        mPending = buildIndex;
    }

    /// <summary>Builds a scene now, with nothing torn down: the first scene at start-up and tests.</summary>
    public void LoadNow(int buildIndex)
    {
        mPending = buildIndex;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (mPending is not { } index)
            return;
        mPending = null;
        Unloading?.Invoke(ActiveIndex);
        var doomed = new List<GameObject>();
        foreach (var go in world.RootObjects())
        {
            if (go.SceneIndex != -1)
                doomed.Add(go);
        }
        // All disable callbacks, then all destroy callbacks, so nothing new sees half a scene.
        foreach (var go in doomed)
        {
            if (go.ActiveInHierarchy)
                go.SetActive(false);
        }
        foreach (var go in doomed)
            world.DestroyImmediate(go);
        ActiveIndex = index;
        mScenes[index].Build();
        Loaded?.Invoke(index);
    }
}
