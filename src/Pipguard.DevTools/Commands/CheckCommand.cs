/*
 * Loads the baked content, puts a copy of each template through one frame of a headless host, then
 * runs the content rules over the same catalog. Faults from all stages collect in one list, so one
 * bad template does not hide the next. Any entry in it makes the exit code 1.
 */
using System.Diagnostics;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Commands;

/// <summary>Loads all content, reports every fault at once and makes a live copy of every template.</summary>
internal static class CheckCommand
{
    public static int Run(int seed)
    {
        var clock = Stopwatch.StartNew();
        var problems = new List<string>();
        ComponentTypes.Register(Pipguard.Game.GameAssembly.Assembly);
        var catalog = ContentLoader.LoadAll(problems);
        // Logged errors must not stop the run; they are gathered in host.Errors and added to the
        // problems later.
        using var host = new HeadlessHost(seed: seed) { FailOnErrorLog = false };
        host.World.SetService(catalog);
        var templates = 0;
        // Sorted so that reports come in the same order on each run.
        foreach (var name in catalog.TemplateNames.Order(StringComparer.Ordinal).ToList())
        {
            try
            {
                var template = catalog.Template(name)!;
                var copy = Engine.EngineObject.Instantiate(template);
                // Runs the copy for a frame while it is alive, so that a fault in its first frame
                // is charged to this template.
                host.Frame();
                Engine.EngineObject.DestroyImmediate(copy);
                templates++;
            }
            catch (Exception e)
            {
                // A ContentError message is used as it stands; other exceptions get the template's
                // name and their innermost cause.
                problems.Add(e is ContentError ? e.Message : $"template {name}: {e.GetBaseException().Message}");
            }
        }
        foreach (var rule in ContentRules.All)
            problems.AddRange(rule(catalog));
        foreach (var entry in host.Errors)
            problems.Add($"error logged: {entry.Message}");

        foreach (var p in problems)
            Console.Error.WriteLine(p);
        var sprites = catalog.Bundles.Sum(b => b.Sprites.Count);
        var texts = catalog.Bundles.Sum(b => b.Texts.Count);
        var sounds = catalog.Bundles.Sum(b => b.Clips.Count);
        Console.WriteLine(
            $"check: {catalog.Bundles.Count} bundles, {sprites} sprites, {sounds} sounds, {texts} texts, {templates} templates; "
                + $"{problems.Count} problems; {clock.ElapsedMilliseconds} ms"
        );
        return problems.Count == 0 ? 0 : 1;
    }
}
