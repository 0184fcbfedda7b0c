namespace Pipguard.Baker.Audio;

/// <summary>A recipe that cannot be rendered; the message starts with "source:line:" so an editor can jump to it.</summary>
public sealed class RecipeException(string sourceName, int line, string problem)
    : Exception($"{sourceName}:{line}: {problem}")
{
    public string SourceName { get; } = sourceName;

    public int Line { get; } = line;
}
