namespace Pipguard.Engine.Platform;

/// <summary>How serious a log entry is. Errors are what a test host turns into failures.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
