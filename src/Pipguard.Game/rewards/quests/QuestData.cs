using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The quest table: the quests, the level-quest rows and the wave-award rows. It ships as three sheets;
/// list cells hold their entries separated by <see cref="ListSeparator"/>.
/// </summary>
public sealed class QuestData
{
    public const string QuestsPath = "Excels/QuestData";
    public const string LevelsPath = "Excels/QuestLevelData";
    public const string WaveAwardsPath = "Excels/QuestWaveAwardData";
    public const char ListSeparator = ';';

    private static QuestData? sInstance;

    static QuestData() => StaticState.Register(() => sInstance = null);

    public List<QuestValue> questValues = [];
    public List<LevelQuestValue> Levels = [];
    public List<LevelWaveAward> levelWaveAwards = [];

    /// <summary>The table of the run, loaded from the bundles on first use (empty, with an error, when it is missing).</summary>
    public static QuestData Instance
    {
        get => sInstance ??= Load(AssetCatalog.Of(World.Current));
        set => sInstance = value;
    }

    public QuestValue? GetQuestValue(string rId) => questValues.Find(q => q.QuestId == rId);

    /// <summary>The level row at a position clamped into the table; null only for an empty table.</summary>
    public LevelQuestValue? GetLevelQuestValue(int rLevel) => AtClamped(Levels, rLevel);

    public LevelWaveAward? GetLevelWaveAward(int rLevel) => AtClamped(levelWaveAwards, rLevel);

    private static TRow? AtClamped<TRow>(List<TRow> rRows, int rPosition)
        where TRow : class => rRows.Count == 0 ? null : rRows[Math.Clamp(rPosition, 0, rRows.Count - 1)];

    public static QuestData Load(AssetCatalog? rCatalog)
    {
        var data = new QuestData();
        var quests = rCatalog?.Table(QuestsPath);
        if (quests is null)
        {
            Log.Error($"[QuestData] missing table {QuestsPath}; no quest will count");
            return data;
        }
        var levels = rCatalog!.Table(LevelsPath);
        var waves = rCatalog.Table(WaveAwardsPath);
        for (var i = 0; i < quests.Rows.Count; i++)
            data.questValues.Add(ReadQuest(new TableRow(quests, i)));
        for (var i = 0; levels is not null && i < levels.Rows.Count; i++)
            data.Levels.Add(ReadLevel(new TableRow(levels, i)));
        for (var i = 0; waves is not null && i < waves.Rows.Count; i++)
            data.levelWaveAwards.Add(ReadWaveAward(new TableRow(waves, i)));
        return data;
    }

    private static QuestValue ReadQuest(TableRow r) =>
        new()
        {
            QuestId = r.Text("QuestId"),
            QuestType = r.Text("QuestType"),
            Description = r.Text("Description"),
            EventType = r.Text("EventType"),
            RequireTimes = r.Float("RequireTimes"),
            AwardType = r.Text("AwardType"),
            AwardAmount = r.Float("AwardAmount"),
            Canlteration = r.Bool("Canlteration"),
            QuestNumber = r.Float("QuestNumber"),
        };

    private static LevelQuestValue ReadLevel(TableRow r) =>
        new()
        {
            Level = r.Int("Level"),
            Id = r.Texts("Id"),
            Requiretimes = r.Texts("Requiretimes").ConvertAll(t => r.ParseFloat(t, "Requiretimes")),
            AwarType = r.Texts("AwarType"),
            AwardAmount = r.Texts("AwardAmount"),
        };

    private static LevelWaveAward ReadWaveAward(TableRow r) =>
        new()
        {
            Level = r.Int("Level"),
            RequireTimes = r.Texts("RequireTimes").ConvertAll(t => (int)r.ParseFloat(t, "RequireTimes")),
            AwardType = r.Texts("AwardType"),
            AwardCount = r.Texts("AwardCount"),
        };

    /// <summary>Reads one row's cells; a bad number is logged with its file and line and reads 0.</summary>
    private readonly record struct TableRow(TableAsset Table, int Index)
    {
        public string Text(string rColumn) => Table.Cell(Index, rColumn)?.Trim() ?? "";

        public List<string> Texts(string rColumn) =>
            [
                .. Text(rColumn)
                    .Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            ];

        public float Float(string rColumn) => ParseFloat(Text(rColumn), rColumn);

        public int Int(string rColumn) => (int)Float(rColumn);

        public bool Bool(string rColumn) =>
            Text(rColumn) is var t && (t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase));

        public float ParseFloat(string rText, string rColumn)
        {
            if (rText.Length == 0)
                return 0f;
            if (Invariant.TryParseFloat(rText, out var value))
                return value;
            Log.Error($"[QuestData] {Table.SourceOf(Index)}: '{rText}' in {rColumn} is not a number");
            return 0f;
        }
    }
}
