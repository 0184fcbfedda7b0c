using Pipguard.Desktop;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Game;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Commands;

/// <summary>
/// A developer tool played by hand in the real window, on a data folder made for the run and deleted after it, so
/// nothing it does reaches a player's save. The caller may look at the world after every frame.
/// </summary>
public static class DevWindow
{
    /// <summary>0 when the window was closed, 2 without a display.</summary>
    public static int Run(string rFolderName, int rSeed, IGameEntry rGame, Action<World>? rEachFrame = null)
    {
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open();
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine("no display: " + e.Message);
            return 2;
        }
        var folder = DataFolders.CreateThrowaway(rFolderName);
        try
        {
            using (window)
            {
                using var host = new GameHost(
                    new HostOptions
                    {
                        DataFolder = folder,
                        Audio = window.Audio,
                        Seed = rSeed,
                    }
                );
                Launch.InitTables = null;
                GameData.OpeningCartoon = false;
                host.Start(rGame);
                window.Run(new Driver(host, rEachFrame));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private sealed class Driver(GameHost rHost, Action<World>? rEachFrame) : IFrameDriver
    {
        public World World => rHost.World;

        public void Frame(float realDelta)
        {
            rHost.Frame(realDelta);
            rEachFrame?.Invoke(rHost.World);
        }

        public IReadOnlyList<DrawList> Draw() => rHost.Draw();

        public void SetPaused(bool paused) => rHost.SetPaused(paused);
    }
}
