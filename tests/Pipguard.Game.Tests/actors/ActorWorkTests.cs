/*
 * Checks the numbers and timing of actors at work: shots per hero level, attack totals, bonuses at
 * the moment of a hit, and the cycle of reload, attack and super attack. Each test makes its own
 * ActorStage, sets hero levels or battle flags, and either reads a value straight from the actor
 * or steps the world and counts the bullets in the pool. Steps last 0.02 s, and tests that are not
 * about the first reload set the state to Normal to skip it.
 */
using System.Numerics;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;
using W = Pipguard.Game.Actors.EFruitType;

namespace Pipguard.Game.Tests.Actors;

public class ActorWorkTests
{
    /// <summary>
    /// Levels 5 and 6 lie on either side of a band edge. The Banana actor is made while the
    /// Watermelon level is still set, which shows that the level counts only for actors holding
    /// that fruit.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(16, 5)]
    public void WatermelonShotsFollowTheHeroBand(int level, int shots)
    {
        using var stage = new ActorStage();
        GameData.SetHeroLevel((int)W.Watermelon, level);
        Assert.Equal(shots, stage.Actor(Vector3.Zero, W.Watermelon).AttackAmount);
        Assert.Equal(1, stage.Actor(Vector3.Zero, W.Banana).AttackAmount);
    }

    /// <summary>
    /// The amount is read from the Pitaya hero level even on an actor without Pitaya, so a Banana
    /// has an amount of 4 but a gather time of 0. Code that asks whether an actor gathers must go
    /// by the time.
    /// </summary>
    [Fact]
    public void GatherTimeNeedsPitayaWhileTheGatherAmountFollowsItsLevelRegardless()
    {
        using var stage = new ActorStage();
        GameData.SetHeroLevel((int)W.Pitaya, 12);
        var banana = stage.Actor(Vector3.Zero, W.Banana);
        Assert.Equal(0f, banana.GatherTime);
        Assert.Equal(4, banana.GatherPitayaAmount);
        Assert.Equal(3f, stage.Actor(Vector3.Zero, W.Pitaya).GatherTime);
    }

    [Fact]
    public void CountedFruitsAddTheirHeroAttackAndTheReloadHasAFloorAndASlowDown()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(Vector3.Zero, W.Watermelon, W.Banana);
        // Init already gave one of each, so this makes two Watermelons and one Banana, hence the
        // factor 2 below.
        actor.FruitBackpack.AddFruit(W.Watermelon, 1);
        var t = stage.Tables;
        // A hero's share is the ATK of its own table row plus the addition from the first entry of
        // its level infos.
        int Hero(W k) =>
            t.FruitResourceDic[t.HeroExcelData.AllHeroes[(int)k].ID].ATK
            + t.HeroExcelData.AllHeroes[(int)k].AllInfos[0].AdditionATK;
        Assert.Equal(2 * Hero(W.Watermelon) + Hero(W.Banana), FruitAbilityCalculate.GetFruitAbility(actor).ATK);

