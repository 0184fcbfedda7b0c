namespace Pipguard.Game.Data;

/// <summary>The rows of the quest sheets; the quest engine wraps them with its lookups.</summary>
public sealed class QuestTableData
{
    public QuestValue[] questValues { get; init; } = [];
    public LevelQuestValue[] Levels { get; init; } = [];
    public LevelWaveAward[] levelWaveAwards { get; init; } = [];
}
