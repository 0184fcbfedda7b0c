/*
 * Carries the answer to a permission request; an unset value reads as Allowed.
 */
namespace Pipguard.Engine.Platform;

public enum NotificationPermission
{
    Allowed,
    Denied,
}
