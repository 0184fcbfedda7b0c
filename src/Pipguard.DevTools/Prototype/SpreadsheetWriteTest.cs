using System.Collections;
using ClosedXML.Excel;
using Pipguard.Engine;

namespace Pipguard.DevTools.Prototype;

/// <summary>
/// Writes a few cells, formulas and styles into a workbook, to try the spreadsheet library on a real file: once,
/// on its first frame, after which it waits a frame and is done. The workbook lives in the tools' own data
/// folder, never beside the game; a missing one is made first.
/// </summary>
public sealed class SpreadsheetWriteTest : Component
{
    public const string FileName = "SpreadsheetTest.xlsx";
    public const string ScratchSheetName = "Scratch";
    public const string FirstSheetName = "Sheet1";
    public const string FixedText = "Pipguard";

    /// <summary>The tools' data folder the workbook is written in.</summary>
    [Setting]
    public string folder = "";

    private IXLWorksheet? _Worksheet;
    private IXLWorksheet? _WorksheetNew;

    public string _FilePath => Path.Combine(folder, FileName);

    public FileInfo _FileInfo => new(_FilePath);

    /// <summary>What cell A1 held before this run wrote it.</summary>
    public string PreviousA1 { get; private set; } = "";

    /// <summary>Set once the write and the frame after it are over.</summary>
    public bool IsDone { get; private set; }

    protected override void OnStart() => StartRoutine(WriteOnce());

    private IEnumerator WriteOnce()
    {
        Run();
        yield return null;
        IsDone = true;
    }

    /// <summary>The write itself, in one step.</summary>
    public void Run()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_FilePath)!);
        using var workbook = _FileInfo.Exists ? new XLWorkbook(_FilePath) : NewWorkbook();
        if (!workbook.Worksheets.TryGetWorksheet(ScratchSheetName, out var scratch))
            scratch = workbook.Worksheets.Add(ScratchSheetName);
        _WorksheetNew = scratch;
        _Worksheet = workbook.Worksheet(1);

        PreviousA1 = _Worksheet.Cell(1, 1).GetString();
        _Worksheet.Cell(1, 1).Value = "A1";
        _Worksheet.Cell("A2").Value = "A2";
        _Worksheet.Cell(2, 2).Value = FixedText;
        _Worksheet.Cell("E2").FormulaA1 = "C2*D2";
        _Worksheet.Range("C5:E5").FormulaA1 = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "SUBTOTAL(9,{0})",
            _Worksheet.Range("C2:C4").RangeAddress.ToStringRelative()
        );

        var row = _WorksheetNew.Range("A7:E7").Style;
        row.Font.Bold = true;
        row.Fill.PatternType = XLFillPatternValues.None;
        row.Fill.BackgroundColor = XLColor.Red;
        row.Font.FontColor = XLColor.Yellow;

        _WorksheetNew.Delete();
        _WorksheetNew = null;
        workbook.SaveAs(_FilePath);
    }

    private static XLWorkbook NewWorkbook()
    {
        var workbook = new XLWorkbook();
        workbook.Worksheets.Add(FirstSheetName);
        return workbook;
    }
}
