using System.Text;

namespace Pipguard.Engine.Platform;

/// <summary>
/// Writes entries as UTF-8 lines to a byte stream, standard error by default. It encodes itself rather than going
/// through Console.Out so that player names in Chinese or with emoji arrive intact whatever the console's code page.
/// </summary>
public sealed class ConsoleLogSink : ILogSink, IDisposable
{
    private static readonly UTF8Encoding sUtf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock mGate = new();
    private readonly StreamWriter mWriter;

    public ConsoleLogSink(Stream stream)
    {
        mWriter = new StreamWriter(stream, sUtf8NoMark, bufferSize: 1024, leaveOpen: true) { AutoFlush = true };
    }

    /// <summary>A sink on the process's standard error, with the console told to expect UTF-8.</summary>
    public static ConsoleLogSink ForStandardError()
    {
        try
        {
            // Makes a Windows console show the bytes as UTF-8; elsewhere it is harmless.
            Console.OutputEncoding = sUtf8NoMark;
        }
        catch (Exception e) when (e is IOException or PlatformNotSupportedException)
        {
            // No console attached; the bytes are UTF-8 regardless.
        }
        return new ConsoleLogSink(Console.OpenStandardError());
    }

    public void Write(in LogEntry entry)
    {
        var line = entry.ToString();
        lock (mGate)
            mWriter.WriteLine(line);
    }

    public void Dispose()
    {
        lock (mGate)
            mWriter.Dispose();
    }
}
