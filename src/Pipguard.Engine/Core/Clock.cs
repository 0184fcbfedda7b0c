namespace Pipguard.Engine;

/// <summary>The wall clock, replaceable so tests and developer commands can set and jump the date.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

/// <summary>Wall-clock time for the game. Hosts install a clock; the default is the system's.</summary>
public static class Clock
{
    public static IClock Source { get; set; } = SystemClock.Instance;

    public static DateTime Now => Source.Now;
    public static DateTime UtcNow => Source.UtcNow;
    public static DateTime Today => Source.Now.Date;

    /// <summary>Milliseconds of the wall clock, for coarse durations.</summary>
    public static long TickCount => Source.UtcNow.Ticks / TimeSpan.TicksPerMillisecond;
}

/// <summary>The one place that reads the machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

#pragma warning disable RS0030 // The real clock is the one allowed reader of the system time.
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}

/// <summary>A clock that moves only when told to; tests and the automatic player use it.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;
    public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => Now += by;

    public void Set(DateTime now) => Now = now;
}
