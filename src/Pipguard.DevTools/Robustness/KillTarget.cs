using System.Diagnostics;
using Pipguard.DevTools.Play;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Game;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Robustness;

/// <summary>
/// The process the kill test kills: the whole game in the windowless host on a real data folder, paced at real
/// time, earning a coin through the game's own purse every <see cref="CoinSeconds"/>. Each change of the purse
/// is printed with the wall time, so the killer can tell how old the saved purse is.
/// </summary>
public static class KillTarget
{
    public const float CoinSeconds = 0.25f;

    /// <summary>How a line of progress starts; the wall time in milliseconds and the coins follow.</summary>
    public const string ProgressMark = "coins";

    public static int Run(string rFolder, int rSeed)
    {
        Directory.CreateDirectory(rFolder);
        using var host = new HeadlessHost(seed: rSeed, files: DiskFileSystem.Instance, dataFolder: rFolder);
        host.World.SetService<IWebPageOpener>(new NoPageOpener());
        Launch.InitTables = null;
        Prefs.SetInt("OpeningCartoon", 1);
        host.Start(new PipguardGame());
        var wall = Stopwatch.StartNew();
        var sinceCoin = 0f;
        var reported = int.MinValue;
        for (long frame = 0; ; frame++)
        {
            HeadlessPlay.AwaitBundles();
            host.Frame();
            sinceCoin += HeadlessHost.FrameSeconds;
            if (sinceCoin >= CoinSeconds && World.Current?.Scenes.ActiveIndex == GameScene.BuildIndex)
            {
                sinceCoin = 0f;
                GameData.AddMoney(1);
            }
            var coins = GameData.PlayerMoney;
            if (coins != reported)
            {
                reported = coins;
                Console.WriteLine(
                    Invariant.Format("{0} {1} {2}", ProgressMark, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), coins)
                );
            }
            // Real time, so the store's one-second save delay is a real second.
            var ahead = (frame + 1) * HeadlessHost.FrameSeconds - wall.Elapsed.TotalSeconds;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }
}
