/*
 * Serialises a gathered BundleContents as a zip, with the manifest first and the data entries
 * after it. The overload taking a path wraps the one taking a stream with a temporary file and a
 * move. Manifest and entries take their page names from the same BundleFormat call and index, so
 * the two must change together.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Bundles;

/// <summary>Writes a .bundle zip. It goes to a temporary file first, so a failed bake never leaves half a bundle.</summary>
public static class BundleWriter
{
    public static void Write(BundleContents contents, string path)
    {
        // GetFullPath comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // The temporary file sits beside the target, so the move stays on one volume and is a
        // rename, not a copy.
        var temp = path + ".tmp";
        // The using block closes the file before the move, which would fail on Windows while the
        // handle is open.
        using (var file = File.Create(temp))
            Write(contents, file);
        File.Move(temp, path, overwrite: true);
    }

    public static void Write(BundleContents contents, Stream stream)
    {
        // Disposing the archive writes the zip's central directory, so the zip is complete only
        // once this method returns. The stream stays open for the caller.
        using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
        var manifest = new ManifestData(
            BundleFormat.Version,
            contents.Name,
            contents.Hash,
            contents
                .Pages.Select((p, i) => new PageData(BundleFormat.PageEntry(i), p.Width, p.Height, p.Smooth))
                .ToArray(),
            contents.Fonts.Select(f => f.Name).ToArray(),
            contents.Texts.Select(t => new TextEntryData(t.Key, t.Value.Kind)).ToArray(),
            contents.Audio.Keys.ToArray()
        );
        Add(zip, BundleFormat.ManifestEntry, JsonSerializer.SerializeToUtf8Bytes(manifest, BundleFormat.Json));
        for (var i = 0; i < contents.Pages.Count; i++)
            Add(zip, BundleFormat.PageEntry(i), contents.Pages[i].Pixels);
        Add(zip, BundleFormat.SpritesEntry, JsonSerializer.SerializeToUtf8Bytes(contents.Sprites, BundleFormat.Json));
        Add(zip, BundleFormat.RigsEntry, JsonSerializer.SerializeToUtf8Bytes(contents.Rigs, BundleFormat.Json));
        foreach (var font in contents.Fonts)
            Add(zip, BundleFormat.FontEntry(font.Name), JsonSerializer.SerializeToUtf8Bytes(font, BundleFormat.Json));
        foreach (var (path, (_, json)) in contents.Texts)
            Add(zip, BundleFormat.TextEntry(path), Encoding.UTF8.GetBytes(json));
        foreach (var (name, bytes) in contents.Audio)
            Add(zip, BundleFormat.AudioEntry(name), bytes);
    }

    private static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        // A fixed time keeps identical inputs producing identical bundles.
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        // Set before Open, since in Create mode an entry's time can't change once writing has
        // begun.
        entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using var s = entry.Open();
        s.Write(bytes);
    }
}
