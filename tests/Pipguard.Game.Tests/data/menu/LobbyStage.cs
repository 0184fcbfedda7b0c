using Pipguard.Engine.Content;
using Pipguard.Engine.Content.Format;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Data.Menu;

/// <summary>
/// The game scene's menu on the shipped bundles and tables in a windowless host, with a battle entry that
/// records starts. Panels other than the menu's own are not shipped yet, so opening one logs an error that the
/// stage keeps instead of failing.
/// </summary>
internal sealed class LobbyStage : IDisposable
{
    private static readonly Lazy<AssetCatalog> sCatalog = new(() =>
    {
        var catalog = new AssetCatalog();
        foreach (var path in Directory.GetFiles(BundleLoader.DefaultDirectory, "*" + BundleFormat.Extension))
            catalog.Add(BundleLoader.Load(path));
        return catalog;
    });

    /// <param name="rSaved">Stores the player's values before the scene is built, as an earlier run would have.</param>
    /// <param name="rFiles">The data folder of an earlier run to start again on; a fresh one when left out.</param>
    public LobbyStage(
        int rMaxLevel = 0,
        int rStamina = 30,
        Action? rSaved = null,
        IFileSystem? rFiles = null,
        DateTime? rStart = null
    )
    {
        Host = new HeadlessHost(start: rStart, files: rFiles);
        Host.FailOnErrorLog = false;
        ComponentTypes.Register(GameAssembly.Assembly);
        Host.World.SetService(sCatalog.Value);
        // Kept from the launch scene in a real run; made here so the scene finds its tables the same way.
        new GameObject(nameof(ExcelDataManager))
            .AddComponent<ExcelDataManager>()
            .Init();
        if (rFiles is null)
        {
            GameData.MaxGameLevel = rMaxLevel;
            GameData.PlayerStamina = rStamina;
        }
        rSaved?.Invoke();
        PipguardGame.BuildGameScene();
        // After the build: the scene's status machine names itself the battle entry when it is made.
        Host.World.SetService<IBattleEntry>(Battle);
        Host.Frame(2);
    }

    public HeadlessHost Host { get; }
    public RecordingBattleEntry Battle { get; } = new();

    public LevelChooseManager Map => LevelChooseManager.Instance ?? throw new InvalidOperationException("no map");

    public bool IsOpen(string rPanel) =>
        UIManager.Instance?.ViewPool.Any(v => v.VIEWTABLE == rPanel && v.GameObject.ActiveSelf) ?? false;

    public string WorldName => Find("BeginPanel/Title/WorldName")!.GetComponent<Text>()!.Value;

    /// <summary>An active object by its path under the UI root, or null.</summary>
    public GameObject? Find(string rPath) => Host.World.Find("Canvas/" + rPath);

    public void ClickOn(string rPath) =>
        Host.Click(Host.ScreenPointOf(Find(rPath) ?? throw new InvalidOperationException("no " + rPath)));

    public void Dispose() => Host.Dispose();
}
