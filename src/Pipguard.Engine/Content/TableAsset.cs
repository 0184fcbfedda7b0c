namespace Pipguard.Engine.Content;

/// <summary>A baked table: every cell is the text typed in the sheet; the loader decides what it means.</summary>
public sealed class TableAsset
{
    public TableAsset(string path, string file, string[] columns, string[][] rows, int[] lines)
    {
        if (rows.Length != lines.Length)
            throw new ArgumentException($"Table '{path}' has {rows.Length} rows but {lines.Length} line numbers.");
        Path = path;
        File = file;
        Columns = columns;
        Rows = rows;
        Lines = lines;
    }

    public string Path { get; }

    /// <summary>The source file, relative to content/, for error messages.</summary>
    public string File { get; }

    public IReadOnlyList<string> Columns { get; }
    public IReadOnlyList<string[]> Rows { get; }

    /// <summary>The source line of each row.</summary>
    public IReadOnlyList<int> Lines { get; }

    public int ColumnIndex(string column)
    {
        for (var i = 0; i < Columns.Count; i++)
            if (Columns[i] == column)
                return i;
        return -1;
    }

    /// <summary>The cell, or null when the column does not exist or the row is short.</summary>
    public string? Cell(int row, string column)
    {
        var c = ColumnIndex(column);
        var cells = Rows[row];
        return c >= 0 && c < cells.Length ? cells[c] : null;
    }

    /// <summary>"file:line" of a row, for error messages.</summary>
    public string SourceOf(int row) => $"{File}:{Lines[row]}";
}
