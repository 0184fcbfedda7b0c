namespace Pipguard.Engine.Platform;

/// <summary>Thrown by <see cref="MemoryFileSystem"/> at the step chosen to lose power.</summary>
public sealed class SimulatedCrashException(int step) : Exception($"Simulated power loss at file step {step}")
{
    public int Step { get; } = step;
}
