namespace Pipguard.Game.Data;

public static partial class GameData
{
    /// <summary>
    /// A quest's progress under its id, or for a level quest under the id and the current level. A set stores
    /// the value and returns it.
    /// </summary>
    public static float QuestProgress(string rQuestId, bool rLevelQuest, float rValue, bool rSet)
    {
        var key = rLevelQuest ? LevelQuestKey(rQuestId, CurGameLevel) : rQuestId;
        if (!rSet)
            return ReadFloat(key);
        WriteFloat(key, rValue);
        return rValue;
    }

    /// <summary>The level-quest progress of a given level.</summary>
    public static float QuestProgress(int rLevel, string rQuestId) => ReadFloat(LevelQuestKey(rQuestId, rLevel));

    public static bool QuestAwardState(string rQuestId, bool rValue, bool rSet) =>
        BoolAccess(rQuestId + "State", rSet, rValue);

    /// <summary>Whether a level quest of the current level was claimed.</summary>
    public static bool LevelQuestState(string rQuestId, bool rValue, bool rSet) =>
        BoolAccess(LevelQuestStateKey(rQuestId, CurGameLevel), rSet, rValue);

    /// <summary>The same flag for a given level; a set always marks it claimed.</summary>
    public static bool LevelQuestState(string rQuestId, int rLevel, bool rSet) =>
        BoolAccess(LevelQuestStateKey(rQuestId, rLevel), rSet, true);

    public static bool LevelQuestAwardState(int rLevel, bool rValue, bool rSet) =>
        BoolAccess(Key("{0}QuestAwardState", rLevel), rSet, rValue);

    public static float QuestFinishTimes(string rQuestId, bool rSet, float rValue)
    {
        var key = "Quest_" + rQuestId + "_FinishTimes";
        if (rSet)
            WriteFloat(key, rValue);
        return ReadFloat(key);
    }

    public static float DailyQuestProgress
    {
        get => ReadFloat("DailyQuestProgress");
        set => WriteFloat("DailyQuestProgress", value);
    }

    public static int DailyAwardIndex
    {
        get => ReadInt("DailyAwardIndex");
        set => WriteInt("DailyAwardIndex", value);
    }

    public static bool DailyQuestPanelUpdateState(bool rSet, int rValue) =>
        FlagAccess("DailyQuestPanelUpdateState", rSet, rValue);

    private static string LevelQuestKey(string rQuestId, int rLevel) => Key("{0}_level{1}", rQuestId, rLevel);

    private static string LevelQuestStateKey(string rQuestId, int rLevel) =>
        Key("{0}Level{1}_AwardState", rQuestId, rLevel);
}
