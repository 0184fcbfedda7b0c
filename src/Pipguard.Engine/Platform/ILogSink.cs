namespace Pipguard.Engine.Platform;

/// <summary>Somewhere log entries go. Write may be called from any thread.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
