namespace Pipguard.Engine.Content;

/// <summary>A content fault with the file and line that caused it.</summary>
public sealed class ContentError(string file, int line, string message) : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Reason { get; } = message;
}
