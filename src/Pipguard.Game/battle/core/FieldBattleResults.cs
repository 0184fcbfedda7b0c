/*
 * Gives the screens around a battle's end their figures and passes their commands back to the
 * battle. Figures come from the current managers, the world's maze and talent services and the
 * menu tables, with zero, an empty name or an empty list where the source is missing. Commands
 * such as GameFail and Rebirth are forwarded to the GameManager or the home, and are dropped
 * without one.
 */
using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// The finished battle as the result, revive and tips screens read it, answered live from the game scene's
/// managers: each battle reloads the scene, so nothing here is kept but the managers' current instances.
/// </summary>
public sealed class FieldBattleResults : IBattleResults
{
    /// <summary>The talent that adds a share to a victory's coins.</summary>
    public const int MoreIncomeTalent = 14;

    private static GameManager? Game => GameManager.Instance;
    private static MonsterManager? Monsters => MonsterManager.Instance;
    private static LevelManager? Field => LevelManager.Instance;
    /// <summary>
    /// The maze rewards come from a world service, not a manager singleton, so they are present
    /// only when that service has been registered.
    /// </summary>
    private static IMazeWaveRewards? Maze => World.Current?.GetService<IMazeWaveRewards>();

    public GameType CurChooseGameType => Game?.CurChooseGameType ?? GameType.None;

    public int CurWaveIndex => Field?.CurCreateWaveIndex ?? 0;

    public int MaxWave => Field?.GetMaxwave() ?? 0;

    public int NextWaveGoldReward => Monsters?.NextWaveGoldReward ?? 0;

    /// <summary>
    /// The caller names the mode, which need not be the one being played; a mode without a reward
    /// of its own gets an empty name and 0.
    /// </summary>
    public (string Name, int Count) ModeReward(GameType rMode)
    {
        if (Monsters is not { } monsters)
            return ("", 0);
        return rMode switch
        {
            GameType.BossRush => (monsters.BossRushRewardName, monsters.BossRushRewardCount),
            GameType.WeaponMaster => (monsters.WeaponMasterRewardName, monsters.WeaponMasterRewardCount),
            GameType.EndLess => (monsters.EndLessChallengeRewardName, monsters.EndLessChallengeRewardCount),
            _ => ("", 0),
        };
    }

    public IReadOnlyList<(ERewardType Type, string Id, int Amount)> MazeWaveRewards => Maze?.WaveRewards ?? [];

    public int MazeClearedWaves => Maze?.CurWaveIndex ?? 0;

    public float IncomeBonusPercent
    {
        get
        {
            // The unlock check comes first because a locked talent must pay nothing, whatever
            // Value would return for it.
            var talents = World.Current?.GetService<IHomeTalents>();
            return talents is not null && talents.IsUnlocked(MoreIncomeTalent) ? talents.Value(MoreIncomeTalent) : 0f;
        }
    }

    /// <summary>
    /// A missing table short-circuits the whole chain to null, and so to an empty list; otherwise
    /// the result is an array built anew on each call.
    /// </summary>
    public IReadOnlyList<int> EquipmentIdsOf(ERarityLevel rRarity) =>
        MenuTables
            .Current?.EquipmentExcelData.allEquipmentResource.Where(e => e.RarityLevel == rRarity)
            .Select(e => e.EquipmentID)
            .ToArray()
        ?? [];

    public void GameFail() => Game?.GameFail();

    public void Rebirth() => Field?.ConstructionHome?.Rebirth();

    public void LoadSceneByLevel() => Game?.LoadSceneByLevel();

    public void SetGuideIndex(int rGuideIndex)
    {
        // The index is held in two places, and both are set here so that they stay equal.
        MenuGuide.GuideIndex = rGuideIndex;
        GameData.GuideIndex = rGuideIndex;
    }
}
