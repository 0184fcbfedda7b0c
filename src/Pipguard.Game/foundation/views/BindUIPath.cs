using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Binds a module field to a part of its panel when the view is made: one object at a "/" path, or a list of
/// the children of a path, each found by an item path in which "{n}" stands for the index plus a start.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BindUIPath : Attribute
{
    /// <summary>Any child, taken in order: children without the wanted component are passed over.</summary>
    public const string AnyChild = "*";

    private const string IndexMark = "{n}";

    public BindUIPath(string path)
    {
        Path = path;
        ItemPath = "";
    }

    public BindUIPath(string path, string? itemPath, int startIndex)
    {
        Path = path;
        ItemPath = itemPath ?? AnyChild;
        StartIndex = startIndex;
        IsArray = true;
    }

    public string Path { get; }
    public string ItemPath { get; }
    public int StartIndex { get; }
    public bool IsArray { get; }

    /// <summary>The item path of a list element; null for the single form.</summary>
    public string? GetElementPath(int Index) =>
        IsArray ? ItemPath.Replace(IndexMark, Invariant.Text(Index + StartIndex)) : null;
}
