namespace Pipguard.Baker;

/// <summary>A fault in a content file; the message starts with "file:line:column" so editors can jump to it.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, int line, int column, string message, Exception? inner = null)
        : base($"{file}:{line}:{column}: {message}", inner)
    {
        File = file;
        Line = line;
        Column = column;
    }

    public ContentException(string file, string message, Exception? inner = null)
        : base($"{file}: {message}", inner)
    {
        File = file;
    }

    public string File { get; }
    public int Line { get; }
    public int Column { get; }
}
