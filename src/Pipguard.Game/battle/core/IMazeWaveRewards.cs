using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// The maze level's wave rewards and how far its waves got, as the result screens pay them. A world service of
/// the maze mode; a lane battle has none, so its maze figures are empty.
/// </summary>
public interface IMazeWaveRewards
{
    /// <summary>The maze level's wave rows in table order.</summary>
    IReadOnlyList<(ERewardType Type, string Id, int Amount)> WaveRewards { get; }

    /// <summary>The maze wave in progress, counted from 0: also the waves cleared.</summary>
    int CurWaveIndex { get; }
}
