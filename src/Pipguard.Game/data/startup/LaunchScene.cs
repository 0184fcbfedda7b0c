using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Data;

/// <summary>
/// Builds the launch scene, build index 0: the kept managers (each on an object of its own, since a duplicate
/// made by a second start destroys its whole object), the splash with its two cameras, the first-run sign-out,
/// and the launch component that drives the start.
/// </summary>
public static class LaunchScene
{
    public const int BuildIndex = 0;
    public const string Name = "Launch";

    /// <summary>The splash picture the normal camera shows while the game loads, from the built-in resources.</summary>
    public const string SplashTemplate = "Splash";

    /// <summary>The splash's plum, behind the picture and around it on screens of another shape.</summary>
    private static readonly Color sSplashBackground = new(0.18f, 0.1f, 0.24f);

    /// <summary>More of the launch scene: managers that other parts keep across scene loads.</summary>
    public static List<Action> Builders { get; } = [];

    public static void Build()
    {
        // The save manager comes first: the first-run sign-out below writes through the save dictionary.
        var save = Kept<GameDataSave>("GameDataSave");
        if (save.GetComponent<JsonSavingHelper>() is null)
            save.GameObject.AddComponent<JsonSavingHelper>();
        new GameObject("VersionDetect").AddComponent<VersionDetect>();
        Kept<LoginManager>("LoginManager");
        Kept<ABResourceManager>("ABResourceManager");
        Kept<ExcelDataManager>("ExcelDataManager");
        new GameObject("SDKManager").AddComponent<SDKManager>();
        Kept<AdvManager>("AdvManager");
        foreach (var build in Builders)
            build();

        var normal = MakeCamera("NormalCamera", active: true);
        var cartoon = MakeCamera("CartoonCamera", active: false);
        if (AssetCatalog.Of(World.Current)?.Template(SplashTemplate) is { } splash)
            EngineObject.Instantiate(splash, normal.Transform);

        var splashManager = new GameObject("SplashManager");
        splashManager.SetActive(false);
        var manager = splashManager.AddComponent<SplashManager>();
        manager.NormalCamera = normal;
        manager.CartoonCamera = cartoon;
        splashManager.SetActive(true);

        new GameObject("Launch").AddComponent<Launch>().enableNetworkCheck = Launch.WatchdogSource is not null;
    }

    /// <summary>A manager that outlives the scene. Its flag is set before it wakes, since creation reads it.</summary>
    private static T Kept<T>(string rName)
        where T : SingletonComponent<T>, new()
    {
        var go = new GameObject(rName);
        go.SetActive(false);
        var manager = go.AddComponent<T>();
        manager.DontDestroy = true;
        go.SetActive(true);
        return manager;
    }

    private static GameObject MakeCamera(string rName, bool active)
    {
        var go = new GameObject(rName);
        var camera = go.AddComponent<Camera>();
        camera.Background = sSplashBackground;
        go.SetActive(active);
        return go;
    }
}
