using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game;

/// <summary>
/// The game plugged into a host: the platform's local services where the host brought none, the built-in
/// bundles, and the two scenes. The game starts in the launch scene.
/// </summary>
public sealed class PipguardGame : IGameEntry
{
    /// <summary>Bundles the app carries from its first frame: the widget kit and the resources loaded by path.</summary>
    public static readonly string[] BuiltInBundles = ["core", "resources"];

    public int Install(GameHost host)
    {
        var world = host.World;
        ComponentTypes.Register(GameAssembly.Assembly);
        InstallLocalServices(host);
        InternetDetect.Install();
        var catalog = AssetCatalog.Of(world);
        if (catalog is null)
        {
            catalog = new AssetCatalog();
            world.SetService(catalog);
        }
        LoadBuiltIns(host, catalog);
        TextIcons.Install();
        Launch.InitTables ??= static () =>
            (
                ExcelDataManager.Instance
                ?? throw new TableLoadException("the table manager is missing from the launch scene")
            ).Init();
        world.Scenes.Register(LaunchScene.BuildIndex, LaunchScene.Name, LaunchScene.Build);
        world.Scenes.Register(GameScene.BuildIndex, GameScene.Name, BuildGameScene);
        return LaunchScene.BuildIndex;
    }

    /// <summary>
    /// The game scene as every load builds it: the sound, the battle's half with the camera, the interface root and
    /// the managers, then the parts the other owners add (the menu's among them).
    /// </summary>
    public static void BuildGameScene()
    {
        GameSceneContent.Register();
        Progression.ProgressionScene.Register();
        Rewards.RewardsSceneContent.Register();
        AudioManager.Create();
        BattleScene.Build();
        LevelFightData.Create();
        MazeScene.Build();
        GameScene.Build();
        if (World.Current?.Find(GameManager.UIRootName) is { } canvas)
            GuideManager.Create(canvas.Transform);
    }

    private static void InstallLocalServices(GameHost host)
    {
        var world = host.World;
        var options = host.Options;
        if (world.GetService<IAccountService>() is null)
            world.SetService<IAccountService>(
                new LocalAccountService(host.MainThread, options.Files, options.DataFolder)
            );
        if (world.GetService<ICloudDocuments>() is null)
            world.SetService<ICloudDocuments>(
                new LocalCloudDocuments(host.MainThread, options.Files, options.DataFolder)
            );
        if (world.GetService<INotificationService>() is null)
            world.SetService<INotificationService>(new LocalNotificationService(host.MainThread, options.Clock));
        if (world.GetService<IReachability>() is null)
            world.SetService<IReachability>(new LocalReachability());
        if (world.GetService<IAdService>() is null)
            world.SetService<IAdService>(new LocalAdService());
    }

    /// <summary>
    /// Opens the built-in bundles before the first frame. A missing one is a broken install: it is logged with
    /// its path, and the start then stops at the first table or picture it lacks instead of waiting for it.
    /// </summary>
    private static void LoadBuiltIns(GameHost host, AssetCatalog catalog)
    {
        var folder = host.Options.BundleFolder ?? BundleLoader.DefaultDirectory;
        foreach (var name in BuiltInBundles)
        {
            var path = System.IO.Path.Combine(folder, name + Engine.Content.Format.BundleFormat.Extension);
            try
            {
                catalog.Add(BundleLoader.Load(path));
            }
            catch (BundleLoadException e)
            {
                Log.Error("[PipguardGame] 内置资源包加载失败: " + e.Message);
            }
        }
    }
}
