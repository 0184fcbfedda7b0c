using Pipguard.DevTools.Play;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Modes;

/// <summary>
/// The automatic player starts each lane mode from its card in the chooser and plays it to the end: a strong
/// player wins it, a new one loses it, and either way the mode pays its wave rewards and the normal levels'
/// progress stays as it was.
/// </summary>
public sealed class ModePlayTests
{
    /// <summary>The level the save has reached: the player has cleared the two before it.</summary>
    private const int ReachedLevel = 3;

    private const int LastMazeLayout = 4;

    [Theory]
    [InlineData(GameType.BossRush, MonkeySave.Strong, BattleResult.Victory)]
    [InlineData(GameType.WeaponMaster, MonkeySave.Strong, BattleResult.Victory)]
    [InlineData(GameType.EndLess, MonkeySave.Strong, BattleResult.Victory)]
    [InlineData(GameType.BossRush, MonkeySave.New, BattleResult.Defeat)]
    [InlineData(GameType.WeaponMaster, MonkeySave.New, BattleResult.Defeat)]
    [InlineData(GameType.EndLess, MonkeySave.New, BattleResult.Defeat)]
    public void A_mode_battle_pays_its_rewards_and_leaves_the_normal_levels_alone(
        GameType rMode,
        MonkeySave rSave,
        BattleResult rExpected
    )
    {
        using var host = new HeadlessHost(seed: 2);
        int? guideAtResult = null;
        int? balanceAtResult = null;
        var reward = ("", 0);
        var session = HeadlessPlay.Run(
            host,
            new PlayOptions
            {
                Level = ReachedLevel,
                Mode = rMode,
                Save = rSave,
                Revive = ReviveChoice.Decline,
            },
            _ =>
            {
                // The result screen shows what the battle earned; its button pays it.
                var over = GameManager.Instance?.CurStatus is EGameStatus.Complete or EGameStatus.Fail;
                if (over && guideAtResult is null && MonsterManager.Instance is { } waves)
                {
                    reward = (RewardName(waves, rMode), RewardCount(waves, rMode));
                    guideAtResult = GameData.GuideIndex;
                    balanceAtResult = Balance(reward.Item1);
                }
            }
        );

        Assert.Null(session.Failure);
        var battle = Assert.Single(session.Player.Battles);
        Assert.Equal(rExpected, battle.Result);
        Assert.Equal(GameTypeInfo.ModeLevel, battle.Level);
        var (name, count) = reward;
        // A new player may fall inside the first wave, before it earns anything.
        if (rExpected == BattleResult.Victory)
            Assert.True(count > 0, $"the won battle earned no {name}");
        Assert.Equal(balanceAtResult + count, Balance(name));
        Assert.Equal(ReachedLevel - 1, GameData.MaxGameLevel);
        Assert.Equal(guideAtResult, GameData.GuideIndex);
        Assert.Equal(0, GameData.GetTargetLevelMaxGameWave(GameTypeInfo.ModeLevel));
    }

    [Theory]
    [InlineData(1, MonkeySave.Strong, BattleResult.Victory)]
    [InlineData(1, MonkeySave.New, BattleResult.Defeat)]
    [InlineData(2, MonkeySave.Strong, BattleResult.Victory)]
    [InlineData(2, MonkeySave.New, BattleResult.Defeat)]
    [InlineData(3, MonkeySave.Strong, BattleResult.Victory)]
    [InlineData(3, MonkeySave.New, BattleResult.Defeat)]
    [InlineData(4, MonkeySave.Strong, BattleResult.Victory)]
    [InlineData(4, MonkeySave.New, BattleResult.Defeat)]
    public void Each_maze_layout_is_played_by_pointer_to_its_end_and_its_way_is_never_sealed(
        int rMap,
        MonkeySave rSave,
        BattleResult rExpected
    )
    {
        using var host = new HeadlessHost(seed: 2);
        var sealedFrames = 0;
        var fieldFruits = 0;
        var session = HeadlessPlay.Run(
            host,
            new PlayOptions
            {
                Level = ReachedLevel,
                Mode = GameType.MazeDefense,
                MazeMap = rMap,
                Save = rSave,
                Revive = ReviveChoice.Decline,
            },
            _ =>
            {
                if (MazeDefenseGameManager.Instance is not { } maze || !maze.IsActiveAndEnabled)
                    return;
                var onField = maze.WorkPlaceDic.Count(p =>
                    !maze.BornPlaceDic.ContainsKey(p.Key) && p.Value.WorkFruit is not null
                );
                // Once fruits stand on the field the way around them must stay open.
                if (onField > 0 && BFS.Instance.path.Count == 0)
                    sealedFrames++;
                fieldFruits = Math.Max(fieldFruits, onField);
            }
        );

        Assert.Null(session.Failure);
        var battle = Assert.Single(session.Player.Battles);
        Assert.Equal(rExpected, battle.Result);
        Assert.True(battle.WaveCount > 0);
        if (rExpected == BattleResult.Victory)
            Assert.Equal(battle.WaveCount, battle.WavesCleared);
        else
            Assert.True(battle.WavesCleared < battle.WaveCount);
        Assert.True(fieldFruits > 1, "the player put no fruits on the field");
        // The record holds the battle's own time: at least a second a monster spawned before the end.
        Assert.True(battle.GameSeconds > battle.WavesCleared, $"a maze battle of {battle.GameSeconds} s");
        Assert.Equal(0, sealedFrames);
        Assert.Equal(ReachedLevel - 1, GameData.MaxGameLevel);
        // A win moves on to the next layout, the last one kept; a defeat stays on the layout.
        Assert.Equal(
            rExpected == BattleResult.Victory ? Math.Min(rMap + 1, LastMazeLayout) : rMap,
            GameData.MazeDefenseGameLevel
        );
        if (rExpected == BattleResult.Victory)
            Assert.Equal($"{rMap + 1}-1", GameData.MazeDefenseData);
    }

    private static string RewardName(MonsterManager rWaves, GameType rMode) =>
        rMode switch
        {
            GameType.BossRush => rWaves.BossRushRewardName,
            GameType.WeaponMaster => rWaves.WeaponMasterRewardName,
            _ => rWaves.EndLessChallengeRewardName,
        };

    private static int RewardCount(MonsterManager rWaves, GameType rMode) =>
        rMode switch
        {
            GameType.BossRush => rWaves.BossRushRewardCount,
            GameType.WeaponMaster => rWaves.WeaponMasterRewardCount,
            _ => rWaves.EndLessChallengeRewardCount,
        };

    /// <summary>The player's stock of a mode reward, by the name the wave tables give it.</summary>
    private static int Balance(string rName) =>
        rName switch
        {
            "GoldCoin" => GameData.PlayerMoney,
            "Diamond" => GameData.PlayerDiamond,
            "GiftCoupon" => GameData.GiftCoupon,
            _ => GameData.GameItem(rName, false, 0),
        };
}
