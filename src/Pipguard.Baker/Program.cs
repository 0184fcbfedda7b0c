/*
 * Parses the command line, runs ContentBaker.Bake and prints its warnings, a line for each bundle
 * baked and a total. The exit code tells the build what happened: 0 for success, 1 for a
 * ContentException and 2 for bad arguments. Errors go to standard error, the report to standard
 * output.
 */
using System.Globalization;
using Pipguard.Baker;
using Pipguard.Baker.Bundles;

// Usage: Pipguard.Baker --content DIR --out DIR [--scale 1] [--force]
string? content = null,
    output = null;
var scale = BakeSettings.DefaultBakeScale;
var force = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--content":
            content = args[++i];
            break;
        case "--out":
            output = args[++i];
            break;
        case "--scale":
            // The invariant culture makes 0.5 parse alike on machines that use a decimal comma.
            scale = float.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--force":
            force = true;
            break;
        default:
            Console.Error.WriteLine($"Pipguard.Baker : error BAKE00: unknown argument '{args[i]}'");
            return 2;
    }
}
if (content is null || output is null)
{
    Console.Error.WriteLine("Pipguard.Baker : error BAKE00: usage: --content DIR --out DIR [--scale S] [--force]");
    return 2;
}

try
{
    var report = ContentBaker.Bake(new BakeSettings(content, output) { BakeScale = scale, Force = force });
    foreach (var w in report.Warnings)
        Console.WriteLine($"bake: warning: {w}");
    // Bundles with Baked unset get no line of their own but still count in the total below, as in
    // 2 of 5 bundles baked.
    foreach (var b in report.Bundles.Where(b => b.Baked))
        Console.WriteLine(
            FormattableString.Invariant(
                $"bake: {b.Name}: {b.Files} files, {b.Sprites} sprites, {b.Pages} pages, {b.Milliseconds:F0} ms"
            )
        );
    var baked = report.Bundles.Count(b => b.Baked);
    Console.WriteLine(
        FormattableString.Invariant(
            $"bake: {baked} of {report.Bundles.Count} bundles baked, {report.Milliseconds:F0} ms"
        )
    );
    return 0;
}
catch (ContentException e)
{
    // The "origin : error code :" shape makes the build list the fault like a compiler error.
    Console.Error.WriteLine($"Pipguard.Baker : error BAKE01: {e.Message}");
    return 1;
}
