namespace Pipguard.Game.Rewards;

/// <summary>Wave award chests of a level, found by position like the level quests.</summary>
public sealed class LevelWaveAward
{
    public int Level;
    public List<int> RequireTimes = [];
    public List<string> AwardType = [];
    public List<string> AwardCount = [];
}
