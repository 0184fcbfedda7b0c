namespace Pipguard.Engine;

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
