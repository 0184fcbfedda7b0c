namespace Pipguard.Game.Tests.Foundation.Views;

/// <summary>The hooks the fixture modules ran, in order, as "label:step".</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public void Add(string line) => Lines.Add(line);

    /// <summary>Lines of one step, for order checks that ignore the others.</summary>
    public string[] Of(string step) => [.. Lines.Where(l => l.EndsWith(":" + step, StringComparison.Ordinal))];

    public void Clear() => Lines.Clear();
}
