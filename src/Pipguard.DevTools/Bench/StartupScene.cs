using System.Diagnostics;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Game;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Bench;

/// <summary>
/// The real start from the launch scene to the standing lobby, and the game scene built afresh from there the way
/// a battle's end builds it. On the manual clock the splash's own waits cost no real time, so the real time spent
/// in the host's calls is what the start takes beyond them.
/// </summary>
internal static class StartupScene
{
    /// <summary>Game time the start may take at most.</summary>
    private const float LimitSeconds = 30f;

    /// <summary>Bundles open on worker threads; this much real time between frames lets them keep up, uncounted.</summary>
    private const int WorkerMilliseconds = 2;

    public readonly record struct Result(double StartMs, double GameSeconds, double ReloadMs, double RestandMs);

    public static Result Run(int rSeed)
    {
        using var host = new HeadlessHost(seed: rSeed);
        host.World.SetService(new AssetCatalog());
        host.FailOnErrorLog = false;
        GameData.OpeningCartoon = false;
        var work = Stopwatch.StartNew();
        host.Start(new PipguardGame());
        work.Stop();
        var frames = RunUntilLobby(host, work);
        var start = work.Elapsed.TotalMilliseconds;
        var reload = Stopwatch.StartNew();
        host.World.Scenes.Load(GameScene.BuildIndex);
        host.Frame();
        reload.Stop();
        var restand = new Stopwatch();
        RunUntilLobby(host, restand);
        return new Result(
            start,
            frames * HeadlessHost.FrameSeconds,
            reload.Elapsed.TotalMilliseconds,
            restand.Elapsed.TotalMilliseconds
        );
    }

    private static int RunUntilLobby(HeadlessHost rHost, Stopwatch rWork)
    {
        var limit = (int)(LimitSeconds / HeadlessHost.FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (rHost.World.FindObjectOfType<ViewBeginPanel>() is { LevelChoose: not null })
                return i;
            Thread.Sleep(WorkerMilliseconds);
            rWork.Start();
            rHost.Frame();
            rWork.Stop();
        }
        throw new TimeoutException($"bench: the lobby did not stand within {LimitSeconds} s of game time");
    }
}
