namespace Pipguard.Engine.Content;

public enum TextKind
{
    /// <summary>A table: {columns, rows, lines, file}.</summary>
    Table,

    /// <summary>A YAML tree as JSON: mappings carry "@line", the root carries "@file".</summary>
    Tree,
}
