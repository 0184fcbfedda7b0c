/*
 * Checks how fire, ice, toxic, light and electric statuses act on a monster, from the hit through
 * BeAttacked to the steps that follow. A hit acts at once, while burns, ticks and expiry need
 * steps run through Seconds, at 50 a second. Most tests read HP after the hit and before the wait,
 * so the difference shows the status alone. Waits end a little before or after a boundary, so
 * changing one can move a burn or tick out of the asserted window.
 */
using System.Numerics;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Tests.Monsters.Elements;

public sealed class ElementStatusTests
{
    private const int Fire = ElementDefense.Fire;
    private const int Ice = ElementDefense.Ice;
    private const int Toxic = ElementDefense.Toxic;
    private const int Light = ElementDefense.Light;
    private const int Electric = ElementDefense.Electric;

    [Theory]
    // fire level, burn of a 100 hit, seconds the fire lasts
    [InlineData(1, 20, 5f)]
    [InlineData(2, 30, 5f)]
    [InlineData(3, 70, 5f)]
    [InlineData(4, 90, 999f)]
    public void FireBurnsOnceASecondByItsLevel(int rLevel, int rBurn, float rLife)
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(100, Fire, rLevel));
        Assert.Equal(rLife, m.FireTimeLeft);
        var afterHit = m.HP;
        Assert.Equal(100_000 - 100, afterHit);
        s.Seconds(1.1f);
        // A burn is a tenth of the hit plus 10, 20, 60 or 80 by level, so level 3 gives 10 + 60 =
        // 70. The 55 steps so far hold the burn of step 51; the next 50 hold that of step 102.
        Assert.Equal(afterHit - rBurn, m.HP);
        s.Seconds(1f);
        Assert.Equal(afterHit - 2 * rBurn, m.HP);
        Assert.True(m.ElementDamageEff!.GetComponent<ElementEff>()!.IsShowing(ElementEff.Fire));
    }

    [Fact]
    public void AFiveSecondFireEndsAndHidesItsLook()
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(100, Fire, 1));
        s.Seconds(5.1f);
        Assert.False(m.HasElementState(EElementState.Fire));
        Assert.False(m.ElementDamageEff!.GetComponent<ElementEff>()!.IsShowing(ElementEff.Fire));
        // Each burn waits just over 50 steps of counting down in floats, so the fifth would come after the end.
        Assert.Equal(100_000 - 100 - 4 * 20, m.HP);
    }

    [Fact]
    public void TheHundredthBurnOfAnEndlessFireBlastsSixtyPercentOfMaxHp()
    {
        using var s = new StatusField();
        var m = s.Monster(rHp: 1_000_000);
        var near = s.Monster(rAt: new Vector3(6f, 0f, 0f));
        var far = s.Monster(rAt: new Vector3(0f, 12f, 0f));
        m.BeAttacked(StatusField.Hit(100, Fire, 4));
        // Burns come every 51 steps, so the hundredth falls at 102 s.
        s.Seconds(101.5f);
        // After 5075 steps 99 burns have landed, the last on step 5049, so the next second holds
        // only the hundredth.
        var before = m.HP;
        s.Seconds(1f);
        Assert.Equal(before - 90 - 600_000, m.HP);
        // The splash: eight times the lighting hit and 200 more on every other pest within 10.
        Assert.Equal(100_000 - 1_000, near.HP);
        Assert.Equal(100_000, far.HP);
    }

    [Theory]
    // second hit's level and damage; the fire's level, damage base and time left after it
    [InlineData(2, 500, 2, 100, 5f)]
    [InlineData(1, 500, 2, 100, 3f)]
    [InlineData(3, 500, 3, 500, 5f)]
    public void ASecondFireRefreshesAtItsLevelIgnoresALowerOneAndALargerTakesOverWithoutResettingTheBurn(
        int rLevel,
        int rAtk,
        int rFireLevel,
        int rBase,
        float rTimeLeft
    )
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(100, Fire, 2));
        s.Seconds(2f);
        // An equal level restores the five seconds but keeps the damage base of 100, though this
        // hit deals 500. A lower level leaves 5 - 2 = 3 s.
        m.BeAttacked(StatusField.Hit(rAtk, Fire, rLevel));
        Assert.Equal(rFireLevel, m.FireLevel);
        Assert.Equal(rTimeLeft, m.FireTimeLeft, 3);
        var hp = m.HP;
        // The burn clock was not reset: the next burn comes one second after the last, not after this hit.
        s.Seconds(0.5f);
        // The burn of step 102 falls in these 25 steps, which start at 100; a reset clock would
        // give none. Level 2 loses 10 + 20 = 30, level 3 loses 50 + 60 = 110.
        var flat = rFireLevel == 3 ? 60 : 20;
        Assert.Equal(hp - (rBase / 10 + flat), m.HP);
    }

    [Fact]
    public void ALevelFourFireAgainCutsTheEndlessFireToFiveSeconds()
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(100, Fire, 4));
        m.BeAttacked(StatusField.Hit(100, Fire, 4));
        Assert.Equal(5f, m.FireTimeLeft);
    }

    [Theory]
    // shattering ice level, damage lost by a frozen monster hit for 100
    [InlineData(3, 100 + 200)]
    [InlineData(4, 100 + 400)]
    public void IceHeldFiveSecondsFreezesAndAStrongIceHitShattersIt(int rLevel, int rLost)
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(0, Ice, 2));
        Assert.Equal(0.5f, m.SpeedValue);
        for (var i = 0; i < 3; i++)
        {
            s.Seconds(2f);
            m.BeAttacked(StatusField.Hit(0, Ice, 2));
        }
        Assert.True(m.InFrozen);
        // The freeze replaces the Ice state, so a frozen monster is found through InFrozen and not
        // through HasElementState.
        Assert.False(m.HasElementState(EElementState.Ice));
        Assert.Equal(0f, m.SpeedValue);

        var hp = m.HP;
        m.BeAttacked(StatusField.Hit(100, Ice, rLevel));
        Assert.False(m.InFrozen);
        Assert.Equal(1f, m.SpeedValue);
        Assert.Equal(hp - rLost, m.HP);
    }

    [Fact]
    public void AFreezeWearsOffAfterTwoSeconds()
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttackedByFrozen(null, null);
        Assert.True(m.InFrozen);
        Assert.True(m.InBrokenBlast);
        s.Seconds(2.1f);
        Assert.False(m.InFrozen);
        Assert.False(m.InBrokenBlast);
        Assert.Equal(1f, m.SpeedValue);
    }

    [Fact]
    public void ALevelFourShatterInsideTheWindowChainsToFrozenNeighboursAndSparesItself()
    {
        using var s = new StatusField();
        var first = s.Monster(rAt: Vector3.Zero);
        var near = s.Monster(rAt: new Vector3(3f, 0f, 0f));
        var thawed = s.Monster(rAt: new Vector3(-3f, 0f, 0f));
        var far = s.Monster(rAt: new Vector3(0f, 8f, 0f));
        first.BeAttackedByFrozen(null, null);
        near.StartRoutine(near.Frozen(2f));
        far.StartRoutine(far.Frozen(2f));

        first.BeAttacked(StatusField.Hit(100, Ice, 4));

        // The source loses only the hit's 100, while the held-ice test shows the same level
        // costing its target 400 more. The unfrozen neighbour is as close as the frozen one but
        // takes nothing, and the monster 8 away stays frozen, so both state and distance decide.
        Assert.Equal(100_000 - 100, first.HP);
        Assert.Equal(100_000 - 400, near.HP);
        Assert.False(near.InFrozen);
        Assert.Equal(100_000, thawed.HP);
        Assert.True(far.InFrozen);
        Assert.False(first.InBrokenBlast);
    }

    [Fact]
    public void IceOnAnEliteHalvesItsSpeedForLifeAndNeverFreezes()
    {
        using var s = new StatusField();
        var elite = s.Monster(rId: 2050);
        // Hits over ten seconds hold the ice well past the five that freeze an ordinary monster.
        for (var i = 0; i < 5; i++)
        {
            elite.BeAttacked(StatusField.Hit(0, Ice, 2));
            s.Seconds(2f);
        }
        Assert.True(elite.HasElementState(EElementState.Ice));
        Assert.Equal(0.5f, elite.SpeedValue);
        Assert.False(elite.InFrozen);
    }

    [Fact]
    public void IceOnABossDropsEveryEntryAfterIt()
    {
        using var s = new StatusField();
        var boss = s.Monster(rId: 3050);
        // Entries apply in list order: light is kept, ice stops the processing on a boss, and the
        // fire behind it is lost.
        boss.BeAttacked(
            new TestHit(100, Elements: [new TestElement(Light, 1), new TestElement(Ice, 1), new TestElement(Fire, 1)])
        );
        Assert.Equal([EElementState.Light], boss.ElementStates);
    }

    [Theory]
    // toxic level, seconds it lasts, tick of a 100 hit, ticks in the first second
    [InlineData(1, 9f, 5, 2)]
    [InlineData(2, 3f, 8, 2)]
    public void ToxicTicksTwiceASecondForItsLevelsTime(int rLevel, float rLife, int rTick, int rTicks)
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(100, Toxic, rLevel));
        Assert.Equal(rLife, m.VirusTimeLeft);
        var hp = m.HP;
        s.Seconds(1.01f);
        Assert.Equal(hp - rTicks * rTick, m.HP);
        s.Seconds(rLife);
        Assert.False(m.HasElementState(EElementState.Virus));
    }

    [Fact]
    public void InASwampToxicTicksFourTimesASecondAndKeepsItsTimeToppedUp()
    {
        using var s = new StatusField();
        var m = s.Monster();
        var hit = new AttackAbility(100, -1f, 1f, [new ElementAttack(EElementType.Toxic, 2, 0f)], [], [], []);
        // The same level 2 toxic ticks twice a second and lasts 3 s from a plain hit; here it
        // loses 4 * 8 = 32 and stays above 8 s.
        m.BeAttackedByToxicSwamp(hit);
        Assert.True(m.InVirusSwamp);
        var hp = m.HP;
        s.Seconds(1.1f);
        Assert.Equal(hp - 4 * 8, m.HP);
        Assert.True(m.VirusTimeLeft > 8f);
        s.Seconds(2.5f);
        // The flag lapses within 3.6 s of the only swamp hit, so it needs further hits to stay
        // set.
        Assert.False(m.InVirusSwamp);
    }

    [Fact]
    public void AStrongToxicHitOnAPoisonedMonsterBlastsWithTheTimeThatWasLeft()
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(100, Toxic, 1));
        s.Seconds(7f);
        // The blast ends the poison, so the time left must be read before the hit.
        var left = m.VirusTimeLeft;
        var hp = m.HP;
        m.BeAttacked(StatusField.Hit(100, Toxic, 4));
        // With about 2 s left of 9 this is 2 + 212 + 3 = 217, on top of the hit's own 100.
        var blast = (int)MathF.Round(0f + (100 * 0.02f + (3 * 4 + 200)) + left * 1.5f, MidpointRounding.ToEven);
        Assert.Equal(hp - 100 - blast, m.HP);
        Assert.False(m.HasElementState(EElementState.Virus));
        Assert.True(m.ElementDamageEff!.GetComponent<ElementEff>()!.IsShowing(ElementEff.FullLight));
        s.Seconds(1.1f);
        Assert.False(m.ElementDamageEff!.GetComponent<ElementEff>()!.IsShowing(ElementEff.FullLight));
    }

    [Fact]
    public void AToxicBlastThatKillsInfectsTheNeighbours()
    {
        using var s = new StatusField();
        var victim = s.Monster(rHp: 150);
        var near = s.Monster(rAt: new Vector3(1.5f, 0f, 0f));
        var far = s.Monster(rAt: new Vector3(4f, 0f, 0f));
        victim.BeAttacked(StatusField.Hit(0, Toxic, 1));
        // Both hits deal 0, so the blast alone kills: 212 plus about 9 * 1.5 is over 225, against
        // 150 HP.
        victim.BeAttacked(StatusField.Hit(0, Toxic, 4));
        Assert.True(victim.IsDead);
        Assert.True(near.HasElementState(EElementState.Virus));
        Assert.Equal(4, near.VirusLevel);
        Assert.Equal(100_000, near.HP);
        Assert.False(far.HasElementState(EElementState.Virus));
    }

    [Theory]
    // light level, the cap of its stacks
    [InlineData(1, 3)]
    [InlineData(2, 10)]
    [InlineData(4, 100)]
    public void LightStacksOncePerHitUpToTheCapOfTheirLevel(int rLevel, int rCap)
    {
        using var s = new StatusField();
        var m = s.Monster();
        for (var i = 0; i < 12; i++)
            m.BeAttacked(StatusField.Hit(0, Light, rLevel));
        // Twelve hits overrun the caps of 3 and 10 but not 100, so level 4 reads 12 and its cap is
        // checked separately.
        Assert.Equal(Math.Min(12, rCap), m.LightStackCount);
        Assert.Equal(rCap, m.LightStackCap);
    }

    [Fact]
    public void TheHundredthLevelFourLightHitBlastsHalfTheMaxHpAndStartsOver()
    {
        using var s = new StatusField();
        var m = s.Monster(rHp: 10_000);
        for (var i = 0; i < 99; i++)
            m.BeAttacked(StatusField.Hit(0, Light, 4));
        Assert.Equal(10_000, m.HP);
        m.BeAttacked(StatusField.Hit(0, Light, 4));
        Assert.Equal(5_000, m.HP);
        Assert.Equal(0, m.LightStackCount);
        Assert.False(m.HasElementState(EElementState.Light));
    }

    [Fact]
    public void LightEndsFiveSecondsAfterItsLastHit()
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(0, Light, 2));
        s.Seconds(4f);
        m.BeAttacked(StatusField.Hit(0, Light, 2));
        s.Seconds(4f);
        // Eight seconds after the first hit but four after the second, both stacks remain, because
        // a hit renews one shared timer.
        Assert.Equal(2, m.LightStackCount);
        s.Seconds(1.1f);
        Assert.Equal(0, m.LightStackCount);
        Assert.False(m.ElementDamageEff!.GetComponent<ElementEff>()!.IsShowing(ElementEff.Light));
    }

    [Theory]
    // electric level, seconds the monster stands
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.5f)]
    public void AnElectricHitStopsTheMonsterOnceUntilTheStopEnds(int rLevel, float rStop)
    {
        using var s = new StatusField();
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(0, Electric, rLevel));
        Assert.Equal(0f, m.SpeedValue);
        s.Seconds(rStop - 0.1f);
        // A hit during the stop does not extend it. At level 1 the speed is back by about 0.22 s;
        // a restart by this level 2 hit would hold it for 0.5 s more.
        m.BeAttacked(StatusField.Hit(0, Electric, 2));
        s.Seconds(0.12f);
        Assert.Equal(1f, m.SpeedValue);
        m.BeAttacked(StatusField.Hit(0, Electric, rLevel));
        Assert.Equal(0f, m.SpeedValue);
    }

    [Fact]
    public void TheElementBuffTalentStretchesEveryTimerAtEachRefresh()
    {
        using var s = new StatusField();
        s.Field.World.SetService<Pipguard.Game.Battle.IHomeTalents>(
            new TestTalents(BaseMonster.ElementBuffTalent, 20f)
        );
        var m = s.Monster();
        m.BeAttacked(StatusField.Hit(0, Fire, 1));
        Assert.Equal(5f, m.FireTimeLeft);
        m.BeAttacked(StatusField.Hit(0, Toxic, 2));
        // The talent's 20 is a percentage, and this hit stretches both timers: 3 * 1.2 = 3.6 and 5
        // * 1.2 = 6. The first fire, hitting alone, kept its plain 5 s.
        Assert.Equal(3.6f, m.VirusTimeLeft, 3);
        Assert.Equal(6f, m.FireTimeLeft, 3);
        s.Seconds(1.6f);
        Assert.Equal(2f, m.VirusTimeLeft, 3);
        m.BeAttacked(StatusField.Hit(0, Fire, 1));
        // Toxic is scaled from what was left, 2 * 1.2 = 2.4, while fire goes back to 5 before it
        // is stretched to 6.
        Assert.Equal(2.4f, m.VirusTimeLeft, 3);
        Assert.Equal(6f, m.FireTimeLeft, 3);
    }

    [Fact]
    public void StretchedTimersGrowWithoutBoundAndTheirDamageSaturates()
    {
        // Repeated stretching can carry a float past the int range, where a plain unchecked cast
        // has no specified result. Round clamps to the int limits, turns NaN into 0 and takes
        // halves to even.
        Assert.Equal(int.MaxValue, MonsterMath.Round(1e12f));
        Assert.Equal(int.MinValue, MonsterMath.Round(-1e12f));
        Assert.Equal(int.MaxValue, MonsterMath.Round(float.PositiveInfinity));
        Assert.Equal(0, MonsterMath.Round(float.NaN));
        Assert.Equal(2, MonsterMath.Round(2.5f));
    }

    [Fact]
    public void BeforeItsSetUpAMonsterLogsItsIdInsteadOfTicking()
    {
        using var s = new StatusField();
        // Added to a bare object, this monster gets no table row, unlike those from
        // StatusField.Monster.
        var m = new Engine.GameObject("Loose").AddComponent<ProbeMonster>();
        m.monsterId = 1077;
        m.StepUpdate();
        Assert.True(s.Field.Game.Logged("1077"));
    }
}
