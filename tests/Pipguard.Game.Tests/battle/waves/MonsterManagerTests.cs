/*
 * Checks how MonsterManager runs its waves, unlocks and rewards. A BattleStage is started with one
 * or more waves, time is moved on in fixed steps, and the tests read the spawned monsters, the
 * wave index and the saved GameData. Settings such as the game type and a wave's lists are filled
 * in before Start, and the battle status decides whether spawning goes on.
 */
using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Battle;

public sealed class MonsterManagerTests
{
    /// <summary>
    /// Counters restart at 0 when they fire, so each period may run one step long: the slack grows by a step a
    /// period.
    /// </summary>
    private const float StepSlack = 0.021f;

    /// <summary>
    /// With a spawn cost of 10, an interval of 15 or 10.5 is used as it is. An interval of 8 is
    /// shorter than the cost, so the next wave starts at 11, one second after the spawning ends.
    /// </summary>
    [Theory]
    [InlineData(15f, 15f)]
    [InlineData(8f, 11f)]
    [InlineData(10.5f, 10.5f)]
    public void AWaveSpawnsEvenlyOverItsCostAndTheNextStartsByTimeAlone(float rNext, float rExpectedStart)
    {
        using var stage = new BattleStage();
        stage.Start(BattleStage.Wave(5, 10f, rNext), BattleStage.Wave(1, 1f, 5f, 1002));

        var startedAt = -1f;
        // Goes one step at a time, for at most 20 seconds, so the start is known to within a step.
        // If the wave never starts, startedAt stays at -1 and the range check fails.
        for (var i = 0; i < 20 * 50 && startedAt < 0f; i++)
        {
            stage.RunSeconds(Time.FixedDeltaTime);
            if (stage.Monsters.mWaveIndex == 1)
                startedAt = Time.GameTime;
        }

        // The second wave spawns 1002, so filtering on 1001 keeps its monsters out.
        var firstWave = stage.Spawned.Where(m => m.MonsterId == 1001).Select(m => m.SpawnTime).ToArray();
        Assert.Equal(5, firstWave.Length);
        // Five monsters over 10 seconds come every 2 seconds, the first at 2 and not at 0. The
        // fifth may be five steps late, up to about 10.1.
        for (var i = 0; i < 5; i++)
            Assert.InRange(firstWave[i], 2f * (i + 1) - StepSlack, 2f * (i + 1) + StepSlack * (i + 1));
        Assert.InRange(startedAt, rExpectedStart - StepSlack, rExpectedStart + 2 * StepSlack);
    }

    [Fact]
    public void TheEarlyWaveButtonBringsTheRestOnePerStepAndTheNextWaveRightAfter()
    {
        using var stage = new BattleStage();
        stage.Start(BattleStage.Wave(5, 10f, 15f), BattleStage.Wave(2, 10f, 15f, 1002));
        // Spawns are due at 2 and 4 seconds, so two are out and three remain.
        stage.RunSeconds(4.5f);
        Assert.Equal(2, stage.Spawned.Count);

        stage.Monsters.NextWave();
        // Three steps bring the three remaining monsters, and the fourth moves on to the next
        // wave.
        stage.RunSeconds(4 * Time.FixedDeltaTime);

        Assert.Equal(5, stage.Spawned.Count(m => m.MonsterId == 1001));
        Assert.Equal(1, stage.Monsters.mWaveIndex);
    }

    [Fact]
    public void AWaveSpawnsExactlyItsListedMonstersAndSummonedObjectsAreNotCountedAlive()
    {
        using var stage = new BattleStage();
        var wave = BattleStage.Wave(4, 4f, 10f, 1001, 2001);
        // Counts and HP line up with the ids by position: three of 1001 with 120 HP, one of 2001
        // with 900.
        wave.CreateMonsterCount = [3, 1];
        wave.CreateMonsterHp = [120, 900];
        stage.Start(wave);
        stage.RunSeconds(5f);

        // Both sides are in id order, so the order of spawning is not tested here.
        Assert.Equal([1001, 1001, 1001, 2001], stage.Spawned.Select(m => m.MonsterId).Order());
        Assert.All(stage.Spawned, m => Assert.Equal(m.MonsterId == 2001 ? 900 : 120, m.InitHp));
        Assert.Equal(4, stage.Monsters.CurAliveMonsterCount);
        Assert.Equal([1001, 2001], stage.Monsters.UnlockMonsterList.Order());

        // Id 4001 gets a template and can be created, yet the alive count stays at 4. Id 1999 has
        // none and gives null.
        stage.Monsters.MonsterDic[4001] = TestMonster.Template(4001);
        Assert.NotNull(stage.Monsters.CreateMonsterById(4001));
        Assert.Null(stage.Monsters.CreateMonsterById(1999));
        Assert.Equal(4, stage.Monsters.CurAliveMonsterCount);
    }

    [Fact]
    public void SpawningWaitsWhileTheBattleIsNotInPlay()
    {
        using var stage = new BattleStage();
        stage.Start(BattleStage.Wave(5, 10f, 15f));
        // The status is changed after Start, so the wave is loaded but held. In play, 5 seconds
        // would have brought two monsters.
        stage.Game.CurStatus = EGameStatus.ChooseCard;
        stage.RunSeconds(5f);
        Assert.Empty(stage.Spawned);
    }

    [Fact]
    public void TakingEveryCodexRewardPaysByKindAndStoresTheLists()
    {
        using var stage = new BattleStage();
        // One id from each of the first three thousands; together they pay 90 diamonds.
        foreach (var id in new[] { 1005, 2003, 3001 })
            stage.Monsters.UnlockMonster(id);
        var before = GameData.PlayerDiamond;

        stage.Monsters.GetAllReward();

        Assert.Equal(before + 10 + 30 + 50, GameData.PlayerDiamond);
        Assert.True(stage.Monsters.IsGetAllReward);
        // An underscore follows each id, the last one too.
        Assert.Equal("1005_2003_3001_", GameData.GetRewardIndex);
        Assert.Equal("1005_2003_3001_", GameData.UnlockMonsters);
    }

    [Fact]
    public void WeaponMasterRaisesItsRecordWaveAndReadsTheLastRowAfterTheLastWave()
    {
        using var stage = new BattleStage();
        stage.Game.CurChooseGameType = GameType.WeaponMaster;
        GameData.WeaponMasterData = "1-1";
        var w0 = BattleStage.Wave(1, 1f, 2f);
        var w1 = BattleStage.Wave(1, 1f, 2f);
        w0.Flexiblefield = "0.5";
        w1.Flexiblefield = "0.75";
        w1.Flexiblefield3 = "7";
        stage.Start(w0, w1);

        // The first wave's 2 seconds are over, but the record still stands at 1-1; it rises only
        // after the second.
        stage.RunSeconds(2.1f);
        Assert.Equal("1-1", GameData.WeaponMasterData);
        stage.RunSeconds(2.1f);
        Assert.Equal("1-2", GameData.WeaponMasterData);
        Assert.Equal(7, stage.Monsters.WeaponMasterRewardCount);
        // The index is now one past the last row, so the value below has to come from the last
        // row, 0.75, and not from a row at the index.
        Assert.Equal(2, stage.Monsters.mWaveIndex);
        Assert.Equal(0.75f, stage.Monsters.GetOtherTypeAddAtkValue());
    }
}
