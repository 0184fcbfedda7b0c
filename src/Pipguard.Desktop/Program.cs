/*
 * Starts the game and turns the outcome into an exit code: 3 when the data folder's lock cannot be
 * acquired, 2 when no window can be opened, 0 once the window's loop ends.
 */
namespace Pipguard.Desktop;

public static class Program
{
    public static int Main()
    {
        using var console = Log.AddSink(ConsoleLogSink.ForStandardError());
        var dataFolder = DataFolders.Default("Pipguard");
        if (!InstanceLock.TryAcquire(dataFolder, out var instanceLock))
        {
            Console.Error.WriteLine($"Pipguard is already running for this player (data in {dataFolder}).");
            return 3;
        }
        // Held until the host and window are disposed, so a second copy cannot start on this
        // folder while the first still shuts down.
        using (instanceLock)
        {
            DesktopWindow window;
            try
            {
                window = DesktopWindow.Open();
            }
            catch (DisplayUnavailableException e)
            {
                Console.Error.WriteLine($"Pipguard needs a display: {e.Message}.");
                return 2;
            }
            // The host is disposed before the window, so the sound device it was given is still
            // open while it shuts down.
            using (window)
            {
                // The window's sound must be in place before the first scene starts its music.
                using var host = new GameHost(new HostOptions { DataFolder = dataFolder, Audio = window.Audio });
                var driver = new GameHostDriver(host);
                host.Start(new Pipguard.Game.PipguardGame());
                window.Run(driver);
            }
        }
        return 0;
    }
}
