namespace Pipguard.Engine.Platform;

/// <summary>A group of notifications the player can silence as one, with how they announce themselves.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;
    public bool BypassesDoNotDisturb { get; init; }
    public bool ShowsBadge { get; init; } = true;
    public bool Lights { get; init; } = true;
    public bool Vibrates { get; init; } = true;
    public bool PublicOnLockScreen { get; init; } = true;
}
