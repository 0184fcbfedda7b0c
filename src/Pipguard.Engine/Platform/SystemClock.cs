namespace Pipguard.Engine.Platform;

/// <summary>The machine's local time. Everything else takes an <see cref="IClock"/> so tests can set the hour.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    // This is the one real clock; the ban on reading wall-clock time exists to route everything through here.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
