namespace Pipguard.Engine;

/// <summary>The wall clock, replaceable so tests and developer commands can set and jump the date.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
