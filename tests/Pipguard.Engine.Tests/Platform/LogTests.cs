/*
 * Checks how log entries travel to the registered sinks and the error hook, and how the console
 * sink encodes them. Sinks and the hook are static state shared by the process, so each test
 * undoes its registration, by disposing it or in a finally block. A sink's exception is swallowed,
 * while the hook's reaches the code that logged.
 */
using System.Text;

namespace Pipguard.Engine.Tests.Platform;

public sealed class LogTests
{
    private sealed class ThrowingSink : ILogSink
    {
        public void Write(in LogEntry entry) => throw new IOException("sink gone");
    }

    [Fact]
    public void Entries_reach_every_sink_even_past_a_broken_one_and_stop_after_removal()
    {
        var memory = new MemoryLogSink();
        // Added before the memory sink, so its failure would keep entries from the second sink if
        // it were not contained.
        using (Log.AddSink(new ThrowingSink()))
        using (Log.AddSink(memory))
        {
            Log.Info("one");
            Log.Warning("two");
            Log.Exception(new InvalidOperationException("boom"), "while loading");
        }
        Log.Info("after removal");

        Assert.Equal(
            [(LogLevel.Info, "one"), (LogLevel.Warning, "two"), (LogLevel.Error, "while loading")],
            memory.Entries.Select(e => (e.Level, e.Message))
        );
        Assert.IsType<InvalidOperationException>(memory.Entries[2].Exception);
    }

    [Fact]
    public void Error_hook_sees_errors_only_and_its_exception_reaches_the_caller()
    {
        var previous = Log.OnError;
        Log.OnError = e => throw new InvalidOperationException(e.Message);
        try
        {
            Log.Info("fine");
            Log.Warning("still fine");
            var failure = Assert.Throws<InvalidOperationException>(() => Log.Error("bad"));
            Assert.Equal("bad", failure.Message);
        }
        finally
        {
            Log.OnError = previous;
        }
    }

    [Fact]
    public void Console_sink_writes_chinese_and_emoji_as_utf8_without_a_byte_order_mark()
    {
        using var stream = new MemoryStream();
        // The sink is disposed before the bytes are read, so buffered text has been written;
        // ToArray works even on a closed memory stream.
        using (var sink = new ConsoleLogSink(stream))
            sink.Write(new LogEntry(LogLevel.Info, "玩家 🍓🍌"));

        var bytes = stream.ToArray();
        // A UTF-8 byte order mark starts with 0xEF, whereas the expected first byte is the opening
        // bracket.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("[Info] 玩家 🍓🍌" + Environment.NewLine, Encoding.UTF8.GetString(bytes));
    }
}
