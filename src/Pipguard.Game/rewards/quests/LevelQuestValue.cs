namespace Pipguard.Game.Rewards;

/// <summary>
/// A row of level quests, found by position: position 0 holds the five daily chests, position L + 1 the quests
/// of level index L. The lists run side by side.
/// </summary>
public sealed class LevelQuestValue
{
    public int Level;
    public List<string> Id = [];
    public List<float> Requiretimes = [];
    public List<string> AwarType = [];
    public List<string> AwardAmount = [];
}
