namespace Pipguard.Engine.Platform;

/// <summary>A text to show at a local time, on a registered channel.</summary>
public sealed record ScheduledNotification(string ChannelId, string Title, string Text, DateTime FireTime)
{
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";

    /// <summary>Handed back to the game when the player opens it from the notification.</summary>
    public string IntentData { get; init; } = "";
}
