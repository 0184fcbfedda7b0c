/*
 * Turns one table row into a wave record whose properties are set only while it is being created,
 * with the total number of monsters worked out from the row.
 */
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>One wave of a maze level: who walks, how tough they are, the stars it earns and its share of the prize.</summary>
public sealed class MazeDefenseGameWaveData
{
    /// <summary>
    /// Not a column of its own: Read sums CreateMonsterCount, so counts of 3, 2 and 5 give 10, and
    /// an empty list gives 0.
    /// </summary>
    public int MonsterAmount { get; init; }
    public int[] CreateMonsterId { get; init; } = [];
    public int[] CreateMonsterCount { get; init; } = [];
    public int[] CreateMonsterHp { get; init; } = [];
    public int CurWaveGetStarAmount { get; init; }
    public ERewardType RewardType { get; init; }
    public string RewardID { get; init; } = "";
    public int RewardAmount { get; init; }

    internal static MazeDefenseGameWaveData Read(TableRowReader r)
    {
        var counts = r.Ints("CreateMonsterCount");
        return new()
        {
            CreateMonsterId = r.Ints("CreateMonsterId"),
            CreateMonsterCount = counts,
            CreateMonsterHp = r.Ints("CreateMonsterHp"),
            CurWaveGetStarAmount = r.Int("CurWaveGetStarAmount"),
            RewardType = r.Enum<ERewardType>("RewardType"),
            RewardID = r.Text("RewardID"),
            RewardAmount = r.Int("RewardAmount"),
            MonsterAmount = counts.Sum(),
        };
    }
}
