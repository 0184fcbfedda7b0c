using Pipguard.Engine;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// What the victory and defeat screens share: a list of reward entries made from one template, filled by the kind
/// of battle that ended, and the level's best wave noted.
/// </summary>
public abstract class ResultPanel : QX_AbstractModule
{
    [Setting]
    public Transform? mRewardContent;

    [Setting]
    public RewardAffix? rewardAffixTemplate;

    public int AwardMoney;

    /// <summary>A mode pays one line, the maze pays by its waves, a level by its reward row.</summary>
    protected void ShowRewards(IBattleResults rBattle, GameType rType)
    {
        switch (rType)
        {
            case GameType.BossRush:
            case GameType.WeaponMaster:
            case GameType.EndLess:
                var (name, count) = rBattle.ModeReward(rType);
                CreateOtherTypeReward(name, count);
                break;
            case GameType.MazeDefense:
                CreateMazeDefenseGameReward(rBattle);
                break;
            default:
                CreateReward(rBattle);
                break;
        }
        ResultClaim.RecordBestWave(rType, rBattle.CurWaveIndex);
    }

    public void CreateOtherTypeReward(string typeName, int amount) =>
        AddEntry(ResultRewards.ModeLine(typeName, amount));

    public abstract void CreateReward(IBattleResults rBattle);

    public void CreateMazeDefenseGameReward(IBattleResults rBattle)
    {
        foreach (var line in ResultRewards.Maze(rBattle.MazeWaveRewards, PaidMazeWaves(rBattle)))
            AddEntry(line);
    }

    /// <summary>How many of the maze's waves pay on this screen.</summary>
    protected abstract int PaidMazeWaves(IBattleResults rBattle);

    /// <summary>Each entry as it is made, for a screen that keeps its own list of them.</summary>
    protected virtual void OnEntryAdded(RewardAffix rEntry) { }

    protected void AddEntry(RewardLine rLine)
    {
        if (!rewardAffixTemplate.Exists() || !mRewardContent.Exists())
            return;
        var entry = EngineObject.Instantiate(rewardAffixTemplate, mRewardContent);
        entry.GameObject.SetActive(true);
        rLine.ApplyTo(entry);
        OnEntryAdded(entry);
    }
}
