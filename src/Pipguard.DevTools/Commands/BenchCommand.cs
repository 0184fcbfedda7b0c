/*
 * Runs the benchmark scenes one after another, gathers their results as name and value pairs, and
 * prints the pairs together once the measuring is over. Run covers the whole set, or the cascade
 * battle and the memory alone when battleOnly is set; RunWindowBattle covers just the battle in
 * the real window. Both return a process exit code, 0 when the limits hold and 1 otherwise. The
 * measuring helpers append to the list they are given, so the order of the calls is the order of
 * the printed lines.
 */
using System.Diagnostics;
using Pipguard.DevTools.Bench;
using Pipguard.DevTools.Shots;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Commands;

/// <summary>Measures start-up, step and frame cost, allocations and memory on fixed scenes; prints the figures last.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// Frames run and drawn before the counters are read, so that one-time growth stays out of the
    /// averages.
    /// </summary>
    private const int WarmFrames = 120;

    /// <summary>The budget of one fixed step of the heaviest battle, at the 99th percentile.</summary>
    private const double CascadeStepBudgetMs = 2.0;

    /// <summary>The budget of building the draw lists of one frame of it, likewise.</summary>
    private const double CascadeFrameBudgetMs = 2.0;
    /// <summary>
    /// Also the divisor of the per-frame averages, so the measuring loop must run exactly this many
    /// frames.
    /// </summary>
    private const int MeasuredFrames = 600;

    /// <summary>The share of frames of the battle in the window that may miss the beat of 60 a second.</summary>
    private const double MissedBeatShare = 0.01;

    /// <summary>
    /// The result is 1 when content fails to load, when the cascade battle breaks a budget or
    /// collects fully, or when the window battle fails. The physics, start-up and steady scene
    /// figures are reported without a limit of their own.
    /// </summary>
    public static int Run(int seed, bool battleOnly = false)
    {
        var figures = new List<(string Name, string Value)>();
        // Broken content ends the run here, before anything is printed to standard output; the
        // loading problems have already gone to the error stream.
        if (!battleOnly && !MeasureSteadyScene(seed, figures))
            return 1;
        var failed = false;
        // Runs in both modes, because the two budgets judged at the end are read from its result.
        var cascade = CascadeScene.Run(seed);
        figures.Add(
            (
                "battle scene",
                $"three cascading five-kind actors in super attacks at double speed, {CascadeScene.MonsterCount} pests; "
                    + $"{cascade.Steps} steps, {cascade.Hits} hits, up to {cascade.Bullets} projectiles out"
            )
        );
        figures.Add(
            (
                "battle step",
                $"median {cascade.P50:F3} ms, 99th percentile {cascade.P99:F3} ms, worst {cascade.Max:F3} ms"
            )
        );
        figures.Add(
            (
                "battle steps alone (the whole frame less the work after its steps)",
                $"median {cascade.StepsAloneP50:F3} ms, 99th percentile {cascade.StepsAloneP99:F3} ms"
            )
        );
        figures.Add(("full collections during the battle", $"{cascade.FullCollections}"));
        figures.Add(
            (
                "battle frame after the steps (updates, routines, animation, layout, end of frame)",
                $"median {cascade.AfterStepsP50:F3} ms, 99th percentile {cascade.AfterStepsP99:F3} ms"
            )
        );
        figures.Add(
            (
                "battle frame build (draw lists)",
                $"median {cascade.DrawP50:F3} ms, 99th percentile {cascade.DrawP99:F3} ms; "
                    + $"{cascade.Quads} quads in {cascade.DrawCalls} draw calls"
            )
        );
        figures.Add(
            (
                "battle frame beyond the steps (all work after them and the draw lists)",
                $"median {cascade.BuildP50:F3} ms, 99th percentile {cascade.BuildP99:F3} ms"
            )
        );
        figures.Add(
            (
                "battle allocations",
                $"{cascade.BytesPerStep} bytes a step; {cascade.YoungCollections} young and "
                    + $"{cascade.MiddleCollections} middle collections"
            )
        );
        if (!battleOnly)
        {
            var start = StartupScene.Run(seed);
            figures.Add(
                (
                    "start to lobby",
                    $"{start.StartMs:F1} ms of work over {start.GameSeconds:F2} s of game time (the splash's waits)"
                )
            );
            figures.Add(
                (
                    "game scene reload",
                    $"{start.ReloadMs:F1} ms in the loading frame, {start.RestandMs:F1} ms more until the lobby stands"
                )
            );
            // Cannot fail the run for want of a display: that case becomes a figure saying so.
            RenderFigures(figures);
        }
        // The peak belongs to the whole process and never falls, so it covers every scene run so
        // far and has to be read before the window battle adds its own load. GetTotalMemory(false)
        // forces no collection, so garbage not yet collected is counted in the managed figure.
        using (var self = Process.GetCurrentProcess())
            figures.Add(
                (
                    "memory",
                    $"peak working set {self.PeakWorkingSet64 / (1024 * 1024.0):F1} MiB, "
                        + $"managed {GC.GetTotalMemory(false) / (1024 * 1024.0):F1} MiB"
                )
            );
        // Last, as it loads the whole game once more into a window of its own; it reports its own memory.
        if (!battleOnly && !WindowBattleFigures(seed, figures))
            failed = true;
        // Printed before the budgets are judged, so a run that fails on them still shows its
        // numbers.
        foreach (var (name, value) in figures)
            Console.WriteLine($"{name}: {value}");
        // Judges the draw lists alone; the wider figure for all work beyond the steps is printed
        // but not held to this budget. Exactly 2.0 ms still passes.
        if (cascade.DrawP99 > CascadeFrameBudgetMs)
        {
            Console.Error.WriteLine(
                $"bench: building a frame of the battle is over its budget of {CascadeFrameBudgetMs} ms "
                    + "at the 99th percentile"
            );
            failed = true;
        }
        // Either condition is enough: a 99th percentile of 1.2 ms still fails if a single full
        // collection happened during the battle.
        if (cascade.P99 > CascadeStepBudgetMs || cascade.FullCollections > 0)
        {
            Console.Error.WriteLine(
                $"bench: the battle step is over its budget of {CascadeStepBudgetMs} ms at the 99th percentile "
                    + "or collected fully"
            );
            failed = true;
        }
        return failed ? 1 : 0;
    }

    /// <summary>Physics, content, start-up and a steady sprite scene; false when the content does not load.</summary>
    private static bool MeasureSteadyScene(int seed, List<(string Name, string Value)> figures)
    {
        // The second run has four times the bodies on four times the area, so the density stays
        // the same. The printed ratio therefore shows how the cost grows with size: near 4x means
        // in proportion to the bodies, while 16x would mean in proportion to the pairs.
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

        var problems = new List<string>();
        var load = Stopwatch.StartNew();
        var catalog = ContentLoader.LoadAll(problems);
        figures.Add(("content load (all bundles)", $"{load.Elapsed.TotalMilliseconds:F1} ms"));
        // One problem is enough to stop, even if other bundles loaded, since a scene with content
        // missing would not be comparable.
        if (problems.Count > 0)
        {
            problems.ForEach(Console.Error.WriteLine);
            return false;
        }
        // Read right after the host is constructed, so the figure holds the construction only and
        // not the building of the scene.
        var startup = Stopwatch.StartNew();
        using (var host = new HeadlessHost(seed: seed))
        {
            figures.Add(("host start-up", $"{startup.Elapsed.TotalMilliseconds:F1} ms"));
            host.World.SetService(catalog);
            new CastScene().Build(host);
            SteadyScene.Build(movers: 1500, tweened: 500, sprite: catalog.Sprite("seed_bullet"));
            // Warm up the way the loop runs, so buffers that grow once are grown before the count.
            for (var i = 0; i < WarmFrames; i++)
            {
                host.Frame();
                host.Draw();
            }
            // This counter covers the current thread only, so allocations made on other threads do
            // not show in the per-frame figure. The difference is divided by the measured frames:
            // 60,000 bytes over 600 frames would print as 100.0.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var update = new Stopwatch();
            var draw = new Stopwatch();
            var quads = 0;
            for (var i = 0; i < MeasuredFrames; i++)
            {
                // Start after Stop resumes the same total, so each watch sums its own part of all
                // frames and the division below gives a mean, not a percentile.
                update.Start();
                host.Frame();
                update.Stop();
                draw.Start();
                var lists = host.Draw();
                draw.Stop();
                // Reset in each frame, so the figure reports the quads of the last frame and not a
                // sum over the run.
                quads = 0;
                for (var l = 0; l < lists.Count; l++)
                    quads += lists[l].QuadCount;
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            figures.Add(("scene", $"the cast sheet, 1,500 stepped and 500 tweened sprites; {quads} quads"));
            figures.Add(("frame update", $"{update.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms"));
            figures.Add(("frame draw lists", $"{draw.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms"));
            figures.Add(("allocated per steady frame", $"{bytes / (double)MeasuredFrames:F1} bytes"));
            figures.Add(("managed memory", $"{GC.GetTotalMemory(false) / (1024 * 1024.0):F1} MiB"));
        }
        return true;
    }

    /// <summary>Only the mid-campaign battle in the real window.</summary>
    public static int RunWindowBattle(int seed)
    {
        var figures = new List<(string Name, string Value)>();
        // The figures are printed whether or not the battle held the beat; the outcome only sets
        // the exit code.
        var held = WindowBattleFigures(seed, figures);
        foreach (var (name, value) in figures)
            Console.WriteLine($"{name}: {value}");
        return held ? 0 : 1;
    }

    /// <summary>
    /// A minute of a mid-campaign battle in the real window; false when it ran and missed the beat of 60 frames a
    /// second in more than one frame in a hundred, or failed. Without a display it is only reported as not measured.
    /// </summary>
    private static bool WindowBattleFigures(int seed, List<(string Name, string Value)> figures)
    {
        const string name = "mid-campaign battle in the window";
        var (r, problem) = WindowBattleScene.Run(seed);
        if (r is not { } f)
        {
            // The kind of problem is told by how its text begins, case included, so the wording
            // "no display" is part of the contract with the code that reports it. A missing
            // display counts as a pass, which lets the bench succeed on a machine without a
            // screen; any other problem returns false.
            var noDisplay = problem?.StartsWith("no display", StringComparison.Ordinal) == true;
            figures.Add((name, (noDisplay ? "not measured: " : "failed: ") + problem));
            return noDisplay;
        }
        // The P1 format turns a share into a percentage, so WorkOverBeat and MissedBeats must stay
        // fractions between 0 and 1.
        figures.Add(
            (
                $"{name} (level {WindowBattleScene.Level}, advanced save, "
                    + $"{WindowBattleScene.Width} x {WindowBattleScene.Height})",
                $"{f.Frames} frames at {f.FramesPerSecond:F1} a second; game and draw lists median {f.GameP50:F2} ms, "
                    + $"99th percentile {f.GameP99:F2} ms; with the drawing, median {f.WorkP50:F2} ms, "
                    + $"99th percentile {f.WorkP99:F2} ms, {f.WorkOverBeat:P1} over 16.7 ms; "
                    + $"frame 99th percentile {f.FrameP99:F2} ms, {f.MissedBeats:P1} missed the beat; "
                    + $"working set up to {f.WorkingSetMiB:F1} MiB during the battle; "
                    + $"{f.Uploads} pictures uploaded to the GPU while measured"
            )
        );
        // A frame counts as missed when it takes longer than the beat plus its slack, about 17.67
        // ms. Of 3,600 frames, 36 missed ones are exactly 0.01 and pass, while 37 fail.
        if (f.MissedBeats > MissedBeatShare)
        {
            Console.Error.WriteLine(
                $"bench: the battle in the window missed the beat of 60 frames a second in {f.MissedBeats:P1} of its frames"
            );
            return false;
        }
        return true;
    }

    /// <summary>Our renderer against a bare loop of the same quads, when there is a display to draw on.</summary>
    private static void RenderFigures(List<(string Name, string Value)> figures)
    {
        // Only a missing display is turned into a figure; any other exception leaves the method
        // and ends the bench.
        try
        {
            // Disposed when the block ends, so this window is gone before the window battle opens
            // another.
            using var window = Pipguard.Desktop.DesktopWindow.Open(visible: true, 540, 960);
            var r = Pipguard.Desktop.RenderBenchmark.Run(window);
            figures.Add(
                (
                    $"drawing {r.Sprites} sprites at 540 x 960",
                    $"ours {r.OursMs:F2} ms, bare loop {r.BareMs:F2} ms, ratio {r.Ratio:F2}"
                )
            );
        }
        catch (Pipguard.Desktop.DisplayUnavailableException e)
        {
            figures.Add(("drawing", $"not measured: {e.Message}"));
        }
    }
}
