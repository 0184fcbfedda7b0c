using Pipguard.Engine.Content;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Commands;

/// <summary>
/// The maze's layouts, as many as its field counts: each a grid of one entry and one home with a way between
/// them that is longer than a step, and the first one's table with waves that each bring a monster to fight.
/// </summary>
internal static class MazeRules
{
    public static IEnumerable<string> Check(AssetCatalog catalog)
    {
        var maps = catalog.Template(MazeScene.TemplateName)?.GetComponent<MazeDefenseGameManager>()?.mMaxMapAmount ?? 1;
        var loader = new TableLoader(catalog.Table);
        for (var map = 1; map <= maps; map++)
        {
            var path = MazeDefenseGameExcelData.PathOf(map) + MazeDefenseGameExcelData.GridSuffix;
            var level = MazeDefenseGameExcelData.Read(loader, map, rWaves: map == 1, rGrid: true);
            if (loader.Missing.Count > 0)
            {
                yield return $"{string.Join(", ", loader.Missing)}: the maze's layout {map} has no table";
                loader.Missing.Clear();
                continue;
            }
            foreach (var problem in GridProblems(path, level.sceneBuildSigns))
                yield return problem;
            if (map == 1 && !level.allMazeDefenseGameWaveData.Any())
                yield return $"{MazeDefenseGameExcelData.PathOf(map)}: the maze has no waves";
            foreach (
                var wave in level.allMazeDefenseGameWaveData.Where(w =>
                    w.MonsterAmount < 1 || w.CreateMonsterHp.Any(hp => hp <= 0)
                )
            )
                yield return $"{loader.SourceOf(wave)}: a maze wave needs a monster and hit points above 0";
        }
        foreach (var problem in loader.Problems.Where(p => p.Message != "table is missing"))
            yield return problem.ToString();
    }

    /// <summary>What keeps a grid of 70 signs, bottom row first, from being a maze to walk.</summary>
    public static IEnumerable<string> GridProblems(string rPath, IReadOnlyList<string> rSigns)
    {
        if (rSigns.Count(s => s == BFS.OriginSign) != 1 || rSigns.Count(s => s == BFS.TerminusSign) != 1)
        {
            yield return $"{rPath}: a layout needs exactly one '{BFS.OriginSign}' and one '{BFS.TerminusSign}'";
            yield break;
        }
        var grid = new BFS();
        grid.CreateMap(rSigns);
        if (!grid.BFS_Map())
            yield return $"{rPath}: no way leads from '{BFS.OriginSign}' to '{BFS.TerminusSign}'";
        else if (grid.path.Count <= 2)
            yield return $"{rPath}: the entry stands beside the home, so no point lies before a walker";
    }
}
