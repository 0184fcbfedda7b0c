namespace Pipguard.Engine.Platform;

/// <summary>
/// The desktop keeps notifications as a list and writes them to the log, so the flow around them can be run and
/// checked without a notification system. Permission is always granted.
/// </summary>
public sealed class LocalNotificationService(IFrameQueue queue, IClock clock) : INotificationService
{
    private readonly Dictionary<string, NotificationChannel> mChannels = [];
    private readonly SortedDictionary<int, ScheduledNotification> mScheduled = [];
    private int mNextId = 1;

    public IReadOnlyCollection<NotificationChannel> Channels => mChannels.Values;

    /// <summary>The notifications scheduled and not cancelled, including ones whose time has come.</summary>
    public IReadOnlyCollection<ScheduledNotification> Scheduled => mScheduled.Values;

    public void RequestPermission(Action<NotificationPermission> done) =>
        queue.Post(() => done(NotificationPermission.Allowed));

    public void RegisterChannel(NotificationChannel channel) => mChannels[channel.Id] = channel;

    public void DeleteChannel(string channelId) => mChannels.Remove(channelId);

    public int Schedule(ScheduledNotification notification)
    {
        if (!mChannels.ContainsKey(notification.ChannelId))
            Log.Warning($"Notification '{notification.Title}' is on unregistered channel '{notification.ChannelId}'");
        var id = mNextId++;
        mScheduled[id] = notification;
        Log.Info($"Notification {id} at {notification.FireTime:yyyy-MM-dd HH:mm}: {notification.Title}");
        return id;
    }

    public void Cancel(int id) => mScheduled.Remove(id);

    public void CancelAll() => mScheduled.Clear();

    public void ClearDisplayed()
    {
        var now = clock.Now;
        foreach (var id in mScheduled.Where(p => p.Value.FireTime <= now).Select(p => p.Key).ToList())
            mScheduled.Remove(id);
    }
}
