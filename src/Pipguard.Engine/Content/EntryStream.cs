/*
 * Gives forward-only, read-only access to one zip entry without holding all its bytes in memory.
 * Open calls the given factory for a fresh stream, so each instance has its own archive and read
 * position. Failures that BundleLoader.IsDamage recognises become BundleLoadException, both on
 * opening and on later reads. The caller must dispose the stream to release the archive and the
 * file or memory under it.
 */
using System.IO.Compression;

namespace Pipguard.Engine.Content;

/// <summary>
/// One bundle entry read as it inflates, through a zip of its own that closes with it. A damaged entry fails
/// as the load of the whole entry would, naming the bundle.
/// </summary>
internal sealed class EntryStream : Stream
{
    private readonly ZipArchive mZip;
    private readonly Stream mEntry;
    private readonly string mSource;

    private EntryStream(ZipArchive rZip, Stream rEntry, string rSource)
    {
        mZip = rZip;
        mEntry = rEntry;
        mSource = rSource;
    }

    public static EntryStream Open(Func<Stream> rOpen, string rSource, string rEntry)
    {
        ZipArchive? zip = null;
        try
        {
            zip = new ZipArchive(rOpen(), ZipArchiveMode.Read, leaveOpen: false);
            var entry = zip.GetEntry(rEntry) ?? throw new InvalidDataException($"{rEntry} is missing");
            return new EntryStream(zip, entry.Open(), rSource);
        }
        catch (Exception e) when (BundleLoader.IsDamage(e))
        {
            // The archive is null here when the factory or the ZipArchive constructor threw; after
            // a missing entry it is open and must be closed, since no EntryStream will own it.
            zip?.Dispose();
            throw new BundleLoadException($"{rSource}: damaged bundle ({e.Message})", e);
        }
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// Goes through the span overload so that both share its error translation.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        try
        {
            // Inflating happens here, so damage inside the data shows up only now. May return
            // fewer bytes than asked for; zero for a non-empty buffer means the end.
            return mEntry.Read(buffer);
        }
        catch (Exception e) when (BundleLoader.IsDamage(e))
        {
            throw new BundleLoadException($"{mSource}: damaged bundle ({e.Message})", e);
        }
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The entry reads from the archive, so it closes first; the archive then closes the
            // stream beneath it because leaveOpen was false.
            mEntry.Dispose();
            mZip.Dispose();
        }
        base.Dispose(disposing);
    }
}
