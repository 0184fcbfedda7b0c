namespace Pipguard.Game.Data;

/// <summary>
/// Reads the cells of one table row as typed values. A cell that does not parse is reported and reads as the type's
/// default; a bad key cell (an id) also marks the row broken, so the caller drops it instead of filing it under 0.
/// </summary>
public sealed class TableRowReader
{
    /// <summary>Separator of list cells; the sheets keep commas for prose.</summary>
    public const char ListSeparator = '|';

    private readonly TableAsset mTable;
    private readonly List<TableProblem> mProblems;
    private readonly HashSet<string> mReportedColumns;
    private int mRow;

    internal TableRowReader(TableAsset rTable, List<TableProblem> rProblems, HashSet<string> rReportedColumns)
    {
        mTable = rTable;
        mProblems = rProblems;
        mReportedColumns = rReportedColumns;
    }

    public bool IsBroken { get; private set; }

    public string Source => mTable.SourceOf(mRow);

    internal void MoveTo(int rRow)
    {
        mRow = rRow;
        IsBroken = false;
    }

    public void Problem(string rMessage) => mProblems.Add(new TableProblem(Source, rMessage));

    public string Text(string rColumn) => Cell(rColumn) ?? "";

    public int Int(string rColumn) => Parse<int>(rColumn, "an integer", Invariant.TryParseInt, key: false);

    /// <summary>An id cell: a bad one breaks the row.</summary>
    public int Key(string rColumn) => Parse<int>(rColumn, "an integer id", Invariant.TryParseInt, key: true);

    public float Float(string rColumn) => Parse<float>(rColumn, "a number", Invariant.TryParseFloat, key: false);

    public bool Bool(string rColumn) => Parse<bool>(rColumn, "True or False", Invariant.TryParseBool, key: false);

    /// <summary>An enumeration stored as its integer value; a value outside the members is reported and reads 0.</summary>
    public T Enum<T>(string rColumn)
        where T : struct, Enum
    {
        var cell = Cell(rColumn);
        if (cell is null)
            return default;
        if (Invariant.TryParseInt(cell, out var v) && System.Enum.IsDefined(typeof(T), v))
            return (T)System.Enum.ToObject(typeof(T), v);
        Problem($"{rColumn} '{cell}' is not a {typeof(T).Name} value");
        return default;
    }

    public string[] Texts(string rColumn)
    {
        var cell = Cell(rColumn);
        return string.IsNullOrEmpty(cell) ? [] : cell.Split(ListSeparator);
    }

    public int[] Ints(string rColumn) => List<int>(rColumn, "integers", Invariant.TryParseInt);

    public float[] Floats(string rColumn) => List<float>(rColumn, "numbers", Invariant.TryParseFloat);

    /// <summary>Numbers spread over the columns prefix0, prefix1 ... (one column per level keeps the sheet readable).</summary>
    public float[] Spread(string rPrefix, int rCount)
    {
        var values = new float[rCount];
        for (var i = 0; i < rCount; i++)
            values[i] = Float(rPrefix + Invariant.Text(i));
        return values;
    }

    private delegate bool TryParse<T>(string? rText, out T rValue);

    private T Parse<T>(string rColumn, string rWhat, TryParse<T> rTry, bool key)
    {
        var cell = Cell(rColumn);
        if (cell is null)
        {
            IsBroken |= key;
            return default!;
        }
        if (rTry(cell.Trim(), out var v))
            return v;
        Problem($"{rColumn} '{cell}' is not {rWhat}");
        IsBroken |= key;
        return default!;
    }

    private T[] List<T>(string rColumn, string rWhat, TryParse<T> rTry)
    {
        var parts = Texts(rColumn);
        var values = new T[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!rTry(parts[i].Trim(), out values[i]))
                Problem($"{rColumn} '{Cell(rColumn)}' is not a list of {rWhat} joined by '{ListSeparator}'");
        return values;
    }

    private string? Cell(string rColumn)
    {
        var cell = mTable.Cell(mRow, rColumn);
        if (cell is null && mReportedColumns.Add(rColumn))
            mProblems.Add(new TableProblem($"{mTable.File}:1", $"no column '{rColumn}'"));
        return cell;
    }
}
