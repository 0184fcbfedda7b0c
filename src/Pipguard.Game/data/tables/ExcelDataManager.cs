using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The static tables, loaded once per run at start-up and kept for the whole run. The monster, wave, new-fruit,
/// quest and goods tables are loaded by their users through <see cref="Load"/>-style calls, each of which returns
/// fresh rows: a battle that changes a monster row must not leave that change for the next battle.
/// </summary>
public sealed class ExcelDataManager : SingletonComponent<ExcelDataManager>
{
    private const string LogPrefix = "[ExcelDataManager] ";

    private readonly TableLookup mLookup;

    /// <summary>The kept manager of a run reads its tables from the loaded content.</summary>
    public ExcelDataManager()
        : this(static path => AssetCatalog.Of(World.Current)?.Table(path)) { }

    /// <summary>A manager over any table source, for tools and tests.</summary>
    public ExcelDataManager(TableLookup rLookup) => mLookup = rLookup;

    private FruitResourceExcelData mFruitResourceExcelData = new();
    private HeroExcelData mHeroExcelData = new();
    private EquipmentResourceExcelData mEquipmentExcelData = new();
    private LevelRewardExcelData mLevelRewardExcelData = new();
    private EquipmentFieldExcelData mEquipmentFieldExcelData = new();
    private WorkHomeInfoExcelData mWorkHomeInfoExcelData = new();
    private GemInfoExcelData mGemInfoExcelData = new();
    private ProgressPrizeExcelData mProgressPrizeExcelData = new();

    /// <summary>Fruit rows by id, in table order.</summary>
    public Dictionary<int, FruitResourceInfo> FruitResourceDic { get; } = [];

    public FruitResourceExcelData FruitResourceExcelData => mFruitResourceExcelData;
    public HeroExcelData HeroExcelData => mHeroExcelData;
    public EquipmentResourceExcelData EquipmentExcelData => mEquipmentExcelData;
    public LevelRewardExcelData LevelRewardExcelData => mLevelRewardExcelData;
    public EquipmentFieldExcelData EquipmentFieldExcelData => mEquipmentFieldExcelData;
    public WorkHomeInfoExcelData WorkHomeInfoExcelData => mWorkHomeInfoExcelData;
    public GemInfoExcelData GemInfoExcelData => mGemInfoExcelData;
    public ProgressPrizeExcelData ProgressPrizeExcelData => mProgressPrizeExcelData;

    public bool IsInitComplete { get; private set; }

    /// <summary>
    /// Loads the start-up tables. Bad cells are logged with file:line and the row is dropped or the cell defaulted;
    /// a missing table or a duplicate fruit id throws <see cref="TableLoadException"/>, since the game cannot run on.
    /// </summary>
    public void Init()
    {
        var loader = new TableLoader(mLookup);
        mFruitResourceExcelData = loader.Fruits();
        mHeroExcelData = loader.Heroes();
        mEquipmentExcelData = loader.Equipment();
        mEquipmentFieldExcelData = loader.EquipmentFields();
        mLevelRewardExcelData = loader.LevelRewards();
        mWorkHomeInfoExcelData = loader.WorkHomes();
        mGemInfoExcelData = loader.Gems();
        mProgressPrizeExcelData = loader.ProgressPrizes();
        Finish(loader);

        FruitResourceDic.Clear();
        foreach (var row in mFruitResourceExcelData.FruitInfos)
            if (!FruitResourceDic.TryAdd(row.ID, row))
                throw new TableLoadException($"{loader.SourceOf(row)}: fruit id {row.ID} is used twice");
        IsInitComplete = true;
    }

    public MonsterInfoExcelData LoadMonsterInfo() => Load(l => l.Monsters());

    /// <summary>A wave table by resource path (<see cref="TablePaths.LevelWaves"/> or a mode table).</summary>
    public MonsterCreateExcelData LoadWaves(string rPath) => Load(l => l.Waves(rPath));

    public NewFruitInfoData LoadNewFruits() => Load(l => l.NewFruits());

    public QuestTableData LoadQuests() => Load(l => l.Quests());

    public GoodsTableData LoadGoods() => Load(l => l.Goods());

    /// <summary>A table a later owner reads through its own rows, loaded and reported like the others.</summary>
    public T LoadTable<T>(Func<TableLoader, T> rBuild) => Load(rBuild);

    private T Load<T>(Func<TableLoader, T> rBuild)
    {
        var loader = new TableLoader(mLookup);
        var result = rBuild(loader);
        Finish(loader);
        return result;
    }

    private static void Finish(TableLoader rLoader)
    {
        foreach (var problem in rLoader.Problems)
            Log.Error(LogPrefix + problem);
        if (rLoader.Missing.Count > 0)
            throw new TableLoadException("missing tables: " + string.Join(", ", rLoader.Missing));
    }
}
