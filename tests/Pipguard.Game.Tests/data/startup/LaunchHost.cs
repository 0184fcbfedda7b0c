using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Data.Startup;

/// <summary>The whole game in a windowless host on the baked bundles, with the table step and the log in the test's hands.</summary>
internal sealed class LaunchHost : IDisposable
{
    private readonly IDisposable mLog;

    /// <param name="tables">Stands in for the table step; the game's own loads the shipped tables.</param>
    /// <param name="cartoonSeen">Presets the flag automated runs set, so the start skips the cartoon.</param>
    public LaunchHost(
        IFileSystem? files = null,
        string? bundleFolder = null,
        Action? tables = null,
        bool cartoonSeen = false
    )
    {
        Launch.InitTables = tables;
        Host = new HeadlessHost(files: files, bundleFolder: bundleFolder);
        mLog = Log.AddSink(Logs);
        if (cartoonSeen)
            Prefs.SetInt("OpeningCartoon", 1);
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Logs { get; } = new();
    public World World => Host.World;
    public bool InGameScene => World.Scenes.ActiveIndex == GameScene.BuildIndex;

    /// <summary>The lobby, once it stands over its map; null before.</summary>
    public ViewBeginPanel? Lobby => World.FindObjectOfType<ViewBeginPanel>() is { LevelChoose: not null } l ? l : null;

    public string LobbyText(string rChild) =>
        Lobby!.GameObject.Transform.Find("Title/" + rChild)!.GameObject.GetComponent<Pipguard.Engine.UI.Text>()!.Value;

    /// <summary>Runs until the game scene stands and its lobby with it.</summary>
    public ViewBeginPanel RunToLobby(float maxSeconds = 20f)
    {
        RunUntil(() => Lobby is not null, maxSeconds);
        return Lobby!;
    }

    public LaunchHost Start()
    {
        Host.Start(new PipguardGame());
        return this;
    }

    /// <summary>
    /// Runs frames of game time; each also lets a little real time pass, since bundles open on worker threads
    /// while the manual clock would otherwise race through the frames.
    /// </summary>
    public void Run(float seconds) => RunUntil(() => false, seconds, throwOnTimeout: false);

    /// <summary>Runs until the game scene stands; the game time it took.</summary>
    public float RunToGameScene(float maxSeconds = 20f)
    {
        var started = World.Time.GameTime;
        RunUntil(() => InGameScene, maxSeconds, throwOnTimeout: true);
        return World.Time.GameTime - started;
    }

    public void RunUntil(Func<bool> rCondition, float rMaxSeconds, bool throwOnTimeout = true)
    {
        var frames = (int)MathF.Ceiling(rMaxSeconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames && !rCondition(); i++)
        {
            Thread.Sleep(RealMillisecondsPerFrame);
            Host.Frame();
        }
        if (throwOnTimeout && !rCondition())
            throw new TimeoutException($"Not reached within {rMaxSeconds} s of game time");
    }

    /// <summary>Enough for the worker threads to open the bundles within the first few seconds of game time.</summary>
    private const int RealMillisecondsPerFrame = 2;

    public IEnumerable<string> ErrorTexts => Logs.Of(LogLevel.Error).Select(e => e.Message);

    /// <summary>A bundle folder with copies of the baked bundles, less the ones named.</summary>
    public static string BundlesWithout(params string[] rMissing)
    {
        var folder = Directory.CreateTempSubdirectory("bundles").FullName;
        foreach (var file in Directory.GetFiles(BundleLoader.DefaultDirectory, "*.bundle"))
        {
            if (!rMissing.Contains(Path.GetFileNameWithoutExtension(file)))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        return folder;
    }

    public void Dispose()
    {
        mLog.Dispose();
        Host.Dispose();
        Launch.InitTables = null;
    }
}
