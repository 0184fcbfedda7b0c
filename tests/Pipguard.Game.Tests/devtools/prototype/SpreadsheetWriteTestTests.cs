/*
 * Writes a workbook twice into one temporary folder and checks what ClosedXML reads back from the
 * second. WriteOnce plays one run in its own headless host, so the runs share nothing but the file
 * on disk. The first run must find no earlier A1 text and the second must find the text left by
 * the first, which proves that a rerun reads the old file before replacing it.
 */
using ClosedXML.Excel;
using Pipguard.DevTools.Prototype;
using Pipguard.Engine.Hosting;

namespace Pipguard.Game.Tests.DevTools.Prototype;

public sealed class SpreadsheetWriteTestTests
{
    /// <summary>One run of the test in its own scene: it writes on its first frame and is done a frame later.</summary>
    private static SpreadsheetWriteTest WriteOnce(string rFolder)
    {
        using var host = new HeadlessHost();
        host.Start(new WorkbookGame(rFolder));
        host.Frame();
        var test = host.World.FindObjectOfType<SpreadsheetWriteTest>()!;
        Assert.True(test._FileInfo.Exists);
        Assert.False(test.IsDone);
        host.Frame();
        Assert.True(test.IsDone);
        // The host is disposed on return, so callers use just the values the component still
        // holds, such as its path and PreviousA1.
        return test;
    }

    [Fact]
    public void The_workbook_written_reads_back_with_its_cells_and_formulas_and_without_the_scratch_sheet()
    {
        var folder = Directory.CreateTempSubdirectory("workbook").FullName;
        try
        {
            var first = WriteOnce(folder);
            Assert.Equal("", first.PreviousA1);
            var again = WriteOnce(folder);
            Assert.Equal("A1", again.PreviousA1);

            // Declared inside the try block, so the book is closed before the finally block
            // deletes the folder.
            using var book = new XLWorkbook(again._FilePath);
            Assert.False(book.Worksheets.Contains(SpreadsheetWriteTest.ScratchSheetName));
            var sheet = book.Worksheet(1);
            Assert.Equal("A1", sheet.Cell("A1").GetString());
            Assert.Equal("A2", sheet.Cell("A2").GetString());
            Assert.Equal(SpreadsheetWriteTest.FixedText, sheet.Cell("B2").GetString());
            Assert.Equal("C2*D2", sheet.Cell("E2").FormulaA1);
            Assert.Equal("SUBTOTAL(9,C2:C4)", sheet.Cell("C5").FormulaA1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
