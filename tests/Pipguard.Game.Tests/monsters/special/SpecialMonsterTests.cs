/*
 * Checks limits of single monsters' skills that a whole battle would not pin down, such as the
 * exact hit or health at which a skill starts and what death prevents. Each test puts monsters
 * into its own MonsterField, changes their health directly and reads the result at once, or lets
 * field time pass first. Where a monster makes others, the test replaces the battle's Spawn hook
 * to record them.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Tests.Monsters.Special;

public sealed class SpecialMonsterTests
{
    /// <summary>
    /// Both stags share one data row. The first hardens at half health and lowers the row's trigger
    /// to 0.1, so the second must fall to a tenth.
    /// </summary>
    [Fact]
    public void TheSecondStagOfABattleHardensOnlyNearItsEnd()
    {
        using var field = new MonsterField();
        var first = field.Spawn(2008, new Vector3(-2f, 4f, 0f));
        first.ChangeHp(-first.mMaxHP / 2, true);
        Assert.True(first.Immunity);
        Assert.Equal(0.1f, field.Row(2008).HpTrigger, 5);

        var second = field.Spawn(2008, new Vector3(2f, 4f, 0f));
        second.ChangeHp(-second.mMaxHP / 2, true);
        Assert.False(second.Immunity);
        // Leaves a twentieth of full health, under the lowered trigger: with 1000 max HP, 500
        // drops by 450 to 50.
        second.ChangeHp(-(second.HP - second.mMaxHP / 20), true);
        Assert.True(second.Immunity);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 99 must never give a charge, 100 can.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void OnlyAHeavyHitCanGiveTheLeechAHealCharge(int rHit, bool rCanCharge)
    {
        using var field = new MonsterField();
        var charged = false;
        // A one-in-five chance: a hundred heavy hits all but surely give one, a hundred light ones never do.
        for (var i = 0; i < 100 && !charged; i++)
        {
            // A new leech for each try, with health far above the hit, so no try is affected by an
            // earlier one or ends in death.
            var leech = field.Spawn(1022, Vector3.Zero);
            leech.mHP = leech.mMaxHP = 100_000;
            leech.ChangeHp(-rHit, true);
            charged = leech.HpShieldCount > 0;
            EngineObject.DestroyImmediate(leech.GameObject);
        }
        Assert.Equal(rCanCharge, charged);
    }

    /// <summary>
    /// The killing blow also passes the low health at which a hornet turns immune, so death must
    /// win over that.
    /// </summary>
    [Fact]
    public void AHornetKilledOutrightStaysDeadAndNotImmune()
    {
        using var field = new MonsterField();
        var hornet = field.Spawn(1058, Vector3.Zero);
        hornet.ChangeHp(-hornet.HP, true);
        Assert.True(hornet.IsDead);
        Assert.False(hornet.Immunity);
    }

    [Fact]
    public void AnEggBrokenBeforeItHatchesMakesNothing()
    {
        using var field = new MonsterField();
        var made = new List<int>();
        field.Battle.Spawn = id =>
        {
            made.Add(id);
            return field.Spawn(id, Vector3.Zero);
        };
        var egg = field.Spawn(4003, new Vector3(0f, 4f, 0f), rDerivative: true);
        // Broken at 3 seconds and watched until 8, well past the hatching time of 6.
        field.Seconds(3f);
        egg.ChangeHp(-egg.HP, true);
        field.Seconds(5f);
        Assert.Empty(made);

        var hatching = field.Spawn(4003, new Vector3(0f, 4f, 0f), rDerivative: true);
        // It hatches at 6 s, breaks for a moment and is gone a second after.
        field.Seconds(7.6f);
        Assert.Equal([1026, 1026, 1026], made);
        Assert.True(hatching.IsDead);
    }

    [Fact]
    public void ASummonedSplitterCopySplitsNoMore()
    {
        using var field = new MonsterField();
        var made = new List<BaseMonster>();
        field.Battle.Spawn = id =>
        {
            var m = field.Spawn(id, Vector3.Zero);
            made.Add(m);
            return m;
        };
        var jelly = field.Spawn(2007, new Vector3(0f, 4f, 0f));
        jelly.ChangeHp(-jelly.HP, true);
        Assert.Equal(4, made.Count);
        Assert.All(made, m => Assert.Equal(jelly.mMaxHP / 4, m.mMaxHP));

        var copy = made[0];
        // Cleared so that only what the copy's own death makes is counted.
        made.Clear();
        copy.ChangeHp(-copy.HP, true);
        Assert.Empty(made);
    }
}
