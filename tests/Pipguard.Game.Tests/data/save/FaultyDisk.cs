using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Data.Save;

/// <summary>A data folder that reads well but refuses changes, the way a read-only folder or a full disk does.</summary>
public sealed class FaultyDisk(MemoryFileSystem rInner, FaultyDisk.Fault rFault) : IFileSystem
{
    public enum Fault
    {
        ReadOnly,
        Full,
    }

    public int Refused { get; private set; }

    public bool FileExists(string path) => rInner.FileExists(path);

    public byte[] ReadAllBytes(string path) => rInner.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (rFault == Fault.Full)
        {
            // A full disk takes the file's creation and then the first block runs out.
            rInner.Write(path, bytes[..Math.Min(bytes.Length, 16)]);
        }
        Refuse(path);
    }

    public void Flush(string path) => rInner.Flush(path);

    public void Move(string from, string to)
    {
        if (rFault == Fault.ReadOnly)
            Refuse(to);
        rInner.Move(from, to);
    }

    public void Delete(string path)
    {
        if (rFault == Fault.ReadOnly)
            Refuse(path);
        rInner.Delete(path);
    }

    public void CreateDirectory(string path)
    {
        if (rFault == Fault.ReadOnly)
            Refuse(path);
    }

    private void Refuse(string rPath)
    {
        Refused++;
        throw rFault == Fault.ReadOnly
            ? new UnauthorizedAccessException("Access to the path '" + rPath + "' is denied.")
            : new IOException("No space left on device : '" + rPath + "'");
    }
}
