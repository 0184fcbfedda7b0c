using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Play;

/// <summary>Passes warnings and errors on and drops the game's running commentary, so a long run stays readable.</summary>
public sealed class WarningSink(ILogSink rInner) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
            rInner.Write(entry);
    }
}
