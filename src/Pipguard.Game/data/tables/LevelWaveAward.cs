/*
 * Holds the wave awards of one level, filled by Read from '|'-joined cells; a Level that does not
 * parse is reported and reads as 0.
 */
namespace Pipguard.Game.Data;

public sealed class LevelWaveAward
{
    public int Level { get; set; }
    public int[] RequireTimes { get; set; } = [];
    public string[] AwardType { get; set; } = [];
    public string[] AwardCount { get; set; } = [];

    internal static LevelWaveAward Read(TableRowReader r) =>
        new()
        {
            Level = r.Int("Level"),
            RequireTimes = r.Ints("RequireTimes"),
            AwardType = r.Texts("AwardType"),
            AwardCount = r.Texts("AwardCount"),
        };
}
