namespace Pipguard.Engine.Platform;

/// <summary>
/// Files in memory that can lose power. Every change counts two steps, one before and one after it; setting
/// <see cref="CrashAtStep"/> throws at that step. <see cref="Recover"/> then returns the disk as it would be found
/// after a restart: renames and deletions stay, but a file whose latest bytes were never flushed keeps only the
/// first half of them, the way a torn write looks.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly Dictionary<string, StoredFile> mFiles = new(StringComparer.Ordinal);

    /// <summary>The step to crash at, counting from 1; 0 never crashes.</summary>
    public int CrashAtStep { get; set; }

    /// <summary>How many steps have been taken, so a test can learn how many points a whole operation has.</summary>
    public int StepsTaken { get; private set; }

    public bool HasCrashed { get; private set; }

    public IEnumerable<string> Paths => mFiles.Keys;

    public bool FileExists(string path) => mFiles.ContainsKey(path);

    public byte[] ReadAllBytes(string path) =>
        mFiles.TryGetValue(path, out var file) ? [.. file.Bytes] : throw new FileNotFoundException(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Change(() => mFiles[path] = new StoredFile(copy, Flushed: false));
    }

    public void Flush(string path) =>
        Change(() =>
        {
            if (!mFiles.TryGetValue(path, out var file))
                throw new FileNotFoundException(path);
            mFiles[path] = file with { Flushed = true };
        });

    public void Move(string from, string to) =>
        Change(() =>
        {
            if (!mFiles.Remove(from, out var file))
                throw new FileNotFoundException(from);
            mFiles[to] = file;
        });

    public void Delete(string path) => Change(() => mFiles.Remove(path));

    public void CreateDirectory(string path) { }

    /// <summary>Sets a file's bytes as if written long ago, without taking steps.</summary>
    public void Plant(string path, byte[] bytes) => mFiles[path] = new StoredFile([.. bytes], Flushed: true);

    /// <summary>The disk found after power returns, with the crash switched off.</summary>
    public MemoryFileSystem Recover()
    {
        var next = new MemoryFileSystem();
        foreach (var (path, file) in mFiles)
            next.mFiles[path] = file.Flushed ? file : new StoredFile(file.Bytes[..(file.Bytes.Length / 2)], true);
        return next;
    }

    private void Change(Action change)
    {
        if (HasCrashed)
            throw new InvalidOperationException("The disk has lost power; call Recover first.");
        Step();
        change();
        Step();
    }

    private void Step()
    {
        StepsTaken++;
        if (StepsTaken != CrashAtStep)
            return;
        HasCrashed = true;
        throw new SimulatedCrashException(StepsTaken);
    }

    private sealed record StoredFile(byte[] Bytes, bool Flushed);
}
