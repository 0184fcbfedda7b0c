namespace Pipguard.Game.Data;

/// <summary>One fault in the shipped tables: where it is ("file:line") and what is wrong.</summary>
public sealed record TableProblem(string Source, string Message)
{
    public override string ToString() => $"{Source}: {Message}";
}
