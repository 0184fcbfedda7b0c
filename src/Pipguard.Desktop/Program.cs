using System.Reflection;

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
            using (window)
            {
                // The window's sound must be in place before the first scene starts its music.
                using var host = new GameHost(new HostOptions { DataFolder = dataFolder, Audio = window.Audio });
                var driver = new GameHostDriver(host);
                if (FindEntry() is { } entry)
                    host.Start(entry);
                else
                    Log.Warning("The game assembly declares no entry; the window shows an empty world.");
                window.Run(driver);
            }
        }
        return 0;
    }

    /// <summary>The game declares its one entry point as a class with a public parameterless constructor.</summary>
    private static IGameEntry? FindEntry()
    {
        var game = Assembly.Load("Pipguard.Game");
        var type = game.GetTypes()
            .FirstOrDefault(t =>
                typeof(IGameEntry).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false }
            );
        return type is null ? null : (IGameEntry?)Activator.CreateInstance(type);
    }
}
