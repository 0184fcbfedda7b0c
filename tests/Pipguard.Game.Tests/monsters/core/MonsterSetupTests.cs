/*
 * Checks what a monster holds once it is set up: attack, maximum and current HP, the start sprint,
 * its kind and the 70% mark. The battle mode, the GameData level and the row's values are set
 * before Bare is called, because Bare runs Init and the figures are worked out there. Later HP
 * changes and world steps then show how the starting state gives way.
 */
namespace Pipguard.Game.Tests.Monsters;

public sealed class MonsterSetupTests
{
    /// <summary>
    /// Levels 12 and 14 both hold two full steps of five: 25 × 1.2 = 30. Level 15 holds three, and
    /// 32.5 comes out as 32; level 4 holds none. In the special mode 10 × 1.5 × 1.2 = 18, and HP is
    /// 1000 × 1.5.
    /// </summary>
    [Theory]
    // level, attack growth, attack, special mode, count bonus, atk bonus, expected attack, expected max HP
    [InlineData(12, 0.1f, 25, false, 0f, 0f, 30, 1000)]
    [InlineData(14, 0.1f, 25, false, 0f, 0f, 30, 1000)]
    [InlineData(15, 0.1f, 25, false, 0f, 0f, 32, 1000)]
    [InlineData(4, 0.1f, 25, false, 0f, 0f, 25, 1000)]
    [InlineData(0, 0f, 10, true, 0.5f, 0.2f, 18, 1500)]
    public void AttackGrowsEveryFiveLevelsAndSpecialModesScaleAttackAndHp(
        int level,
        float growth,
        int attack,
        bool special,
        float countAdd,
        float atkAdd,
        int expectedAttack,
        int expectedMaxHp
    )
    {
        using var field = new MonsterField();
        field.Battle.IsSpecialMode = special;
        field.Battle.OtherTypeCountAdd = countAdd;
        field.Battle.OtherTypeAddAtk = atkAdd;
        // The special case has no growth, so its level has no bearing on the expected attack.
        if (special)
            GameData.MaxGameLevel = level;
        else
            GameData.CurGameLevel = level;
        var row = ProbeMonster.Row(1050, rAttack: attack);
        row.AttackAddValue = growth;
        var monster = field.Bare<ProbeMonster>(row);
        Assert.Equal(expectedAttack, monster.CurrentAttack);
        Assert.Equal(expectedMaxHp, monster.mMaxHP);
        Assert.Equal(expectedMaxHp, monster.HP);
    }

    [Fact]
    public void AStartDefenceLiftsHpAboveMaxAndAnyHealCutsItBack()
    {
        using var field = new MonsterField();
        var row = ProbeMonster.Row(1050);
        row.StartDefense = 0.5f;
        // An rHp of 0 makes the monster take its HP from the row: 1000, plus half of that from
        // StartDefense.
        var monster = field.Bare<ProbeMonster>(row, rHp: 0);
        Assert.Equal(1500, monster.HP);
        Assert.Equal(1000, monster.mMaxHP);
        Assert.True(monster.IsFullHP);

        // Even a change of zero counts as a heal here, and the 500 above the maximum is lost.
        monster.ChangeHp(0, true);
        Assert.Equal(1000, monster.HP);
    }

    [Fact]
    public void ARowsStartSprintEndsBySettingItsSpeedBackToOne()
    {
        using var field = new MonsterField();
        var row = ProbeMonster.Row(1050);
        row.StartTrigger = 1;
        row.Duration = 1f;
        row.ChangeValue = 2f;
        var monster = field.Bare<ProbeMonster>(row);
        // ChangeValue is added to the normal speed of 1, giving 1 + 2 = 3.
        Assert.Equal(3f, monster.SpeedValue);
        field.Seconds(1.2f);
        Assert.Equal(1f, monster.SpeedValue);
    }

    /// <summary>
    /// 3000 is already a boss while 2500 is not, and 4001 passes the boss test as well as being a
    /// summon object.
    /// </summary>
    [Theory]
    [InlineData(1999, false, false)]
    [InlineData(2500, false, false)]
    [InlineData(3000, true, false)]
    [InlineData(4001, true, true)]
    public void BossTestsAndKinds(int id, bool isBoss, bool summonObject)
    {
        using var field = new MonsterField();
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(id));
        Assert.Equal(isBoss, monster.IsBoss);
        Assert.Equal(summonObject, MonsterIds.IsSummonObject(id));
        Assert.Equal(MonsterIds.IsOrdinary(id), monster.canControl);
    }

    [Fact]
    public void SeventyPercentIsInclusive()
    {
        using var field = new MonsterField();
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(1050));
        // Leaves 700 of 1000, exactly 70%, which still counts; one point less does not.
        monster.ChangeHp(-300, true);
        Assert.True(monster.Is70HP);
        monster.ChangeHp(-1, true);
        Assert.False(monster.Is70HP);
    }
}
