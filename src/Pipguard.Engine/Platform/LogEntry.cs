namespace Pipguard.Engine.Platform;

/// <summary>One line of the engine log, with the exception that caused it when there was one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>The entry as one text: level, message and, for an exception, its full description.</summary>
    public override string ToString()
    {
        var head = $"[{Level}] {Message}";
        return Exception is null ? head : $"{head}{Environment.NewLine}{Exception}";
    }
}