        var plain = actor.ReloadTime;
        // With this flag set the reload takes one and a half times as long.
        stage.Battle.ReduceReloadTime = true;
        Assert.Equal(1.5f * plain, actor.ReloadTime, 4);
        stage.Battle.ReduceReloadTime = false;
        // So small a speed value would take the reload below the floor, and the result is exactly
        // MinColdDown.
        stage.Battle.ActorAddSpeedValue = 0.01f;
        Assert.Equal(BaseActor.MinColdDown, actor.ReloadTime);
    }

    /// <summary>
    /// The shares are summed before they are applied: two gems of 0.25 give a factor of 1.5, where
    /// applying them in turn would give 1.5625.
    /// </summary>
    [Fact]
    public void TwoAttackGemsRaiseTheTotalByTheirShareRoundedHalfToEven()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(Vector3.Zero, W.Watermelon);
        var plain = FruitAbilityCalculate.GetTotalAbility(actor).ATK;
        stage.Battle.FieldGems.Add(new GemAttack(EGemSkillType.ATK, 0.25f));
        stage.Battle.FieldGems.Add(new GemAttack(EGemSkillType.ATK, 0.25f));
        Assert.Equal(
            FruitAbilityCalculate.RoundHalfEven(1.5f * plain),
            FruitAbilityCalculate.GetTotalAbility(actor).ATK
        );
        // The products are 37.5 and 40.5. Both halves go to the even neighbour, so one is rounded
        // up and the other down.
        Assert.Equal(38, FruitAbilityCalculate.RoundHalfEven(1.5f * 25));
        Assert.Equal(40, FruitAbilityCalculate.RoundHalfEven(1.5f * 27));
    }

    /// <summary>
    /// The shot has ATK 10. Two full-health bonuses of 0.5 add 5 each and give 20, not the 22.5 of
    /// compounding. Below y = -3 the gem adds 5 for 15, while at exactly -3 it adds nothing. Id
    /// 2500 earns the flat talent value of 7 for 17, which the pests with id 1001 do not get.
    /// </summary>
    public static TheoryData<string, int, float, bool, int> TouchCases =>
        new()
        {
            { "two full-health bonuses on a full pest", 1001, 0f, true, 20 },
            { "full-health bonuses on a hurt pest", 1001, 0f, false, 10 },
            { "near the home", 1001, -3.01f, false, 15 },
            { "exactly at the line", 1001, -3f, false, 10 },
            { "an elite with the talent", 2500, 0f, false, 17 },
        };

    [Theory]
    [MemberData(nameof(TouchCases))]
    public void TouchExtrasComeFromTheShotsAttackAndNeverCompound(string _, int id, float y, bool full, int expected)
    {
        using var stage = new ActorStage();
        stage.Battle.ExtraDamageTalentValue = 7;
        var monster = stage.Monster(new Vector3(0, y, 0), id);
        monster.IsFullHP = full;
        var shot = new AttackAbility(10, 0f, 1f, Vector3.Zero);
        shot.EquipmentAttacks.Add(new EquipmentAttack(EEquipmentSkillType.ExtraDamageToFullHP1, 0.5f));
        shot.EquipmentAttacks.Add(new EquipmentAttack(EEquipmentSkillType.ExtraDamageToFullHP2, 0.5f));
        // A probability of 1 makes the stun certain, so the test does not depend on chance.
        shot.EquipmentAttacks.Add(new EquipmentAttack(EEquipmentSkillType.PerAttackProbabilityStunEnemy, 1f));
        shot.GemAttacks.Add(new GemAttack(EGemSkillType.AddDamageWhenMonsterClosed, 0.5f));

        var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(monster, shot);
        // The second call on the same record would show two stuns if the first had written its
        // result back into the shot.
        var again = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(monster, shot);

        Assert.Equal(expected, hit.ATK);
        Assert.Equal([EAttackSpecialState.Stun], hit.SpecialStates);
        Assert.Single(again.SpecialStates);
        Assert.Empty(shot.SpecialStates);
        Assert.Equal(10, shot.ATK);
        // Hit with another ATK, the stored record earns what a copy of it with that ATK would.
        var copy = new AttackAbility(
            25,
            shot.Crit,
            shot.CritDamage,
            shot.ElementAttacks,
            shot.EquipmentAttacks,
            shot.GemAttacks,
            shot.SpecialStates
        );
        Assert.Equal(
            FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(monster, copy).ATK,
            FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(monster, shot, 25).ATK
        );
        Assert.Equal(10, shot.ATK);
    }

    [Fact]
    public void AnActorWaitsOneReloadThenFiresAndStandsStillOutsideTheBattle()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -6, 0), W.Watermelon);
        stage.Monster(new Vector3(0, 4, 0));
        stage.Battle.IsGaming = false;
        stage.Steps(200);
        // The reload count does not run outside the battle, so these 200 steps give the actor no
        // head start once the battle begins.
        Assert.Equal(0f, actor.mCountTime);
        Assert.Empty(stage.Pool.WorkingBullets);

        stage.Battle.IsGaming = true;
        // Rounded up to whole steps. One step before that nothing may have been fired, and the two
        // steps after it leave room for the rounding of summed floats.
        var steps = (int)MathF.Ceiling(actor.ReloadTime / Pipguard.Engine.Time.FixedDeltaTime);
        stage.Steps(steps - 1);
        Assert.Empty(stage.Pool.WorkingBullets);
        stage.Steps(2);
        Assert.Single(stage.Pool.WorkingBullets);
        Assert.Equal(BaseActor.EWorkState.Reload, actor.mCurWorkState);
    }

    [Fact]
    public void AHeldActorDoesNotAttackButAStrongOneStillReports()
    {
        using var stage = new ActorStage();
        // The huge gem share lifts the actor's attack far enough for Event_20 to be reported, once
        // in each of the 150 steps, although being held keeps it from firing.
        stage.Battle.FieldGems.Add(new GemAttack(EGemSkillType.ATK, 50f));
        var actor = stage.Actor(new Vector3(0, -6, 0), W.Watermelon);
        stage.Monster(new Vector3(0, 4, 0));
        actor.mIsPicked = true;
        stage.Steps(150);
        Assert.Empty(stage.Pool.WorkingBullets);
        Assert.Equal(150, stage.Battle.Quests.Count(q => q.Item1 == EventType.Event_20));
    }

    [Fact]
    public void FiveVolleysAtTopWatermelonLevelLeaveATenthOfASecondApart()
    {
        using var stage = new ActorStage();
        GameData.SetHeroLevel((int)W.Watermelon, 16);
        var actor = stage.Actor(new Vector3(0, -6, 0), W.Watermelon);
        stage.Monster(new Vector3(0, 6, 0));
        actor.mCurWorkState = BaseActor.EWorkState.Normal;
        var counts = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            stage.Steps(1);
            // counts[i] is the number of bullets in flight after step i + 1. This equals the shots
            // fired so far only while none has come back, so the pest stands far enough away.
            counts.Add(stage.Pool.WorkingBullets.Count);
        }
        Assert.Equal(1, counts[0]);
        Assert.Equal(5, counts[^1]);
        // Each later volley waits a tenth of a second, five or six steps once the float sums round.
        var firsts = Enumerable.Range(1, 5).Select(n => counts.IndexOf(n)).ToList();
        // IndexOf finds the step at which each count first appears. Two volleys in one step would
        // skip a count, give -1 and fall outside the range.
        Assert.All(firsts.Zip(firsts.Skip(1)), p => Assert.InRange(p.Second - p.First, 5, 6));
    }

    [Fact]
    public void APitayaChargeOfOneSecondFiresThreeShotsSixHundredthsApart()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -6, 0), W.Pitaya);
        stage.Monster(new Vector3(0, 6, 0));
        actor.mCurWorkState = BaseActor.EWorkState.Normal;
        var gather = (GatherAttack)((FruitActor)actor).Strategy!;
        // 49 steps are 0.98 s, just short of the one-second charge, and two more carry it past the
        // end. The shots come later still, so the pool is empty at that moment.
        stage.Steps(49);
        Assert.False(gather.IsAttacking);
        stage.Steps(2);
        Assert.True(gather.IsAttacking);
        Assert.Equal(3, gather.TotalFireAmount);
        Assert.Empty(stage.Pool.WorkingBullets);
        // Three shots 0.06 s apart are three steps apart, so twelve steps are enough for all of
        // them and for the return to reload.
        stage.Steps(12);
        Assert.Equal(3, stage.Pool.WorkingBullets.Count);
        Assert.Equal(BaseActor.EWorkState.Reload, actor.mCurWorkState);
    }

    [Fact]
    public void AFiveKindActorChargesDuringReloadAndItsSuperEndsBackInReload()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(new Vector3(0, -6, 0), W.Watermelon, W.Banana, W.ManEating, W.Avocado, W.Lemon);
        Assert.Equal(1, stage.Battle.FiveKindFormed);
        Assert.Contains((EventType.Event_21, 1), stage.Battle.Quests);
        stage.Monster(new Vector3(0, 6, 0));
        var row = actor.FruitResourceInfo!;
        // The super attack's cooldown is counted from the actor's creation, with the ordinary
        // reload running at the same time. The extra step, here and after the duration, covers
        // float rounding.
        stage.Steps((int)MathF.Ceiling(row.SuperAttackCD / 0.02f) + 1);
        Assert.Equal(BaseActor.EWorkState.SuperAttack, actor.mCurWorkState);
        stage.Steps((int)MathF.Ceiling(row.SuperAttackDuration / 0.02f) + 1);
        Assert.NotEqual(BaseActor.EWorkState.SuperAttack, actor.mCurWorkState);
        Assert.NotEmpty(stage.Pool.WorkingBullets);
    }

    [Fact]
    public void ABackpackAdoptsTheGivenMapAndKeepsItsCountsWhenGivenNone()
    {
        using var stage = new ActorStage();
        var actor = stage.Actor(Vector3.Zero, W.Grape);
        var map = new Dictionary<W, int> { [W.Grape] = 3 };
        // The backpack keeps this very dictionary, not a copy, so the caller and the backpack
        // share its counts from here on. A later Init with null leaves both the map and its counts
        // in place.
        actor.FruitBackpack.Init(map);
        actor.FruitBackpack.Init(null);
        Assert.Same(map, actor.FruitBackpack.AllFruits);
        Assert.Equal(3, map[W.Grape]);
    }
}
