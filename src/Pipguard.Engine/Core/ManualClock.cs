namespace Pipguard.Engine;

/// <summary>A clock that moves only when told to; tests and the automatic player use it.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;
    public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => Now += by;

    public void Set(DateTime now) => Now = now;
}
