namespace Pipguard.Engine.Platform;

/// <summary>
/// The engine-wide log. It is static because anything from a loader thread to a frame callback may need to report,
/// and none of them should have to carry a logger around. Entries go to every added sink; a broken sink is skipped
/// so that logging can never take the game down.
/// </summary>
public static class Log
{
    private static readonly Lock sGate = new();
    private static ILogSink[] sSinks = [];

    /// <summary>
    /// Called after the sinks for every Error entry. A test host sets it to throw, so any error the game reports
    /// fails the test that caused it; the exception is deliberately not caught here.
    /// </summary>
    public static Action<LogEntry>? OnError { get; set; }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception, string? context = null) =>
        Write(new LogEntry(LogLevel.Error, context ?? exception.Message, exception));

    /// <summary>Adds a sink; disposing the result removes it again, which keeps test set-up and tear-down paired.</summary>
    public static IDisposable AddSink(ILogSink sink)
    {
        lock (sGate)
            sSinks = [.. sSinks, sink];
        return new SinkRegistration(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (sGate)
        {
            var index = Array.IndexOf(sSinks, sink);
            if (index >= 0)
                sSinks = [.. sSinks[..index], .. sSinks[(index + 1)..]];
        }
    }

    public static void Write(in LogEntry entry)
    {
        // The array is replaced, never changed, so reading it without the lock sees a whole list.
        foreach (var sink in Volatile.Read(ref sSinks))
        {
            try
            {
                sink.Write(entry);
            }
            catch (Exception)
            {
                // A sink that fails (closed console, full disk) must not turn a report into a crash.
            }
        }

        if (entry.Level == LogLevel.Error)
            OnError?.Invoke(entry);
    }

    private sealed class SinkRegistration(ILogSink sink) : IDisposable
    {
        public void Dispose() => RemoveSink(sink);
    }
}
