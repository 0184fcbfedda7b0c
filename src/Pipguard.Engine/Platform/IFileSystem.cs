namespace Pipguard.Engine.Platform;

/// <summary>
/// The few file operations the game's saves need, split into the steps a power loss can fall between, so the
/// in-memory version can crash between any two of them and show whether a save survives.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or replaces the file. The bytes may still sit in a cache until <see cref="Flush"/>.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Forces the file's bytes onto the disk; after this they survive a power loss.</summary>
    void Flush(string path);

    /// <summary>Renames a file, replacing any file at the target in one step.</summary>
    void Move(string from, string to);

    void Delete(string path);

    void CreateDirectory(string path);
}
