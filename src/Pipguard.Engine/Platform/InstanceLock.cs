using System.Diagnostics.CodeAnalysis;

namespace Pipguard.Engine.Platform;

/// <summary>
/// Keeps a second copy of the game off the same data folder, where both would overwrite each other's saves. The lock
/// is an exclusive open of a file in the folder; the operating system drops it when the process ends, also by a
/// crash, so a stale lock file never locks the player out.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream mStream;

    private InstanceLock(FileStream stream) => mStream = stream;

    /// <summary>Takes the lock; false when another copy of the game holds it.</summary>
    public static bool TryAcquire(string dataFolder, [NotNullWhen(true)] out InstanceLock? held)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // The file is never deleted: removing it while another copy opens it would let both believe they won.
            held = new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException)
        {
            held = null;
            return false;
        }
    }

    public void Dispose() => mStream.Dispose();
}
