namespace Pipguard.Engine.Platform;

/// <summary>Wall-clock time, for the few things that care about the player's calendar (reminders, save stamps).</summary>
public interface IClock
{
    DateTime Now { get; }
}
