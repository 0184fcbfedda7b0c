/*
 * Turns scene names into PNG files, one per chosen scene, and reports the outcome as an exit code:
 * 0 when done, 1 for bad arguments or content problems, 2 without a display. Run settles the size
 * and the names first, then loads the content, and opens a hidden window last, only for its
 * renderer. The window and the catalog are shared by the scenes, while each scene is built and
 * warmed up in a host of its own.
 */
using Pipguard.DevTools.Shots;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Commands;

/// <summary>Renders named scenes and panels to PNG files through the real renderer, at the size most players see.</summary>
internal static class ShotCommand
{
    /// <summary>
    /// The size of the hidden window; the picture's size comes from the size argument of Run and
    /// may differ.
    /// </summary>
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Reads "WIDTHxHEIGHT", e.g. 1600x900 for a wide window that letterboxes the portrait canvas.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // The && chain below can stop before it reaches the second number, so both results need a
        // value first. After a false return they may be half filled: "540xabc" leaves 540 and 0.
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so "-540x960" and "540 x 960" are refused, as is
        // "1x2x3" with its three parts. "540X960" passes because the text was lowered before the
        // split.
        return parts.Length == 2
            && int.TryParse(
                parts[0],
                System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture,
                out width
            )
            && int.TryParse(
                parts[1],
                System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture,
                out height
            )
            && width is > 0 and <= MaxSide
            && height is > 0 and <= MaxSide;
    }

    /// <summary>
    /// The largest side accepted, inclusive.
    /// </summary>
    private const int MaxSide = 8192;

    public static int Run(string[] names, string outDir, int seed, string size = "540x960")
    {
        if (!TryParseSize(size, out var width, out var height))
        {
            Console.Error.WriteLine($"shot: --size wants WIDTHxHEIGHT (up to {MaxSide} a side), not '{size}'");
            return 1;
        }
        // Names are matched without regard to case, so two scenes whose names differ only in case
        // would make ToDictionary throw.
        var scenes = ShotScenes.All.ToDictionary(s => s.Name, StringComparer.OrdinalIgnoreCase);
        var chosen = names.Contains("all", StringComparer.OrdinalIgnoreCase)
            ? [.. scenes.Values]
            : new List<IShotScene>();
        foreach (var name in names)
        {
            if (name.Equals("all", StringComparison.OrdinalIgnoreCase))
                continue;
            // One unknown name ends the run before the folder is created or any scene is drawn.
            if (!scenes.TryGetValue(name, out var scene))
            {
                Console.Error.WriteLine($"shot: no scene '{name}'; known: all, {string.Join(", ", scenes.Keys)}");
                return 1;
            }
            chosen.Add(scene);
        }
        Directory.CreateDirectory(outDir);
        var problems = new List<string>();
        var catalog = ContentLoader.LoadAll(problems);
        ComponentTypes.Register(Pipguard.Game.GameAssembly.Assembly);
        // Content problems are printed together, and the run ends before a window is opened.
        if (problems.Count > 0)
        {
            problems.ForEach(Console.Error.WriteLine);
            return 1;
        }
        Pipguard.Desktop.DesktopWindow window;
        try
        {
            window = Pipguard.Desktop.DesktopWindow.Open(visible: false, Width, Height);
        }
        catch (Pipguard.Desktop.DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"shot needs a display: {e.Message}");
            return 2;
        }
        using (window)
        {
            foreach (var scene in chosen)
            {
                using var host = new HeadlessHost(seed: seed);
                // The catalog loaded once above is handed to each new world, so the content is not
                // read again per scene.
                host.World.SetService(catalog);
                scene.Build(host);
                // Lets the scene's own warm-up time pass, so the picture shows it after that many
                // seconds and not in its first frame.
                host.RunSeconds(scene.Warmup);
                var pixels = Pipguard.Desktop.Screenshot.Capture(window.Renderer, host.Draw(), width, height);
                // Each scene is a fresh world with its own pictures; keeping the last one's on the GPU
                // only piles them up until a long run is killed for memory.
                window.Renderer.ReleaseCached();
                var path = Path.Combine(outDir, scene.Name + ".png");
                Pipguard.Desktop.Screenshot.SavePng(pixels, width, height, path);
                Console.WriteLine($"shot: {path}");
            }
        }
        Console.WriteLine($"shot: {chosen.Count} pictures at {width} x {height}");
        return 0;
    }
}
