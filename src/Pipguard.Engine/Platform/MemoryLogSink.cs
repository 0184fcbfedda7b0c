namespace Pipguard.Engine.Platform;

/// <summary>Keeps entries in memory so a test can look at what was reported.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly Lock mGate = new();
    private readonly List<LogEntry> mEntries = [];

    /// <summary>A copy of the entries so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (mGate)
                return [.. mEntries];
        }
    }

    public IReadOnlyList<LogEntry> Of(LogLevel level) => [.. Entries.Where(e => e.Level == level)];

    public void Write(in LogEntry entry)
    {
        lock (mGate)
            mEntries.Add(entry);
    }

    public void Clear()
    {
        lock (mGate)
            mEntries.Clear();
    }
}
