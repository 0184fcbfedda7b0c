namespace Pipguard.DevTools.Commands;

/// <summary>Renders named scenes and panels to PNG files through the real renderer.</summary>
internal static class ShotCommand
{
    public static int Run(string[] names, string outDir, int seed)
    {
        Console.Error.WriteLine("shot: the window renderer is not available in this build");
        return 1;
    }
}
