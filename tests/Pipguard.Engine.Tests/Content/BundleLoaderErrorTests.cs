/*
 * Writes a sound sample bundle, damages it in one named way, and checks that loading it reports
 * the file's path and the cause. Each damage goes through both routes: the direct load throws,
 * while the background load finishes with an error text and no bundle. The damage name steers
 * everything, first in the switch of the theory and then in Edit, which rewrites one entry of the
 * zip. Further tests cover a good background load and a file replaced after opening, which matters
 * because pixels and samples are read only on demand.
 */
using System.IO.Compression;
using Pipguard.Baker.Bundles;

namespace Pipguard.Engine.Tests.Content;

public sealed class BundleLoaderErrorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case gets its own directory and can
    /// reuse the name fruits.bundle.
    /// </summary>
    private readonly string mDir = Directory.CreateTempSubdirectory("bundles-").FullName;

    public void Dispose() => Directory.Delete(mDir, recursive: true);

    /// <summary>
    /// The first text is matched by the switch and by Edit, so a new damage needs a branch there.
    /// "missing" has none on purpose: no file is written at all.
    /// </summary>
    public static TheoryData<string, string> Damages =>
        new()
        {
            { "missing", "bundle not found" },
            { "garbage", "damaged bundle" },
            { "truncated", "damaged bundle" },
            { "no manifest", "manifest.json is missing" },
            { "short page", "page 0 holds" },
            { "short clip", "Audio 'pop' is truncated" },
            { "other version", "format 99" },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_bad_bundle_fails_fast_with_its_path_and_cause(string damage, string cause)
    {
        var path = Path.Combine(mDir, "fruits.bundle");
        var good = BundleRoundTripTests.Written(BundleRoundTripTests.Sample()).ToArray();
        switch (damage)
        {
            case "garbage":
                // The cast keeps the low byte, so i = 9 gives 279 - 256 = 23. The bytes are the
                // same on every run, which keeps a failure repeatable.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 31))]);
                break;
            case "truncated":
                // A zip keeps its directory at the end, so the first half alone has lost it.
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case "no manifest":
            case "short page":
            case "short clip":
            case "other version":
                File.WriteAllBytes(path, good);
                Edit(path, damage);
                break;
        }

        var e = Assert.Throws<BundleLoadException>(() => BundleLoader.Load(path));
        Assert.StartsWith(path, e.Message);
        Assert.Contains(cause, e.Message);

        // The background route must not throw here; the failure arrives in Error. The time limit
        // turns a request that hangs into a failed test.
        var request = BundleLoader.LoadAsync(path);
        Assert.True(request.Wait(TimeSpan.FromSeconds(10)), "the request never finished");
        Assert.Null(request.Bundle);
        Assert.Contains(cause, request.Error);
    }

    [Fact]
    public void An_async_load_finishes_with_the_bundle()
    {
        var path = Path.Combine(mDir, "fruits.bundle");
        BundleWriter.Write(BundleRoundTripTests.Sample(), path);

        var request = BundleLoader.LoadAsync(path);

        Assert.True(request.Wait(TimeSpan.FromSeconds(10)));
        Assert.Null(request.Error);
        Assert.NotNull(request.Bundle!.GetSprite("pear"));
    }

    [Fact]
    public void A_bundle_file_replaced_after_it_opened_refuses_its_pixels_and_sounds_instead_of_reading_another_file()
    {
        var path = Path.Combine(mDir, "fruits.bundle");
        BundleWriter.Write(BundleRoundTripTests.Sample(), path);
        var bundle = BundleLoader.Load(path);

        // A rebuild while the game runs writes a bundle of another size in its place.
        var rebuilt = BundleRoundTripTests.Sample();
        rebuilt.Texts["extra"] = (TextKind.Tree, "{}");
        BundleWriter.Write(rebuilt, path);

        // Load left the pixels in the file, so this first request is what meets the replaced one.
        var e = Assert.Throws<BundleLoadException>(() => bundle.Pages[0].Pixels);
        Assert.Contains("changed on disk", e.Message);
        Assert.Throws<BundleLoadException>(() => bundle.Pages[0].OpenStoredPixels());
        Assert.Throws<BundleLoadException>(() => bundle.GetClip("pop")!.Samples);
    }

    private static void Edit(string path, string damage)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Update);
        if (damage == "no manifest")
        {
            zip.GetEntry("manifest.json")!.Delete();
            return;
        }
        if (damage == "short clip")
        {
            // The header stays whole; only the samples end early, which a lazy decode alone would notice.
            byte[] clip;
            using (var reading = new MemoryStream())
            {
                // The entry's stream must be closed before Delete, which throws while the entry is
                // open.
                using (var stream = zip.GetEntry("audio/pop")!.Open())
                    stream.CopyTo(reading);
                clip = reading.ToArray();
            }
            zip.GetEntry("audio/pop")!.Delete();
            using var clipWriter = zip.CreateEntry("audio/pop").Open();
            clipWriter.Write(clip, 0, clip.Length - 2);
            return;
        }
        var entry = damage == "short page" ? "pages/0.rgba" : "manifest.json";
        string text;
        using (var reader = new StreamReader(zip.GetEntry(entry)!.Open()))
            text = reader.ReadToEnd();
        // A zip may hold two entries of one name, so the old one goes before its replacement is
        // created.
        zip.GetEntry(entry)!.Delete();
        using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
        // "abc" leaves 3 bytes where a 2 x 2 page needs 16. The replacement matches the manifest's
        // exact spelling without spaces; otherwise the bundle would stay good and the case would
        // fail.
        writer.Write(damage == "short page" ? "abc" : text.Replace("\"format\":1", "\"format\":99"));
    }
}
