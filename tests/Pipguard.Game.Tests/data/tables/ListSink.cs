namespace Pipguard.Game.Tests.Data;

/// <summary>Collects logged messages so a test can see what a load reported.</summary>
internal sealed class ListSink(List<string> rMessages) : ILogSink
{
    public void Write(in LogEntry entry) => rMessages.Add(entry.Message);
}
