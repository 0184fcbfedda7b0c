/*
 * Follows a monster's death through its bookkeeping: alive count, level progress, kill recovery,
 * quests, completion and the boss rush record. Bare ProbeMonsters die by BeAttacked or by a direct
 * call to Dead, and the tests then read what the base class told TestBattle. Where the alive count
 * matters it is set by hand first, since a new battle starts at 0. The last test covers summoning,
 * with the Spawn delegate making the monsters.
 */
using System.Numerics;

namespace Pipguard.Game.Tests.Monsters;

public sealed class MonsterDeathTests
{
    [Fact]
    public void TwoKillingHitsInOneStepRunTheDeathAndItsSkillOnce()
    {
        using var field = new MonsterField();
        field.Battle.CurAliveMonsterCount = 1;
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(2050, rHp: 50));
        monster.BeAttacked(new TestHit(60));
        // The first 60 already exceeds the 50 HP. No world step lies between the hits, so the
        // second strikes a monster that is dead but not yet removed.
        monster.BeAttacked(new TestHit(60));
        Assert.True(monster.IsDead);
        Assert.Equal(1, monster.DeadSkills);
        Assert.Equal([2050], field.Battle.Progress);
        Assert.Equal(0, field.Battle.CurAliveMonsterCount);
        Assert.Equal(1, field.Battle.KillRecovers);
        // Other events may be in the list; DeathQuest must be there exactly once.
        Assert.Single(field.Battle.Quests, BaseMonster.DeathQuest);
        Assert.Empty(field.Battle.AllAliveMonster);
        // The records above must be right at once, while the object's removal is checked after the
        // world has stepped.
        field.Seconds(0.05f);
        Assert.False(monster.Exists());
    }

    /// <summary>
    /// Summoned object 4001 stays out of the alive count, so 5 remains 5. A summoned 1001 does
    /// count and brings it to 4, yet adds no level progress.
    /// </summary>
    [Theory]
    // id, summoned, counted alive, boss quest
    [InlineData(3001, false, true, true)]
    [InlineData(4001, true, false, false)]
    [InlineData(1001, true, true, false)]
    public void DeathBookkeepingFollowsTheKind(int id, bool derivative, bool counted, bool bossQuest)
    {
        using var field = new MonsterField();
        field.Battle.CurAliveMonsterCount = 5;
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(id), rDerivative: derivative);
        Assert.Equal(derivative, field.Battle.AllDerivativeMonster.Contains(monster));
        monster.Dead(true);
        Assert.Equal(counted ? 4 : 5, field.Battle.CurAliveMonsterCount);
        Assert.Equal(bossQuest, field.Battle.Quests.Contains(BaseMonster.BossKillQuest));
        Assert.Equal(derivative ? 0 : 1, field.Battle.Progress.Count);
        // A lone summoned monster is also the last one, so its death asks for completion straight
        // away.
        Assert.Equal(derivative ? 1 : 0, field.Battle.Completes);
    }

    [Fact]
    public void OnlyTheLastSummonedMonsterAsksWhetherTheBattleIsWon()
    {
        using var field = new MonsterField();
        var first = field.Bare<ProbeMonster>(ProbeMonster.Row(1050), rDerivative: true);
        var second = field.Bare<ProbeMonster>(ProbeMonster.Row(1050), rDerivative: true);
        first.Dead(false);
        // The second summoned monster still stands, so the first death must not ask yet.
        Assert.Equal(0, field.Battle.Completes);
        second.Dead(false);
        Assert.Equal(1, field.Battle.Completes);
        Assert.Empty(field.Battle.Progress);
    }

    /// <summary>
    /// Index 3 lies above the stored 2 and, with waves 1, 2, 3 and 5 complete, moves the record to
    /// 3-4. Index 1 lies below it and leaves 3-2 alone.
    /// </summary>
    [Theory]
    [InlineData(3, "3-4")]
    [InlineData(1, "3-2")]
    public void ABossRushBossMovesTheStoredBestOverEveryCompletedWave(int index, string expected)
    {
        using var field = new MonsterField();
        field.Battle.IsBossRush = true;
        field.Battle.BossRushCompleteWave.AddRange([1, 2, 5]);
        GameData.BossRushData = "3-2";
        var boss = field.Bare<ProbeMonster>(ProbeMonster.Row(3005));
        boss.BossRushIndex = index;
        boss.BossRushRewardNums = 7;
        boss.Dead(true);
        Assert.Equal(expected, GameData.BossRushData);
        Assert.Equal(7, field.Battle.BossRushRewardCount);
        // Sorting is applied to the expected side alone, so the battle's own list must already be
        // in ascending order. Index 1 is entered a second time rather than merged.
        Assert.Equal(new[] { 1, 2, index, 5 }.Order(), field.Battle.BossRushCompleteWave);
    }

    [Fact]
    public void SummonsAroundAMonsterStayInTheLaneWithAShareOfItsHp()
    {
        using var field = new MonsterField();
        var made = new List<ProbeMonster>();
        field.Battle.Spawn = id =>
        {
            var m = new GameObject("summon").AddComponent<ProbeMonster>();
            m.monsterId = id;
            made.Add(m);
            return m;
        };
        field.Battle.Rows[1004] = ProbeMonster.Row(1004, rHp: 300);
        var boss = field.Bare<ProbeMonster>(ProbeMonster.Row(3001, rHp: 1000));
        // Close to the lane's right side: two units to the right would be 5.9, so the upper bound
        // of 4 shows that summons are kept in the lane.
        boss.Transform.Position = new Vector3(3.9f, 2f, 0f);
        for (var i = 0; i < 20; i++)
            boss.CreateMonsterAround(1004);
        Assert.All(
            made,
            m =>
            {
                Assert.InRange(m.Transform.Position.X, 1.9f, 4f);
                Assert.InRange(m.Transform.Position.Y, 2f, 4f);
                // 50 is a twentieth of the summoner's 1000 HP, not the 300 of the summons' own
                // row.
                Assert.Equal(50, m.mMaxHP);
                Assert.True(m.IsDerivativeMonster);
            }
        );
    }
}
