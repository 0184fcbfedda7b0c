namespace Pipguard.Engine.Tests.Platform;

public sealed class LocalServicesTests
{
    private const string Folder = "/data";

    private readonly FrameQueue mQueue = new();
    private readonly MemoryFileSystem mDisk = new();

    /// <summary>Runs one frame's queue and returns what the reply slot holds by then.</summary>
    private T NextFrame<T>(ref T? slot)
    {
        // The callback fills the slot during this call, which is why the slot is passed by
        // reference: a copy taken beforehand would still hold the old value.
        mQueue.RunPending();
        return Assert.IsType<T>(slot);
    }

    [Fact]
    public void Sign_in_replies_on_a_later_frame_and_keeps_one_id_per_account_until_it_is_deleted()
    {
        // An id is taken only when an account is created. A needless extra request would shift the
        // expected ids or throw once both are used.
        var ids = new Queue<string>(["id1", "id2"]);
        var accounts = new LocalAccountService(mQueue, mDisk, Folder, ids.Dequeue);
        SignInReply? signedIn = null;

        accounts.SignIn(AccountKind.Google, r => signedIn = r);
        Assert.Null(signedIn);
        Assert.Equal("id1", NextFrame(ref signedIn).UserId);

        ServiceReply? done = null;
        accounts.SignOut(r => done = r);
        mQueue.RunPending();
        Assert.Null(accounts.CurrentUserId);

        // The new service can know "id1" only from the shared file system, so this shows that
        // signing out keeps the stored account.
        var restarted = new LocalAccountService(mQueue, mDisk, Folder, ids.Dequeue);
        restarted.SignIn(AccountKind.Google, r => signedIn = r);
        mQueue.RunPending();
        Assert.Equal(("id1", AccountKind.Google), (restarted.CurrentUserId, restarted.CurrentKind));

        restarted.DeleteAccount(r => done = r);
        Assert.True(NextFrame(ref done).Succeeded);
        restarted.SignIn(AccountKind.Google, r => signedIn = r);
        Assert.Equal("id2", NextFrame(ref signedIn).UserId);
    }

    [Fact]
    public void Cloud_documents_replace_merge_and_delete_with_replies_on_a_later_frame()
    {
        var cloud = new LocalCloudDocuments(mQueue, mDisk, Folder);
        CloudReadReply? read = null;

        cloud.Get("Users", "u1", r => read = r);
        Assert.Null(read);
        Assert.False(NextFrame(ref read).Exists);

        cloud.Set("Users", "u1", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, merge: false);
        // The merge overwrites b and keeps a, giving a = 1 and b = 3. The later write without
        // merge drops both and leaves only c.
        cloud.Set("Users", "u1", new Dictionary<string, string> { ["b"] = "3" }, merge: true);
        cloud.Get("Users", "u1", r => read = r);
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "3" }, NextFrame(ref read).Fields);
        Assert.True(mDisk.FileExists(Path.Combine(Folder, LocalCloudDocuments.FolderName, "Users", "u1.json")));

        cloud.Set("Users", "u1", new Dictionary<string, string> { ["c"] = "4" }, merge: false);
        cloud.Get("Users", "u1", r => read = r);
        Assert.Equal(new Dictionary<string, string> { ["c"] = "4" }, NextFrame(ref read).Fields);

        cloud.Delete("Users", "u1");
        cloud.Get("Users", "u1", r => read = r);
        // Tuple items are evaluated left to right, so the queue runs before Exists is read.
        // Reading a deleted document succeeds and reports that it does not exist.
        Assert.Equal((true, false), (NextFrame(ref read).Succeeded, read!.Exists));
    }

    /// <summary>
    /// Collection and id become parts of a file path, so separators and dot names could lead
    /// outside the folder. The trailing newline, empty and non-ASCII cases show that the whole name
    /// is checked.
    /// </summary>
    [Theory]
    [InlineData("Users", "..")]
    [InlineData("..", "u1")]
    [InlineData("Users", "../../etc/passwd")]
    [InlineData("Users", "a/b")]
    [InlineData("Users", "u1\n")]
    [InlineData("Users", "")]
    [InlineData("Users", "名字")]
    public void Cloud_names_that_are_not_plain_are_refused_without_touching_the_mDisk(string collection, string id)
    {
        var cloud = new LocalCloudDocuments(mQueue, mDisk, Folder);
        ServiceReply? written = null;
        CloudReadReply? read = null;

        using (Log.AddSink(new MemoryLogSink()))
        {
            cloud.Set(collection, id, new Dictionary<string, string> { ["a"] = "1" }, false, r => written = r);
            cloud.Get(collection, id, r => read = r);
            mQueue.RunPending();
        }

        Assert.False(written!.Succeeded);
        Assert.False(read!.Succeeded);
        // Refusal has to come before any write, so not even a folder or an empty file may appear.
        Assert.Empty(mDisk.Paths);
    }

    [Fact]
    public void Notifications_are_recorded_cancelled_and_cleared_once_shown()
    {
        var clock = new FixedClock { Now = new DateTime(2024, 5, 1, 12, 0, 0) };
        var notifications = new LocalNotificationService(mQueue, clock);
        NotificationPermission? permission = null;
        notifications.RequestPermission(p => permission = p);
        Assert.Null(permission);
        mQueue.RunPending();
        Assert.Equal(NotificationPermission.Allowed, permission);

        notifications.RegisterChannel(new NotificationChannel("bubble_id", "BubbleName", "Generic notifications"));
        var soon = new ScheduledNotification("bubble_id", "Soon", "", clock.Now.AddHours(1));
        var later = soon with { Title = "Later", FireTime = clock.Now.AddHours(5) };
        // The same notification is scheduled twice, and cancelling by the returned handle removes
        // one of them, so one "Soon" remains.
        var cancelled = notifications.Schedule(soon);
        notifications.Schedule(soon);
        notifications.Schedule(later);
        notifications.Cancel(cancelled);
        Assert.Equal(["Soon", "Later"], notifications.Scheduled.Select(n => n.Title));

        // The clock moves from 12:00 to 14:00. "Soon" was due at 13:00 and counts as shown;
        // "Later" is due at 17:00 and must stay.
        clock.Now = clock.Now.AddHours(2);
        notifications.ClearDisplayed();
        Assert.Equal(["Later"], notifications.Scheduled.Select(n => n.Title));
    }

    private sealed class FixedClock : IClock
    {
        public DateTime Now { get; set; }
        /// <summary>
        /// Relabels the same clock reading as UTC without shifting it, so the machine's time zone
        /// has no effect.
        /// </summary>
        public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Utc);
    }
}
