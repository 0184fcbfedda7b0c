/*
 * Checks how a hit becomes lost HP, a shown number and follow-up effects. BeAttacked works out
 * criticals, element defences and damage reduction, while ChangeHp is called directly with a
 * negative amount to test dodges, shields, heal charges and HP triggers. Monsters start with 1000
 * HP, so the expected values read as 1000 less the loss. The field's battle records shown numbers
 * and quest events, and the probe monster records the amounts that reach its shield check.
 */
namespace Pipguard.Game.Tests.Monsters;

public sealed class MonsterHitTests
{
    private const int Fire = ElementDefense.Fire;
    private const int Ice = ElementDefense.Ice;

    [Theory]
    // ATK, crit chance, crit factor, reduction, HP lost, shown as normal
    [InlineData(100, 1f, 2f, 0f, 200, false)]
    [InlineData(100, -1f, 2f, 0f, 100, true)]
    [InlineData(101, 1f, 1.5f, 0f, 152, false)]
    [InlineData(103, 1f, 1.5f, 0f, 154, false)]
    [InlineData(100, 1f, 1f, 0f, 100, true)]
    [InlineData(5, -1f, 1f, 0.5f, 2, true)]
    [InlineData(7, -1f, 1f, 0.5f, 4, true)]
    [InlineData(150, -1f, 1f, 0.99f, 1, true)]
    public void CriticalFactorThenReductionRoundHalvesToEven(
        int atk,
        float crit,
        float factor,
        float reduce,
        int lost,
        bool normal
    )
    {
        // Halves go to even: 151.5 gives 152 and 154.5 gives 154. The 0.99 row gives 1 and not 2,
        // because 1 - 0.99 in floats is just under 0.01 and 150 times that stays below 1.5. A
        // certain critical with factor 1 adds nothing and is shown as normal.
        using var field = new MonsterField();
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(1050, rHp: 1000));
        monster.ReduceDamage = reduce;
        monster.BeAttacked(new TestHit(atk, crit, factor));
        Assert.Equal(1000 - lost, monster.HP);
        Assert.Equal((lost, normal, false), field.Battle.Numbers.Single());
        Assert.Equal(!normal, field.Battle.Quests.Contains(BaseMonster.CriticalHitQuest));
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(5, 72)]
    public void ElementsSplitTheHitByLevelAgainstTheRowsDefences(int stacks, int expected)
    {
        using var field = new MonsterField();
        var row = ProbeMonster.Row(1050);
        row.FireDefense = 0.5f;
        var monster = field.Bare<ProbeMonster>(row);
        monster.LightStacks = stacks;
        // Levels 2 and 1 split 90 into 60 fire and 30 ice; the fire defence halves the first,
        // giving 30 + 30 = 60. Five light stacks add 4% each, so 60 * 1.2 = 72.
        Assert.Equal(expected, monster.GetFinalDamage([new TestElement(Fire, 2), new TestElement(Ice, 1)], 90));
        // Levels that sum to zero leave nothing to split by, and the result is 0 rather than a
        // failed division.
        Assert.Equal(0, monster.GetFinalDamage([new TestElement(Fire, 0)], 90));
        Assert.Equal(0, monster.GetFinalDamage([new TestElement(9, 3)], 90));
    }

    [Fact]
    public void ADefenceAboveOneTurnsTheHitIntoAHeal()
    {
        using var field = new MonsterField();
        var row = ProbeMonster.Row(1050);
        row.FireDefense = 2f;
        var monster = field.Bare<ProbeMonster>(row);
        monster.ChangeHp(-100, true);
        // A defence of 2 leaves 50 * (1 - 2) = -50, so the monster gains 50. The loss of 100
        // beforehand makes room for the heal to show.
        monster.BeAttacked(new TestHit(50, Elements: new TestElement(Fire, 1)));
        Assert.Equal(950, monster.HP);
    }

    [Fact]
    public void AnImmuneMonsterLosesNothingShowsNothingAndKeepsItsBarHidden()
    {
        using var field = new MonsterField();
        var monster = field.Spawn(1001, System.Numerics.Vector3.Zero);
        var bar = new GameObject("bar", monster.Transform);
        bar.SetActive(false);
        monster.hpBar = bar;
        var probe = field.Bare<ProbeMonster>(ProbeMonster.Row(1050));
        // Both monsters share one bar, so the ordinary hit at the end proves that a hit does show
        // it and that only immunity kept it hidden.
        probe.hpBar = bar;
        probe.SetImmune(1f);
        probe.BeAttacked(new TestHit(10));
        Assert.Equal(1000, probe.HP);
        Assert.Empty(field.Battle.Numbers);
        Assert.False(bar.ActiveSelf);

        monster.BeAttacked(new TestHit(1));
        Assert.True(bar.ActiveSelf);
    }

    [Fact]
    public void ShieldsTakeWholeHitsAndAMissKeepsThem()
    {
        using var field = new MonsterField();
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(1050));
        var look = new GameObject("shield", monster.Transform);
        monster.ShieldLook = look;
        monster.Shields = 1;
        monster.Dodge = true;
        // The dodge is settled before the shield, so a miss costs no charge.
        monster.ChangeHp(-100, true);
        Assert.Equal(1, monster.ShieldCount);
        Assert.True(look.ActiveSelf);

        monster.Dodge = false;
        monster.ChangeHp(-100, true);
        Assert.Equal(0, monster.ShieldCount);
        Assert.False(look.ActiveSelf);
        Assert.Equal(1000, monster.HP);
        Assert.Equal([0, 0], field.Battle.Numbers.Select(n => n.Damage));
        // The miss and the blocked hit both reach the shield check as 0; only damage that gets
        // through arrives with its amount.
        Assert.Equal([0, 0], monster.ShieldChecks);

        monster.ChangeHp(-100, true);
        Assert.Equal(900, monster.HP);
        Assert.Equal(-100, monster.ShieldChecks[^1]);
    }

    [Fact]
    public void HealChargesTurnHitsIntoHealsWithoutANumber()
    {
        using var field = new MonsterField();
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(1050));
        monster.ChangeHp(-50, true);
        // The opening loss recorded a number and a shield check, so both lists are emptied to show
        // that the heal adds neither.
        field.Battle.Numbers.Clear();
        monster.ShieldChecks.Clear();
        monster.HpShields = 2;
        // One charge turns the loss of 30 into a gain of 30, from 950 to 980.
        monster.ChangeHp(-30, true);
        Assert.Equal(980, monster.HP);
        Assert.Equal(1, monster.HpShieldCount);
        Assert.Empty(field.Battle.Numbers);
        Assert.Empty(monster.ShieldChecks);
    }

    [Fact]
    public void TheIceShieldTakesItsShareAndTheNumberShowsTheWhole()
    {
        using var field = new MonsterField();
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(1050));
        monster.shieldHp = 40;
        monster.ChangeHp(-100, true);
        Assert.Equal(940, monster.HP);
        Assert.Equal(100, field.Battle.Numbers.Single().Damage);
        // The first hit used up the 40 points, so this one is lost in full.
        monster.ChangeHp(-10, true);
        Assert.Equal(930, monster.HP);
    }

    [Fact]
    public void AHealTriggerHealsAtOnceAndThenEachSecond()
    {
        using var field = new MonsterField();
        var row = ProbeMonster.Row(1050);
        row.HpTrigger = 0.5f;
        row.TriggerType = BaseMonster.TriggerHeal;
        row.Duration = 4f;
        row.ChangeValue = 0.2f;
        var monster = field.Bare<ProbeMonster>(row);
        monster.ChangeHp(-700, true);
        // The heal totals 0.2 * 1000 = 200 over 4 s, or 50 a second. The first 50 comes with the
        // hit: 1000 - 700 + 50 = 350.
        Assert.Equal(350, monster.HP);
        field.Seconds(0.5f);
        Assert.Equal(350, monster.HP);
        field.Seconds(1f);
        Assert.Equal(400, monster.HP);
        field.Seconds(3f);
        Assert.Equal(500, monster.HP);
        // HP falls below half again but no heal follows, so the trigger works once.
        monster.ChangeHp(-400, true);
        field.Seconds(2f);
        Assert.Equal(100, monster.HP);
    }

    [Fact]
    public void ADefenceTriggerRaisesTheSharedRowsEmptyDefences()
    {
        using var field = new MonsterField();
        var row = ProbeMonster.Row(1050);
        row.HpTrigger = 0.5f;
        row.TriggerType = BaseMonster.TriggerDefense;
        row.ChangeValue = 0.5f;
        row.IceDefense = 0.2f;
        var monster = field.Bare<ProbeMonster>(row);
        // HP lands exactly on half, which is enough to set off the trigger.
        monster.ChangeHp(-500, true);
        Assert.Equal(0.5f, row.FireDefense);
        // Only a defence of zero is raised. The change is written to the row itself, so other
        // monsters using that row object get it too.
        Assert.Equal(0.2f, row.IceDefense);
        monster.ChangeHp(-100, true);
        Assert.Equal(0.5f, row.FireDefense);
    }

    [Fact]
    public void TheFlyingSwordLandsWithTenLightStacks()
    {
        using var field = new MonsterField();
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(1050));
        monster.BeAttackedByFlyingSword(new TestHit(100, Elements: new TestElement(ElementDefense.Light, 1)));
        // Ten stacks at 4% each raise the 100 to 140, so the stacks already count for the hit that
        // brings them.
        Assert.Equal(860, monster.HP);
    }
}
