/*
 * Feeds reward planning and the result screens from plain properties a test can set. The methods
 * that would act on the game only write their names to one list, so a test can check the order of
 * the calls as well.
 */
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle.Results;

/// <summary>A finished battle with set figures and a record of what the screens asked of it.</summary>
internal sealed class FakeBattleResults : IBattleResults
{
    public GameType CurChooseGameType { get; set; }
    public int CurWaveIndex { get; set; }
    public int MaxWave { get; set; } = 20;
    public int NextWaveGoldReward { get; set; }
    public float IncomeBonusPercent { get; set; }
    public (string Name, int Count) Mode { get; set; } = ("GoldCoin", 0);
    public List<(ERewardType Type, string Id, int Amount)> MazeRows { get; } = [];
    public int MazeClearedWaves { get; set; }
    public List<string> Calls { get; } = [];

    public IReadOnlyList<(ERewardType Type, string Id, int Amount)> MazeWaveRewards => MazeRows;

    /// <summary>
    /// The mode asked for is ignored; a test sets the one answer through Mode.
    /// </summary>
    public (string Name, int Count) ModeReward(GameType rMode) => Mode;

    /// <summary>
    /// One id per rarity makes a random pick foreseeable: rarity 0 gives 1001, rarity 2 gives 1201.
    /// </summary>
    public IReadOnlyList<int> EquipmentIdsOf(ERarityLevel rRarity) => [1001 + (int)rRarity * 100];

    public void GameFail() => Calls.Add("GameFail");

    public void Rebirth() => Calls.Add("Rebirth");

    public void LoadSceneByLevel() => Calls.Add("LoadSceneByLevel");

    public void SetGuideIndex(int rGuideIndex) => Calls.Add("Guide " + rGuideIndex);
}
