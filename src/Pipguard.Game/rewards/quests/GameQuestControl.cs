using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The one quest counter: hears every quest event, adds its amount to the daily quests and achievements that
/// count it and to the first level quest of the current level that does, and pays quest rewards. It listens
/// from its first frame until it is destroyed, so a per-scene counter never leaves a second listener behind.
/// </summary>
public sealed class GameQuestControl : SingletonComponent<GameQuestControl>
{
    /// <summary>Daily points run from 0 to this.</summary>
    public const float MaxDailyProgress = 100f;

    private bool mListening;

    /// <summary>The quests of the current level, in the level row's order.</summary>
    public List<QuestValue> CurrLevelValues = [];

    /// <summary>Raised after an event changed stored progress; the lobby's quest panel refreshes its rows on it.</summary>
    public event Action? ProgressChanged;

    protected override void OnStart()
    {
        EventCenter.AddListener<string, int>(GameEventType.QuestHandle, QuestHandle);
        mListening = true;
    }

    protected override void OnDestroy()
    {
        if (!mListening)
            return;
        mListening = false;
        EventCenter.RemoveListener<string, int>(GameEventType.QuestHandle, QuestHandle);
    }

    private static QuestData Table => QuestData.Instance;

    private static LevelQuestValue? CurrentLevelRow => Table.GetLevelQuestValue(GameData.CurGameLevel + 1);

    public List<QuestValue> GetQuests() => CurrLevelValues;

    /// <summary>Rebuilds <see cref="CurrLevelValues"/> for the current level.</summary>
    public void LoadCurrlevelValues()
    {
        CurrLevelValues.Clear();
        if (CurrentLevelRow is not { } row)
            return;
        foreach (var id in row.Id)
            CurrLevelValues.AddRange(Table.questValues.Where(q => q.QuestId == id));
    }

    /// <summary>The listener of the bus event: counts one quest event.</summary>
    public void QuestHandle(string rEventType, int rAmount)
    {
        foreach (var quest in CountingOutsideLevels(rEventType))
        {
            var progress = GameData.QuestProgress(quest.QuestId, false, 0f, false) + rAmount;
            if (!quest.Canlteration)
                progress = Math.Clamp(progress, 0f, quest.RequireTimes);
            GameData.QuestProgress(quest.QuestId, false, progress, true);
        }
        // Only the first level quest that counts this event advances.
        var levelQuest = FirstCounting(CurrLevelValues, rEventType);
        if (levelQuest is not null && CurrentLevelRow is { } row)
        {
            var target = TargetAt(row, FirstPosition(row, levelQuest.QuestId));
            var progress = GameData.QuestProgress(levelQuest.QuestId, true, 0f, false) + rAmount;
            GameData.QuestProgress(levelQuest.QuestId, true, Math.Clamp(progress, 0f, target), true);
        }
        ProgressChanged?.Invoke();
    }

    /// <summary>
    /// The daily quests and achievements that count the event, in table order. Big and critical hits send their
    /// events many times a step, and each would otherwise walk the whole table comparing names; the lists are
    /// made once per event name and made again when the table is replaced or grows.
    /// </summary>
    private QuestValue[] CountingOutsideLevels(string rEventType)
    {
        var quests = Table.questValues;
        if (!ReferenceEquals(quests, mIndexedFrom) || quests.Count != mIndexedCount)
        {
            mCountingByEvent.Clear();
            mIndexedFrom = quests;
            mIndexedCount = quests.Count;
        }
        if (!mCountingByEvent.TryGetValue(rEventType, out var counting))
        {
            counting = [.. quests.Where(q => q.EventType == rEventType && q.QuestType != nameof(QuestType.LevelQuest))];
            mCountingByEvent[rEventType] = counting;
        }
        return counting;
    }

    private readonly Dictionary<string, QuestValue[]> mCountingByEvent = [];
    private List<QuestValue>? mIndexedFrom;
    private int mIndexedCount;

