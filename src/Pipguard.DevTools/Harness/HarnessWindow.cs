using Pipguard.Desktop;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Game;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Harness;

/// <summary>
/// The harness in the real window, played by hand, on a data folder made for the run and deleted after it:
/// C offers the test card, M replaces the target monster, P loads the game scene with the next fruit row and A
/// empties the purse.
/// </summary>
public static class HarnessWindow
{
    public static int Run(HarnessOptions rOptions)
    {
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open();
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine("harness: no display: " + e.Message);
            return 2;
        }
        var folder = DataFolders.CreateThrowaway("pipguard-harness");
        try
        {
            using (window)
            {
                using var host = new GameHost(
                    new HostOptions
                    {
                        DataFolder = folder,
                        Audio = window.Audio,
                        Seed = rOptions.Seed,
                    }
                );
                Launch.InitTables = null;
                GameData.OpeningCartoon = false;
                var start = new HarnessStart(rOptions);
                host.Start(new PipguardGame());
                Console.WriteLine("harness: C test card, M new target monster, P next fruit row, A empty purse");
                window.Run(new Driver(host, start));
                if (start.Failure is { } failure)
                {
                    Console.Error.WriteLine("harness: " + failure);
                    return 1;
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private sealed class Driver(GameHost rHost, HarnessStart rStart) : IFrameDriver
    {
        public Engine.World World => rHost.World;

        public void Frame(float realDelta)
        {
            rHost.Frame(realDelta);
            rStart.AfterFrame(rHost.World);
        }

        public IReadOnlyList<DrawList> Draw() => rHost.Draw();

        public void SetPaused(bool paused) => rHost.SetPaused(paused);
    }
}
