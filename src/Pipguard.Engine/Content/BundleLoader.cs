using System.IO.Compression;
using System.Numerics;
using System.Text.Json;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Engine.Content;

/// <summary>Reads the .bundle files the build bakes into bundles/ beside the executable.</summary>
public static class BundleLoader
{
    // Larger than any page (2048 x 2048 RGBA) or clip we bake, so a damaged size field fails instead of allocating.
    private const long MaxEntryBytes = 256L * 1024 * 1024;

    private static readonly HashSet<BundleRequest> sInFlight = [];

    public static string DefaultDirectory => System.IO.Path.Combine(AppContext.BaseDirectory, "bundles");

    /// <summary>The path of a bundle by name in <see cref="DefaultDirectory"/>.</summary>
    public static string PathOf(string name) => System.IO.Path.Combine(DefaultDirectory, name + BundleFormat.Extension);

    /// <summary>Starts loading on a worker thread; poll the request from the main thread.</summary>
    public static BundleRequest LoadAsync(string path)
    {
        var request = new BundleRequest(path);
        lock (sInFlight)
            sInFlight.Add(request);
        request.Task = Task.Run(() =>
        {
            try
            {
                request.Finish(Load(path), null);
            }
            catch (Exception e)
            {
                request.Finish(null, e.Message);
            }
            finally
            {
                lock (sInFlight)
                    sInFlight.Remove(request);
            }
        });
        return request;
    }

    /// <summary>
    /// Blocks until every request started so far has finished, or the timeout passes; returns whether none is
    /// left. A windowless driver calls it between frames so that a load ends within one frame, whatever the
    /// disk's speed, instead of letting frames race past it. Not for the frame loop of a window.
    /// </summary>
    public static bool WaitForAll(TimeSpan timeout)
    {
        BundleRequest[] pending;
        lock (sInFlight)
            pending = [.. sInFlight];
        var waited = System.Diagnostics.Stopwatch.StartNew();
        foreach (var request in pending)
        {
            var left = timeout - waited.Elapsed;
            if (left <= TimeSpan.Zero || !request.Wait(left))
                return false;
        }
        return true;
    }

    /// <summary>Loads a bundle now; throws <see cref="BundleLoadException"/> with the file and cause on failure.</summary>
    public static Bundle Load(string path)
    {
        if (!File.Exists(path))
            throw new BundleLoadException($"{path}: bundle not found");
        var info = new FileInfo(path);
        var (length, written) = (info.Length, info.LastWriteTimeUtc);
        return Load(() => OpenUnchanged(path, length, written), path);
    }

