using System.Diagnostics;
using Pipguard.DevTools.Bench;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Commands;

/// <summary>Measures start-up, step and frame cost, allocations and memory on fixed scenes; prints the figures last.</summary>
internal static class BenchCommand
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;

    public static int Run(int seed)
    {
        var figures = new List<(string Name, string Value)>();
        var startup = Stopwatch.StartNew();
        using (var host = new HeadlessHost(seed: seed))
        {
            figures.Add(("host start-up", $"{startup.Elapsed.TotalMilliseconds:F1} ms"));
            SteadyScene.Build(movers: 1500, tweened: 500, sprite: null);
            host.Frame(WarmFrames);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var timer = Stopwatch.StartNew();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                host.Frame();
                host.Draw();
            }
            timer.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            figures.Add(("steady frame (2,000 objects, update + draw lists)", $"{timer.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms"));
            figures.Add(("allocated per steady frame", $"{bytes / (double)MeasuredFrames:F1} bytes"));
            figures.Add(("managed memory", $"{GC.GetTotalMemory(false) / (1024 * 1024.0):F1} MiB"));
        }
        foreach (var (name, value) in figures)
            Console.WriteLine($"{name}: {value}");
        return 0;
    }
}
