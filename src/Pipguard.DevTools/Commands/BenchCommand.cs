using System.Diagnostics;
using Pipguard.DevTools.Bench;
using Pipguard.Engine.Collisions;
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
        var small = PhysicsBenchmark.Run(colliders: 300, triggers: 1000, areaScale: 1f, seed: seed);
        var large = PhysicsBenchmark.Run(colliders: 1200, triggers: 4000, areaScale: 4f, seed: seed);
        figures.Add(
            (
                "physics step, 300 colliders x 1,000 triggers",
                $"{small.MeanStepMilliseconds:F3} ms ({small.AllocatedBytesPerStep} bytes)"
            )
        );
        figures.Add(
            (
                "physics step, 1,200 x 4,000 on 4x the area",
                $"{large.MeanStepMilliseconds:F3} ms ({large.MeanStepMilliseconds / small.MeanStepMilliseconds:F2}x)"
            )
        );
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
            figures.Add(
                (
                    "steady frame (2,000 objects, update + draw lists)",
                    $"{timer.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms"
                )
            );
            figures.Add(("allocated per steady frame", $"{bytes / (double)MeasuredFrames:F1} bytes"));
            figures.Add(("managed memory", $"{GC.GetTotalMemory(false) / (1024 * 1024.0):F1} MiB"));
        }
        foreach (var (name, value) in figures)
            Console.WriteLine($"{name}: {value}");
        return 0;
    }
}
