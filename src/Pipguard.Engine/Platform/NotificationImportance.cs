/*
 * Ranks a notification channel; an unset value is Low, so NotificationChannel sets Default itself.
 */
namespace Pipguard.Engine.Platform;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
