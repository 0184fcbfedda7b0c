/*
 * Checks that a folder can be locked by one holder at a time, even within one process, and that
 * disposing the lock frees it.
 */
namespace Pipguard.Engine.Tests.Platform;

public sealed class InstanceLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        var folder = DataFolders.CreateThrowaway("pipguard-lock");
        // The same prefix yields a different folder, so the later success shows that the lock
        // belongs to the folder, not to the name.
        var other = DataFolders.CreateThrowaway("pipguard-lock");
        try
        {
            Assert.True(InstanceLock.TryAcquire(folder, out var first));
            Assert.False(InstanceLock.TryAcquire(folder, out _));
            Assert.True(InstanceLock.TryAcquire(other, out var elsewhere));
            elsewhere.Dispose();

            first.Dispose();
            Assert.True(InstanceLock.TryAcquire(folder, out var again));
            again.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(other, recursive: true);
        }
    }
}
