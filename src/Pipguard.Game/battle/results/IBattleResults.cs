using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// What the result, revive and tips screens read of the finished battle and ask of the status machine, the
/// field, the spawner and the talents. The battle installs it as a world service (<see cref="BattleResults"/>).
/// </summary>
public interface IBattleResults
{
    GameType CurChooseGameType { get; }

    /// <summary>The field's wave in progress, counted from 0: also the waves cleared.</summary>
    int CurWaveIndex { get; }

    /// <summary>The number of waves of the battle's wave table.</summary>
    int MaxWave { get; }

    /// <summary>Coins earned in this battle by calling waves early.</summary>
    int NextWaveGoldReward { get; }

    /// <summary>A special mode's reward type name and what this battle collected of it.</summary>
    (string Name, int Count) ModeReward(GameType rMode);

    /// <summary>The maze level's wave rewards in table order, and how many of its waves were cleared.</summary>
    IReadOnlyList<(ERewardType Type, string Id, int Amount)> MazeWaveRewards { get; }

    int MazeClearedWaves { get; }

    /// <summary>The extra share of coins, in percent, from the income talent; 0 while it is locked.</summary>
    float IncomeBonusPercent { get; }

    /// <summary>The equipment ids of a rarity.</summary>
    IReadOnlyList<int> EquipmentIdsOf(ERarityLevel rRarity);

    /// <summary>The battle is lost: opens the defeat screen.</summary>
    void GameFail();

    /// <summary>Revives the home and resumes the battle.</summary>
    void Rebirth();

    /// <summary>Reloads the game scene, so every manager starts afresh.</summary>
    void LoadSceneByLevel();

    /// <summary>Moves the tutorial to a step, in the guide and in the player data.</summary>
    void SetGuideIndex(int rGuideIndex);
}
