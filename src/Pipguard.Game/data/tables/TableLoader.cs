/*
 * Each container method names its paths and row readers and goes through Rows, which fetches the
 * table by Table, parses it and notes where each row came from. A missing table yields an empty
 * array, so the containers are still built and the fault shows only in Problems and Missing. Some
 * methods also sort or join rows, and TableRules depends on that order. Problems, Missing and the
 * row sources build up over the loader's life, so read them after the loads.
 */
namespace Pipguard.Game.Data;

/// <summary>
/// Builds the table containers from baked tables. Every call parses afresh, so each load hands out rows of its own.
/// Problems are collected, never thrown: the caller decides whether they stop a start or fill a report.
/// </summary>
public sealed class TableLoader(TableLookup rLookup)
{
    /// <summary>
    /// Keyed by identity, so two rows with equal contents keep separate sources and a copied row
    /// has none.
    /// </summary>
    private readonly Dictionary<object, string> mSources = new(ReferenceEqualityComparer.Instance);

    public List<TableProblem> Problems { get; } = [];

    /// <summary>Paths asked for that the content does not have.</summary>
    public List<string> Missing { get; } = [];

    /// <summary>"file:line" of a row this loader made, or "" for rows made elsewhere.</summary>
    public string SourceOf(object rRow) => mSources.GetValueOrDefault(rRow, "");

    /// <summary>
    /// A missing path goes into both lists, and again on each further request for it.
    /// </summary>
    public TableAsset? Table(string rPath)
    {
        var table = rLookup(rPath);
        if (table is null)
        {
            Missing.Add(rPath);
            Problems.Add(new TableProblem(rPath, "table is missing"));
        }
        return table;
    }

    /// <summary>
    /// Rows must be non-null because they become dictionary keys. A row with a bad key is already
    /// gone here, so a position in the result can be lower than the position in the sheet.
    /// </summary>
    public T[] Rows<T>(string rPath, Func<TableRowReader, T> rRead)
        where T : notnull
    {
        var table = Table(rPath);
        if (table is null)
            return [];
        var rows = TableParser.RowsWithSource(table, rRead, Problems);
        foreach (var (row, source) in rows)
            mSources[row] = source;
        return rows.Select(x => x.Row).ToArray();
    }

    public FruitResourceExcelData Fruits() => new() { FruitInfos = Rows(TablePaths.Fruits, FruitResourceInfo.Read) };

    /// <summary>
    /// Heroes come out by Index and not in sheet order, so the first entry is the one with the
    /// lowest Index.
    /// </summary>
    public HeroExcelData Heroes()
    {
        var heroes = Rows(TablePaths.Heroes, HeroInfo.Read).OrderBy(h => h.Index).ToArray();
        var levels = Rows(TablePaths.HeroLevels, AbilityInfo.Read);
        // Levels are joined by HeroIndex and sorted, which makes the last entry the top level. A
        // hero without level rows gets an empty array.
        foreach (var hero in heroes)
            hero.AllInfos = levels.Where(l => l.HeroIndex == hero.Index).OrderBy(l => l.Level).ToArray();
        return new HeroExcelData { AllHeroes = heroes };
    }

    /// <summary>
    /// Items keep their sheet order because a rule tests which one is first. Upgrades are sorted
    /// because the rules compare position with Level and take the last row as the top level.
    /// </summary>
    public EquipmentResourceExcelData Equipment() =>
        new()
        {
            allEquipmentResource = Rows(TablePaths.Equipment, EquipmentResourceInfo.Read),
            allEquipmentUpgradeInfos = Rows(TablePaths.EquipmentUpgrades, EquipmentUpgradeInfo.Read)
                .OrderBy(u => u.Level)
                .ToArray(),
        };

    public EquipmentFieldExcelData EquipmentFields() =>
        new()
        {
            AllEquipmentFieldInfos = Rows(TablePaths.EquipmentStats, EquipmentStatsInfo.Read),
            AllEquipmentSkillInfos = Rows(TablePaths.EquipmentSkills, EquipmentSkillInfo.Read),
        };

    public LevelRewardExcelData LevelRewards() =>
        new() { allLevelRewardInfos = Rows(TablePaths.LevelRewards, LevelRewardInfo.Read) };

    public WorkHomeInfoExcelData WorkHomes() => new() { workHomeInfos = Rows(TablePaths.WorkHomes, WorkHomeInfo.Read) };

    public GemInfoExcelData Gems() =>
        new()
        {
            allGemInfos = Rows(TablePaths.Gems, GemInfo.Read),
            raritySprites = IndexedTexts(TablePaths.GemRarities, "Rarity", "Sprite"),
        };

    public ProgressPrizeExcelData ProgressPrizes() =>
        new()
        {
            PrizeInfos = Rows(TablePaths.ProgressPrizes, ProgressPrizeInfo.Read),
            PrizeTypeDescriptions = IndexedTexts(TablePaths.ProgressPrizeTypes, "PrizeType", "Description"),
        };

    public MonsterInfoExcelData Monsters() => new() { MonsterInfoList = Rows(TablePaths.Monsters, MonsterInfo.Read) };

    /// <summary>
    /// The path comes from the caller, so one method can load the numbered level tables and the
    /// mode tables.
    /// </summary>
    public MonsterCreateExcelData Waves(string rPath) =>
        new() { MonsterCreateInfos = Rows(rPath, MonsterWaveCreateInfo.Read) };

    public NewFruitInfoData NewFruits() => new() { NewFruits = Rows(TablePaths.NewFruits, NewFruitInfo.Read) };

    public QuestTableData Quests() =>
        new()
        {
            questValues = Rows(TablePaths.Quests, QuestValue.Read),
            Levels = Rows(TablePaths.LevelQuests, LevelQuestValue.Read),
            levelWaveAwards = Rows(TablePaths.LevelWaveAwards, LevelWaveAward.Read),
        };

    public GoodsTableData Goods() =>
        new()
        {
            AllGoods = Rows(TablePaths.Goods, GoodsValue.Read),
            SignAwards = Rows(TablePaths.SignAwards, SignAwardMessage.Read),
        };

    /// <summary>A text list stored as (index, text) rows, so the sheet says which entry is which.</summary>
    private string[] IndexedTexts(string rPath, string rIndexColumn, string rTextColumn)
    {
        // The index is read as a key, so a row with an unreadable index is dropped and cannot
        // overwrite entry 0.
        var rows = Rows(rPath, r => (Index: r.Key(rIndexColumn), Text: r.Text(rTextColumn)));
        // The highest index sets the length: indexes 0, 2 and 3 give four entries, with entry 1
        // left as "". The test for no rows is needed because Max throws on an empty sequence of
        // ints.
        var texts = new string[rows.Length == 0 ? 0 : rows.Max(x => x.Index) + 1];
        Array.Fill(texts, "");
        // An index of -1 is passed over, and of two rows with one index the later wins.
        foreach (var (index, text) in rows)
            if (index >= 0)
                texts[index] = text;
        return texts;
    }
}
