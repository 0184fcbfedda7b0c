namespace Pipguard.Engine.Platform;

/// <summary>Local notifications, which the system shows even while the game is closed.</summary>
public interface INotificationService
{
    /// <summary>Asks the player once where the system wants it; the answer arrives on a later frame.</summary>
    void RequestPermission(Action<NotificationPermission> done);

    void RegisterChannel(NotificationChannel channel);

    void DeleteChannel(string channelId);

    /// <summary>Returns an id for <see cref="Cancel"/>.</summary>
    int Schedule(ScheduledNotification notification);

    void Cancel(int id);

    /// <summary>Cancels every scheduled notification and removes the ones showing.</summary>
    void CancelAll();

    /// <summary>Removes notifications already shown, leaving those still to come.</summary>
    void ClearDisplayed();
}
