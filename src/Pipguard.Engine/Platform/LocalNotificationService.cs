namespace Pipguard.Engine.Platform;

/// <summary>
/// The desktop keeps notifications as a list and writes them to the log, so the flow around them can be run and
/// checked without a notification system. Permission is always granted.
/// </summary>
public sealed class LocalNotificationService(IFrameQueue queue, IClock clock) : INotificationService
{
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly SortedDictionary<int, ScheduledNotification> scheduled = [];
    private int nextId = 1;

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    /// <summary>The notifications scheduled and not cancelled, including ones whose time has come.</summary>
    public IReadOnlyCollection<ScheduledNotification> Scheduled => scheduled.Values;

    public void RequestPermission(Action<NotificationPermission> done) =>
        queue.Post(() => done(NotificationPermission.Allowed));

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void DeleteChannel(string channelId) => channels.Remove(channelId);

    public int Schedule(ScheduledNotification notification)
    {
        if (!channels.ContainsKey(notification.ChannelId))
            Log.Warning($"Notification '{notification.Title}' is on unregistered channel '{notification.ChannelId}'");
        var id = nextId++;
        scheduled[id] = notification;
        Log.Info($"Notification {id} at {notification.FireTime:yyyy-MM-dd HH:mm}: {notification.Title}");
        return id;
    }

    public void Cancel(int id) => scheduled.Remove(id);

    public void CancelAll() => scheduled.Clear();

    public void ClearDisplayed()
    {
        var now = clock.Now;
        foreach (var id in scheduled.Where(p => p.Value.FireTime <= now).Select(p => p.Key).ToList())
            scheduled.Remove(id);
    }
}
