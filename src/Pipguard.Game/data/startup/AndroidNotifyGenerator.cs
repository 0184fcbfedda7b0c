using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>The one notification maker the game makes: the offline-gains reminder on its own channel.</summary>
public sealed class AndroidNotifyGenerator : NotifyGenerator
{
    public const string mChannelId = "bubble_id";

    /// <summary>The offline gains are full five hours after they were collected.</summary>
    public const double ReminderHours = 5;

    public static readonly NotificationChannel Channel = new(mChannelId, "BubbleName", "Generic notifications")
    {
        Importance = NotificationImportance.High,
        BypassesDoNotDisturb = false,
        ShowsBadge = true,
        Lights = true,
        Vibrates = true,
        PublicOnLockScreen = true,
    };

    public AndroidNotifyGenerator() => ResetNotify();

    private static INotificationService? Service => World.Current?.GetService<INotificationService>();

    /// <summary>Registers the channel afresh, so a changed channel setting reaches the system.</summary>
    public void ResetNotify()
    {
        NotifyNumber = 0;
        Service?.DeleteChannel(mChannelId);
        Service?.RegisterChannel(Channel);
    }

    public override void GenerateCalendarNotify() =>
        Service?.Schedule(
            new ScheduledNotification(
                mChannelId,
                "Your Offline Gains are full!",
                "You can collect them now!",
                Clock.Now.AddHours(ReminderHours)
            )
            {
                SmallIcon = "icon_small",
                LargeIcon = "icon_large",
                IntentData = "CustomNotify",
            }
        );

    public override void ClearAllNotify() => Service?.CancelAll();

    public override void ClearAllDisplayed() => Service?.ClearDisplayed();
}
