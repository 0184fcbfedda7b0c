/*
 * Parses CSV text with Sep into a TableData holding the column names, the rows and the source line
 * of each row. Rows and lines grow together, so the same index serves both. Faults leave as a
 * ContentException that names the file.
 */
using nietras.SeparatedValues;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Tables;

/// <summary>Reads a sheet saved as CSV: the header row names the columns, each cell stays the text it was.</summary>
public static class CsvTable
{
    public static TableData Read(string text, string file)
    {
        try
        {
            // Sep's own column check is off so that uneven rows reach the loop, where blank ones
            // are skipped and others are reported with their line.
            using var reader = Sep.Reader(o =>
                    o with
                    {
                        HasHeader = true,
                        Unescape = true,
                        DisableColCountCheck = true,
                    }
                )
                .FromText(text);
            var columns = reader.Header.ColNames.ToArray();
            var rows = new List<string[]>();
            var lines = new List<int>();
            foreach (var row in reader)
            {
                var cells = new string[row.ColCount];
                for (var c = 0; c < cells.Length; c++)
                    cells[c] = row[c].ToString();
                // A spreadsheet often saves trailing blank rows; they are not data.
                if (cells.All(string.IsNullOrWhiteSpace))
                    continue;
                if (cells.Length != columns.Length)
                    throw new ContentException(
                        file,
                        row.LineNumberFrom,
                        1,
                        $"row has {cells.Length} cells but the header has {columns.Length}"
                    );
                rows.Add(cells);
                // Skipped rows and quoted cells with line breaks mean a row's index does not give
                // its line.
                lines.Add(row.LineNumberFrom);
            }
            return new TableData(columns, rows.ToArray(), lines.ToArray(), file);
        }
        catch (Exception e) when (e is not ContentException)
        {
            // Parser failures are wrapped here, while the row fault above passes through with its
            // line intact.
            throw new ContentException(file, e.Message, e);
        }
    }
}
