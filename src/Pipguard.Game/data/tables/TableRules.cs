namespace Pipguard.Game.Data;

/// <summary>
/// Every content rule of the tables, checked at once: the developer command "check" lists all problems with
/// file:line instead of stopping at the first, so one run shows everything a sheet edit broke.
/// </summary>
public static partial class TableRules
{
    private const int FruitKinds = 7;
    private const int HeroLevels = 20;
    private const int LevelRewardRows = 60;
    private const int HomeRows = 11;
    private const int GemKinds = 21;
    private const int PrizeTypeCount = 12;
    private const int StatKinds = 12;
    private const int SkillKinds = 33;
    private const int SignDays = 7;

    public static IReadOnlyList<TableProblem> Check(TableLookup rLookup)
    {
        var loader = new TableLoader(rLookup);
        var problems = new List<TableProblem>();
        var fruits = loader.Fruits();
        var heroes = loader.Heroes();
        var equipment = loader.Equipment();
        var fields = loader.EquipmentFields();
        var monsters = loader.Monsters();
        var levels = Enumerable
            .Range(0, TablePaths.LevelTableCount + 1)
            .Select(i => loader.Waves(TablePaths.LevelWaves(i)))
            .ToArray();
        var modes = TablePaths.ModeWaves.Select(p => (Path: p, Table: loader.Waves(p))).ToArray();
        var gems = loader.Gems();
        var homes = loader.WorkHomes();

        var c = new Context(loader, problems);
        CheckFruits(c, fruits);
        CheckHeroes(c, heroes, fruits);
        CheckEquipment(c, equipment, fields, heroes);
        CheckMonsters(c, monsters, levels, modes);
        CheckLevelRewards(c, loader.LevelRewards());
        CheckHomes(c, homes);
        CheckGems(c, gems);
        CheckPrizes(c, loader.ProgressPrizes(), levels, homes, equipment, gems);
        CheckNewFruits(c, loader.NewFruits());
        CheckQuests(c, loader.Quests());
        CheckGoods(c, loader.Goods(), equipment);
        // Cell problems come first: a broken cell often explains a rule failure after it.
        return [.. loader.Problems, .. problems];
    }

    private sealed class Context(TableLoader rLoader, List<TableProblem> rProblems)
    {
        public void Fail(object rRow, string rMessage) =>
            rProblems.Add(new TableProblem(rLoader.SourceOf(rRow), rMessage));

        public void Fail(string rTable, string rMessage) => rProblems.Add(new TableProblem(rTable, rMessage));

        /// <summary>Reports every id after its first use.</summary>
        public void Unique<T, TKey>(IEnumerable<T> rRows, Func<T, TKey> rKey, string rWhat)
            where T : notnull
        {
            var seen = new HashSet<TKey>();
            foreach (var row in rRows)
                if (!seen.Add(rKey(row)))
                    Fail(row, $"{rWhat} {rKey(row)} is used twice");
        }
    }
}