    /// <summary>
    /// The first quest of the list that counts the event. A plain loop: big and critical hits send their events
    /// many times a step, and a search by a lambda over the event would make a closure for each.
    /// </summary>
    private static QuestValue? FirstCounting(List<QuestValue> rQuests, string rEventType)
    {
        foreach (var quest in rQuests)
        {
            if (quest.EventType == rEventType)
                return quest;
        }
        return null;
    }

    /// <summary>Drops the unfinished level quests of the current level back to 0 when a battle's quest panel goes.</summary>
    public void ClearCurrLevelProgress()
    {
        if (CurrentLevelRow is not { } row)
            return;
        foreach (var quest in CurrLevelValues)
        {
            var last = row.Id.LastIndexOf(quest.QuestId);
            var target = TargetAt(row, last < 0 ? 0 : last);
            if (GameData.QuestProgress(quest.QuestId, true, 0f, false) < target)
                GameData.QuestProgress(quest.QuestId, true, 0f, true);
        }
    }

    /// <summary>Pays one reward by award type name; amounts are cut toward zero, unknown types grant nothing.</summary>
    public void AwardPlayer(string rAwardType, float rAmount)
    {
        switch (rAwardType)
        {
            case nameof(AwardType.Diamond):
                GameData.AddDiamond((int)rAmount);
                break;
            case nameof(AwardType.Money):
                GameData.AddMoney((int)rAmount);
                break;
            case nameof(AwardType.DailyProgress):
                GameData.DailyQuestProgress = Math.Clamp(GameData.DailyQuestProgress + rAmount, 0f, MaxDailyProgress);
                break;
        }
    }

    /// <summary>Resets every daily quest's progress and claim; achievements and level quests keep theirs.</summary>
    public void UpdateDailyQuest()
    {
        foreach (var quest in Table.questValues)
        {
            if (quest.QuestType != nameof(QuestType.DailyQuest))
                continue;
            GameData.QuestProgress(quest.QuestId, false, 0f, true);
            GameData.QuestAwardState(quest.QuestId, false, true);
        }
    }

    /// <summary>How many quests of the current level's row have reached their targets.</summary>
    public int GetLevelQuestFinishState()
    {
        if (CurrentLevelRow is not { } row)
            return 0;
        var finished = 0;
        for (var i = 0; i < row.Id.Length; i++)
        {
            if (GameData.QuestProgress(GameData.CurGameLevel, row.Id[i]) >= TargetAt(row, i))
                finished++;
        }
        return finished;
    }

    /// <summary>
    /// The current target: a level quest's from its level row, a repeatable quest's raised by each claim, else
    /// the row's own.
    /// </summary>
    public static float GetTarget(QuestValue rQuest)
    {
        if (rQuest.QuestType == nameof(QuestType.LevelQuest) && CurrentLevelRow is { } row)
            return TargetAt(row, FirstPosition(row, rQuest.QuestId));
        if (rQuest.Canlteration)
            return rQuest.RequireTimes + GameData.QuestFinishTimes(rQuest.QuestId, false, 0f) * rQuest.QuestNumber;
        return rQuest.RequireTimes;
    }

    /// <summary>Progress has reached the target and the claim flag is not set (a repeatable quest never sets it).</summary>
    public static bool CanClaim(QuestValue rQuest)
    {
        var isLevelQuest = rQuest.QuestType == nameof(QuestType.LevelQuest);
        var progress = GameData.QuestProgress(rQuest.QuestId, isLevelQuest, 0f, false);
        var claimed = isLevelQuest
            ? GameData.LevelQuestState(rQuest.QuestId, false, false)
            : GameData.QuestAwardState(rQuest.QuestId, false, false);
        return progress >= GetTarget(rQuest) && !claimed;
    }

    private static int FirstPosition(LevelQuestValue rRow, string rQuestId) =>
        Math.Max(0, Array.IndexOf(rRow.Id, rQuestId));

    /// <summary>A row with fewer targets than ids is a table fault; the missing target reads as 0.</summary>
    private static float TargetAt(LevelQuestValue rRow, int rPosition) =>
        rPosition < rRow.Requiretimes.Length ? rRow.Requiretimes[rPosition] : 0f;
}
