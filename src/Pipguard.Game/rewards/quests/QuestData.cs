using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The quest table: the quests, the level-quest rows and the wave-award rows, read from their sheets by the
/// table loader.
/// </summary>
public sealed class QuestData
{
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
        if (rCatalog is null)
        {
            Log.Error("[QuestData] no content is loaded; no quest will count");
            return data;
        }
        try
        {
            var rows = new ExcelDataManager(rCatalog.Table).LoadQuests();
            data.questValues.AddRange(rows.questValues);
            data.Levels.AddRange(rows.Levels);
            data.levelWaveAwards.AddRange(rows.levelWaveAwards);
        }
        catch (TableLoadException e)
        {
            Log.Error($"[QuestData] {e.Message}; no quest will count");
        }
        return data;
    }
}
