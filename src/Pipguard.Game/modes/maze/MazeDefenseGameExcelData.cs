using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>A maze level: its waves in order and the 70 signs of its grid, bottom row first.</summary>
public sealed class MazeDefenseGameExcelData
{
    public const string PathFormat = "Excels/MazeDefenseGameData{0}";
    public const string GridSuffix = "Grid";

    public MazeDefenseGameWaveData[] allMazeDefenseGameWaveData { get; init; } = [];
    public string[] sceneBuildSigns { get; init; } = [];

    public static string PathOf(int rLevel) => Invariant.Format(PathFormat, rLevel);

    /// <summary>The layout a stored maze level plays: a value no win can store (a damaged save) plays the nearest one.</summary>
    public static int LayoutOf(int rStoredLevel, int rMaps) => Math.Clamp(rStoredLevel, 1, Math.Max(1, rMaps));

    /// <summary>The level's waves and grid; the grid's rows are numbered from the bottom, seven signs each.</summary>
    public static MazeDefenseGameExcelData? Load(int rLevel) => Load(rLevel, rWaves: true, rGrid: true);

    /// <summary>
    /// The grid the maze field is built on. Every layout has one; only the first layout's table has waves,
    /// which every layout plays (the wave table number stays 1 while the layouts are counted through).
    /// </summary>
    public static MazeDefenseGameExcelData? LoadGrid(int rLevel) => Load(rLevel, rWaves: false, rGrid: true);

    /// <summary>The waves the maze battle plays.</summary>
    public static MazeDefenseGameExcelData? LoadWaves(int rLevel) => Load(rLevel, rWaves: true, rGrid: false);

    private static MazeDefenseGameExcelData? Load(int rLevel, bool rWaves, bool rGrid) =>
        ExcelDataManager.Instance is { } tables
            ? tables.LoadTable(loader => Read(loader, rLevel, rWaves, rGrid))
            : null;

    /// <summary>Reads a level's waves, its grid or both through <paramref name="rLoader"/>, which notes what is missing.</summary>
    public static MazeDefenseGameExcelData Read(TableLoader rLoader, int rLevel, bool rWaves, bool rGrid)
    {
        var path = PathOf(rLevel);
        var waves = rWaves ? rLoader.Rows(path, MazeDefenseGameWaveData.Read) : [];
        var signs = new string[BFS.Columns * BFS.Rows];
        Array.Fill(signs, "");
        var rows = rGrid ? rLoader.Rows(path + GridSuffix, r => (Row: r.Key("Row"), Signs: r.Texts("Signs"))) : [];
        foreach (var (row, cells) in rows)
        {
            for (var c = 0; c < cells.Length && c < BFS.Columns && row is >= 0 and < BFS.Rows; c++)
                signs[row * BFS.Columns + c] = cells[c];
        }
        return new MazeDefenseGameExcelData { allMazeDefenseGameWaveData = waves, sceneBuildSigns = signs };
    }
}
