/*
 * Runs the write in a windowless game, waits for IsDone, then opens the saved workbook afresh and
 * checks it. The new temporary folder holds no workbook, so the write takes its path for a missing
 * one.
 */
using ClosedXML.Excel;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Prototype;

/// <summary>`workbook`: the spreadsheet test on a throw-away folder, then a read-back of what it wrote.</summary>
public static class WorkbookCommand
{
    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("pipguard-workbook").FullName;
        using var host = new HeadlessHost();
        host.Start(new WorkbookGame(folder));
        host.RunUntil(() => host.World.FindObjectOfType<SpreadsheetWriteTest>() is { IsDone: true }, 5f, "the write");
        var test = host.World.FindObjectOfType<SpreadsheetWriteTest>()!;
        using var book = new XLWorkbook(test._FilePath);
        var sheet = book.Worksheet(1);
        // Compares E2's formula text, not a computed value, and expects the scratch sheet gone, as
        // the write deletes it before saving.
        var ok =
            sheet.Cell("A1").GetString() == "A1"
            && sheet.Cell("E2").FormulaA1 == "C2*D2"
            && !book.Worksheets.Contains(SpreadsheetWriteTest.ScratchSheetName);
        Console.WriteLine(
            $"workbook: {test._FilePath}, {test._FileInfo.Length} bytes, {book.Worksheets.Count} sheet(s); read back {(ok ? "ok" : "WRONG")}"
        );
        return ok ? 0 : 1;
    }
}
