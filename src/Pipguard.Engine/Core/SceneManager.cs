namespace Pipguard.Engine;

/// <summary>
/// Scenes by build index. A scene is built by code registered for its index. Loading is deferred to the end
/// of the frame: every old object (except kept ones) is disabled and destroyed before the new scene's first
/// creation callback.
/// </summary>
public sealed class SceneManager(World world)
{
    /// <summary>Teardown rounds at most for objects that the old scene's callbacks make while it goes.</summary>
    private const int MaxTeardownPasses = 8;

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
        // Disable and destroy callbacks may leave things behind (a death effect); those belong to the old scene
        // too, so tear down again until nothing of it is left. A callback that always leaves something would
        // never let the load finish, hence the cap.
        var doomed = new List<GameObject>();
        CollectSceneRoots(doomed);
        for (var pass = 0; pass < MaxTeardownPasses && doomed.Count > 0; pass++)
        {
            TearDown(doomed);
            CollectSceneRoots(doomed);
        }
        if (doomed.Count > 0)
            Platform.Log.Warning($"Scene {ActiveName} kept making objects while torn down; {doomed.Count} stay");
        ActiveIndex = index;
        mScenes[index].Build();
        Loaded?.Invoke(index);
    }

    private void CollectSceneRoots(List<GameObject> into)
    {
        into.Clear();
        foreach (var go in world.RootObjects())
        {
            if (go.SceneIndex != -1)
                into.Add(go);
        }
    }

    /// <summary>All disable callbacks, then all destroy callbacks, so nothing new sees half a scene.</summary>
    private void TearDown(List<GameObject> doomed)
    {
        foreach (var go in doomed)
        {
            if (go.ActiveInHierarchy)
                go.SetActive(false);
        }
        foreach (var go in doomed)
            world.DestroyImmediate(go);
    }
}
