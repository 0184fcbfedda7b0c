namespace Pipguard.Game.Rewards;

/// <summary>Kinds of quest, compared by member name as written in the quest table.</summary>
public enum QuestType
{
    DailyQuest = 0,
    LevelQuest = 1,
    AchievementQuest = 2,
}
