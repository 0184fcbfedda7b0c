/*
 * Bake locks the output directory, reads the bundle map, lists the content files, assigns them to
 * rules, bakes the rules in turn and then deletes bundles that no rule names. BakeOne compares an
 * input hash with the one stored beside the bundle; when they differ it gathers sprites, rigs,
 * audio, texts and fonts into a BundleContents and hands that to BundleWriter. Content faults are
 * thrown and end the bake, while lesser findings collect in one warnings queue passed down to the
 * helpers.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Pipguard.Baker.Art;
using Pipguard.Baker.Fonts;
using Pipguard.Baker.Packing;
using Pipguard.Baker.Tables;
using Pipguard.Baker.Trees;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Bundles;

/// <summary>
/// Bakes content/ into one .bundle per entry of bundles.yaml, skipping any bundle whose inputs (files, settings,
/// fonts and the baker itself) hash to what was baked last time.
/// </summary>
public static class ContentBaker
{
    private const string HashExtension = ".hash";
    /// <summary>
    /// The open handle is the lock, not the file's existence, so a file left over from an earlier
    /// bake blocks nobody.
    /// </summary>
    private const string LockFile = ".bake.lock";
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);

    public static BakeReport Bake(BakeSettings settings)
    {
        var clock = Stopwatch.StartNew();
        Directory.CreateDirectory(settings.OutputDirectory);
        // Held until Bake returns or throws, so it also covers the removal of stale bundles.
        using var _ = TakeLock(settings.OutputDirectory);
        var mapPath = Path.Combine(settings.ContentRoot, BundleMap.FileName);
        // Messages name files by the content folder's own name. The trailing separator is trimmed
        // because GetFileName of 'game/content/' would be empty.
        var label = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(settings.ContentRoot)));
        // Without a map there are no rules: each bakeable file raises a warning, and RemoveStale
        // then clears the bundles in the output.
        var rules = File.Exists(mapPath)
            ? BundleMap.Read(File.ReadAllText(mapPath), $"{label}/{BundleMap.FileName}")
            : [];
        var warnings = new ConcurrentQueue<string>();
        var assigned = Assign(rules, ListFiles(settings.ContentRoot, label), warnings);

        // Bundles go one after another and the drawings inside each go in parallel; nesting both starves the pool.
        var results = rules.Select(rule => BakeOne(rule, assigned[rule.Name], settings, warnings)).ToList();
        // Runs last, so a fault while baking leaves the old bundles in place.
        RemoveStale(settings.OutputDirectory, rules.Select(s => s.Name).ToHashSet());
        return new BakeReport(
            results.OrderBy(r => r.Name, StringComparer.Ordinal).ToArray(),
            warnings.ToArray(),
            clock.Elapsed.TotalMilliseconds
        );
    }

    private static BundleResult BakeOne(
        BundleRule rule,
        IReadOnlyList<ContentFile> files,
        BakeSettings settings,
        ConcurrentQueue<string> warnings
    )
    {
        var clock = Stopwatch.StartNew();
        var hash = InputHash(rule, files, settings);
        var bundlePath = Path.Combine(settings.OutputDirectory, rule.Name + BundleFormat.Extension);
        var hashPath = Path.Combine(settings.OutputDirectory, rule.Name + HashExtension);
        // Both files must exist and the hash must match exactly, so deleting either one is enough
        // to bake this bundle again.
        if (!settings.Force && File.Exists(bundlePath) && File.Exists(hashPath) && File.ReadAllText(hashPath) == hash)
            return new BundleResult(rule.Name, false, files.Count, 0, 0, clock.Elapsed.TotalMilliseconds);

        // AsOrdered keeps the drawings in file order whichever thread finishes first, so sprites
        // and rigs come out in the same order on each run.
        var contents = new BundleContents(rule.Name, hash);
        var drawings = files
            .Where(f => f.Kind == ContentKind.Art)
            .AsParallel()
            .AsOrdered()
            .Select(f =>
                DrawingBaker.Bake(
                    SvgDrawing.Parse(File.ReadAllText(f.FullPath), f.Label),
                    rule.PrefixFor(f.Path) + f.ResourcePath,
                    settings
                )
            )
            .ToList();
        CheckUnique(rule, drawings.SelectMany(d => d.Sprites).Select(s => s.Name));
        SpriteAtlas.Build(drawings.SelectMany(d => d.Sprites).ToList(), settings, contents);
        contents.Rigs.AddRange(drawings.Select(d => d.Rig));

        foreach (var f in files)
        {
            if (f.Kind == ContentKind.Audio)
            {
                var clip = Audio.SoundSynth.Render(File.ReadAllText(f.FullPath), f.Label);
                contents.Audio[f.ResourcePath] = AudioCodec.Encode(
                    clip.Samples,
                    clip.Channels,
                    clip.SampleRate,
                    clip.Loop
                );
                continue;
            }
            // Art was baked above, so it stays null here and passes through the switch without
            // being read again.
            var text = f.Kind is ContentKind.CsvTable or ContentKind.CurveTable or ContentKind.Tree
                ? File.ReadAllText(f.FullPath)
                : null;
            var baked = f.Kind switch
            {
                ContentKind.CsvTable => (TextKind.Table, TableJson.Write(CsvTable.Read(text!, f.Label))),
                ContentKind.CurveTable => (TextKind.Table, TableJson.Write(CurveTable.Read(text!, f.Label))),
                ContentKind.Tree => (TextKind.Tree, YamlTree.ToJson(text!, f.Label)),
                _ => ((TextKind, string)?)null,
            };
            // Resource paths drop the extension, so templates/ui/button.yaml and
            // templates/ui/button.yml both become 'templates/ui/button', and the second one fails
            // here.
            if (baked is { } b && !contents.Texts.TryAdd(f.ResourcePath, b))
                throw new ContentException(
                    f.Label,
                    $"another file in bundle '{rule.Name}' also bakes to '{f.ResourcePath}'"
                );
        }

        // The font baker takes an IList, which ConcurrentQueue is not; a plain list will do
        // because fonts bake one after another.
        var fontWarnings = new List<string>();
        foreach (var font in rule.Fonts)
            SdfFontBaker.Bake(font, FontSource.Load(font), contents, fontWarnings);
        foreach (var w in fontWarnings)
            warnings.Enqueue(w);

        // The bundle goes before its hash. If changed inputs fail to bake or the process stops in
        // between, the stored hash is still the old one, so the next run bakes again; the other
        // order could mark an outdated bundle as current.
        BundleWriter.Write(contents, bundlePath);
        File.WriteAllText(hashPath, hash);
        return new BundleResult(
            rule.Name,
            true,
            files.Count,
            contents.Sprites.Count,
            contents.Pages.Count,
            clock.Elapsed.TotalMilliseconds
        );
    }

    /// <summary>Each file goes to the first bundle whose globs match it.</summary>
    private static Dictionary<string, List<ContentFile>> Assign(
        IReadOnlyList<BundleRule> rules,
        IEnumerable<ContentFile> files,
        ConcurrentQueue<string> warnings
    )
    {
        // Each rule gets a list up front, so Bake can look up a rule that matched no files, such
        // as one that only carries fonts.
        var assigned = rules.ToDictionary(s => s.Name, _ => new List<ContentFile>());
        foreach (var file in files)
        {
            var kind = file.Kind;
            // Files of no known kind drop out silently; the warning below is for bakeable files
            // that no rule claims.
            if (kind is ContentKind.Ignored)
                continue;
            var rule = rules.FirstOrDefault(s => s.Content.Any(g => g.IsMatch(file.Path)));
            if (rule is null)
                warnings.Enqueue($"{file.Label}: in no bundle of {BundleMap.FileName}");
            else
                assigned[rule.Name].Add(file);
        }
        return assigned;
    }

    /// <summary>
    /// Separators become '/' because globs and ContentFile's folder tests expect it. Names starting
    /// with a dot are left out at any depth: '.git/x' by the first test, 'art/.tmp/a.svg' by the
    /// second. EnumerateFiles promises no order, so the ordinal sort is what keeps the input hash
    /// and sprite order stable.
    /// </summary>
    private static IEnumerable<ContentFile> ListFiles(string root, string label)
    {
        if (!Directory.Exists(root))
            return [];
        return Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(full => (full, rel: Path.GetRelativePath(root, full).Replace('\\', '/')))
            .Where(f => !f.rel.StartsWith('.') && !f.rel.Contains("/."))
            .OrderBy(f => f.rel, StringComparer.Ordinal)
            .Select(f => new ContentFile(f.rel, f.full, $"{label}/{f.rel}"));
    }

    /// <summary>
    /// Feeds everything into one running SHA-256, so the order of the calls is part of the result.
    /// A file counts by path as well as content, so a rename alone causes a new bake.
    /// </summary>
    private static string InputHash(BundleRule rule, IReadOnlyList<ContentFile> files, BakeSettings settings)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The newline keeps neighbouring strings apart: 'a' then 'bc' must not hash like 'ab' then
        // 'c'.
        void Add(string s) => sha.AppendData(Encoding.UTF8.GetBytes(s + "\n"));
        Add($"format {BundleFormat.Version}");
        // A changed baker or format bakes again: the module ids change with the code.
        Add(typeof(ContentBaker).Assembly.ManifestModule.ModuleVersionId.ToString());
        Add(typeof(BundleFormat).Assembly.ManifestModule.ModuleVersionId.ToString());
        Add(settings.Describe());
        foreach (var f in files)
        {
            Add(f.Path);
            // A digest has a fixed 32 bytes, so bytes can't shift from one file to the next and
            // leave the hash unchanged.
            sha.AppendData(SHA256.HashData(File.ReadAllBytes(f.FullPath)));
        }
        // Fonts are read from this package's assembly, so its module id changes the hash when the
        // package changes.
        foreach (var font in rule.Fonts)
            Add(
                $"font {font} {Assembly.Load(new AssemblyName("Avalonia.Fonts.Inter")).ManifestModule.ModuleVersionId}"
            );
        return Convert.ToHexString(sha.GetHashAndReset());
    }

    /// <summary>
    /// Art resource names drop their folder, so equal file names in two folders clash unless a
    /// prefix separates them. Stops at the first duplicate.
    /// </summary>
    private static void CheckUnique(BundleRule rule, IEnumerable<string> names)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in names)
            if (!seen.Add(n))
                throw new ContentException(
                    BundleMap.FileName,
                    $"bundle '{rule.Name}' has two drawings named '{n}'; give one family a name prefix under 'prefixes'"
                );
    }

    /// <summary>
    /// Looks only at the top level of the output and at the two extensions the baker writes; other
    /// files stay.
    /// </summary>
    private static void RemoveStale(string output, HashSet<string> names)
    {
        foreach (var path in Directory.EnumerateFiles(output))
        {
            var ext = Path.GetExtension(path);
            if (
                (ext == BundleFormat.Extension || ext == HashExtension)
                && !names.Contains(Path.GetFileNameWithoutExtension(path))
            )
                File.Delete(path);
        }
    }

    /// <summary>Two builds at once (an editor and a terminal) take turns instead of writing the same files.</summary>
    private static FileStream TakeLock(string output)
    {
        var path = Path.Combine(output, LockFile);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // FileShare.None makes this open fail with an IOException while another bake holds
                // the handle.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < LockPatience)
            {
                // Once two minutes have passed the filter above is false, and the IOException
                // reaches the caller.
                Thread.Sleep(LockRetry);
            }
        }
    }
}
