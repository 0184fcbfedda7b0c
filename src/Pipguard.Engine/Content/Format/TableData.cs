namespace Pipguard.Engine.Content.Format;

/// <summary>A baked table as JSON: the cells as typed, and the source line of each row.</summary>
public sealed record TableData(string[] Columns, string[][] Rows, int[] Lines, string File);