    /// <summary>Loads a bundle from any stream, such as an in-memory copy; <paramref name="source"/> names it in errors.</summary>
    public static Bundle Load(Stream stream, string source)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var bytes = copy.ToArray();
        return Load(() => new MemoryStream(bytes, writable: false), source);
    }

    /// <summary>
    /// Reads the bundle's index, sprites, rigs, fonts and texts now and checks the shape of every page and clip;
    /// the pages' pixels and the clips' samples, most of a bundle's bytes, are inflated from the file when first
    /// used, each through a zip of its own so any thread may ask.
    /// </summary>
    private static Bundle Load(Func<Stream> rOpen, string source)
    {
        try
        {
            using var zip = new ZipArchive(rOpen(), ZipArchiveMode.Read, leaveOpen: false);
            return Read(zip, rOpen, source);
        }
        catch (Exception e) when (IsDamage(e))
        {
            throw new BundleLoadException($"{source}: damaged bundle ({e.Message})", e);
        }
    }

    /// <summary>The bundle file, refused when it was replaced since its index was read: its entries would not match.</summary>
    private static FileStream OpenUnchanged(string rPath, long rLength, DateTime rWritten)
    {
        var stream = File.OpenRead(rPath);
        if (stream.Length == rLength && File.GetLastWriteTimeUtc(rPath) == rWritten)
            return stream;
        stream.Dispose();
        throw new IOException("the file changed on disk after it was opened");
    }

    internal static bool IsDamage(Exception e) =>
        e
            is InvalidDataException
                or JsonException
                or IOException
                or ArgumentException
                or NotSupportedException
                or InvalidOperationException
                or FormatException;

    private static Bundle Read(ZipArchive zip, Func<Stream> open, string source)
    {
        var manifest = BundleIndexReader.Manifest(ReadBytes(zip, BundleFormat.ManifestEntry));
        if (manifest.Format != BundleFormat.Version)
            throw new InvalidDataException(
                $"format {manifest.Format}, this build reads {BundleFormat.Version}; rebuild to bake it again"
            );
        var pages = manifest.Pages.Select((p, i) => ReadPage(zip, open, source, manifest.Name, p, i)).ToArray();
        var sprites = BundleIndexReader
            .Sprites(ReadBytes(zip, BundleFormat.SpritesEntry))
            .Select(s => ToSprite(s, pages))
            .ToDictionary(s => s.Name);
        var rigs = BundleIndexReader.Rigs(ReadBytes(zip, BundleFormat.RigsEntry)).Select(r => ToRig(r, sprites));
        var fonts = manifest.Fonts.Select(f =>
            ToFont(BundleIndexReader.Font(ReadBytes(zip, BundleFormat.FontEntry(f))), pages)
        );
        var clips = manifest.Audio.Select(a => ReadClip(zip, open, source, a));
        var texts = manifest.Texts.Select(t => new TextAsset(
            t.Path,
            t.Kind,
            ReadText(zip, BundleFormat.TextEntry(t.Path))
        ));
        return new Bundle(
            manifest.Name,
            manifest.Hash,
            pages,
            sprites.Values,
            rigs.ToArray(),
            fonts.ToArray(),
            clips.ToArray(),
            texts.ToArray()
        );
    }

    /// <summary>An entry's bytes read on first use, by a zip of its own so any thread may ask.</summary>
    private static byte[] ReadLater(Func<Stream> open, string source, string entry)
    {
        try
        {
            using var zip = new ZipArchive(open(), ZipArchiveMode.Read, leaveOpen: false);
            return ReadBytes(zip, entry);
        }
        catch (Exception e) when (IsDamage(e))
        {
            throw new BundleLoadException($"{source}: damaged bundle ({e.Message})", e);
        }
    }

    private static Texture ReadPage(
        ZipArchive zip,
        Func<Stream> open,
        string source,
        string bundle,
        PageData page,
        int index
    )
    {
        var length = EntryOf(zip, page.Entry).Length;
        if (length != (long)page.Width * page.Height * 4)
            throw new InvalidDataException($"page {index} holds {length} bytes, not {page.Width}x{page.Height} RGBA");
        return new Texture(
            $"{bundle}/{index}",
            page.Width,
            page.Height,
            () => ReadLater(open, source, page.Entry),
            () => EntryStream.Open(open, source, page.Entry)
        )
        {
            Smooth = page.Smooth,
        };
    }

    private static AudioClip ReadClip(ZipArchive zip, Func<Stream> open, string source, string name)
    {
        var entryName = BundleFormat.AudioEntry(name);
        var entry = EntryOf(zip, entryName);
        var start = new byte[AudioCodec.HeaderSize];
        int read;
        using (var stream = entry.Open())
            read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        var header = AudioCodec.ReadHeader(name, start.AsSpan(0, read), entry.Length);
        return new AudioClip(
            name,
            header.Channels,
            header.SampleRate,
            header.FrameCount,
            header.Loop,
            () => AudioCodec.DecodeSamples(name, header, ReadLater(open, source, entryName))
        );
    }

    private static Sprite ToSprite(SpriteData s, Texture[] pages)
    {
        if ((uint)s.Page >= (uint)pages.Length)
            throw new InvalidDataException($"sprite '{s.Name}' is on page {s.Page} of {pages.Length}");
        var border = s.Border is [var l, var b, var r, var t] ? new Vector4(l, b, r, t) : Vector4.Zero;
        return new Sprite(
            s.Name,
            pages[s.Page],
            new Rect(s.X, s.Y, s.Width, s.Height),
            new Vector2(s.PivotX, s.PivotY),
            s.PixelsPerUnit,
            border
        );
    }

    private static RigAsset ToRig(RigData r, Dictionary<string, Sprite> sprites)
    {
        var parts = r
            .Parts.Select(p => new RigPart(
                p.Name,
                p.Parent,
                p.Sprite,
                p.Sprite is null ? null : sprites.GetValueOrDefault(p.Sprite),
                new Vector2(p.X, p.Y)
            ))
            .ToArray();
        return new RigAsset(r.Name, r.Sprite is null ? null : sprites.GetValueOrDefault(r.Sprite), parts);
    }

    private static FontAsset ToFont(FontData f, Texture[] pages)
    {
        if ((uint)f.Page >= (uint)pages.Length)
            throw new InvalidDataException($"font '{f.Name}' is on page {f.Page} of {pages.Length}");
        var glyphs = f.Glyphs.Select(g => new FontGlyph(
            g.Code,
            new Rect(g.X, g.Y, g.Width, g.Height),
            new Vector2(g.OffsetX, g.OffsetY),
            g.Advance
        ));
        var kerning = f.Kerning.ToDictionary(k => (k.Left, k.Right), k => k.Amount);
        return new FontAsset(
            f.Name,
            pages[f.Page],
            f.EmSize,
            f.Ascender,
            f.Descender,
            f.LineHeight,
            f.Spread,
            glyphs,
            kerning
        );
    }

    private static string ReadText(ZipArchive zip, string entry) =>
        System.Text.Encoding.UTF8.GetString(ReadBytes(zip, entry));

    private static ZipArchiveEntry EntryOf(ZipArchive zip, string entry)
    {
        var e = zip.GetEntry(entry) ?? throw new InvalidDataException($"{entry} is missing");
        if (e.Length > MaxEntryBytes)
            throw new InvalidDataException($"{entry} claims {e.Length} bytes");
        return e;
    }

    private static byte[] ReadBytes(ZipArchive zip, string entry)
    {
        var e = EntryOf(zip, entry);
        using var stream = e.Open();
        var bytes = new byte[e.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
