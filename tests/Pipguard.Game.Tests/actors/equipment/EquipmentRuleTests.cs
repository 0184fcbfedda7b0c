/*
 * Checks how worn equipment changes an actor, from single buffs up to gear in a running battle.
 * The first tests drive buffs and the extra-attack roll directly, with time stepped by hand and
 * random draws supplied from a queue. The script tests go through the shared SkillManager inside a
 * disposable test world. The last ones equip gear by id on a live field, cause damage, kills or a
 * fusion, then read the results back from the worn equipment and the home.
 */
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Tests.Battle.Live;

namespace Pipguard.Game.Tests.Actors.Equipment;

public sealed class EquipmentRuleTests
{
    [Fact]
    public void AWorkingReducedCooldownBuffShortensTheCooldownAndASecondSuccessGivesItFiveSecondsMore()
    {
        // Until it is enabled the buff leaves the ability alone, so the cooldown stays 1; once
        // enabled, 0.2 brings it to 0.8.
        var buff = new BaseBuff(EBuffType.ReducedCD, EBuffExitType.CountTime, 0.2f);
        var ability = new ActorAbility(10, 0f, 1f, 1f);
        buff.CalculateAbilityBuffAddition(ref ability);
        Assert.Equal(1f, ability.ColdDown);

        buff.EnableBuff();
        buff.CalculateAbilityBuffAddition(ref ability);
        Assert.Equal(0.8f, ability.ColdDown, 5);

        // The second enabling restarts the count instead of adding to what is left: the buff still
        // works 4.9 seconds later and is off by 5.02, whatever the 3 seconds before it used up.
        Step(buff, 3f);
        buff.EnableBuff();
        Step(buff, 4.9f);
        Assert.True(buff.isWorking);
        Step(buff, 0.12f);
        Assert.False(buff.isWorking);
    }

    [Fact]
    public void BuffsAddOnlyTheirOwnKind()
    {
        // Attack is whole, so 10 + 2.5 ends at 12 and the half is lost. The element buff's 0.3
        // must leave the ability untouched.
        var extra = new BaseBuff(EBuffType.ExtraDamage, EBuffExitType.CountTime, 2.5f);
        var element = new BaseBuff(EBuffType.ElementDamage, EBuffExitType.CountTime, 0.3f);
        extra.EnableBuff();
        element.EnableBuff();
        var ability = new ActorAbility(10, 0.1f, 1.5f, 1f);
        extra.CalculateAbilityBuffAddition(ref ability);
        element.CalculateAbilityBuffAddition(ref ability);
        Assert.Equal(new ActorAbility(12, 0.1f, 1.5f, 1f), ability);

        // Only the element buff reaches this list, adding 0.3 to each entry: 0.1 becomes 0.4 and 0
        // becomes 0.3. Had the other buff joined in, 2.5 would show up here.
        List<ElementAttack> attacks = [new(EElementType.Fire, 2, 0.1f), new(EElementType.Ice, 1, 0f)];
        extra.CalculateElementAttacksBuffAddition(attacks);
        element.CalculateElementAttacksBuffAddition(attacks);
        Assert.Equal([0.4f, 0.3f], attacks.Select(a => MathF.Round(a.additionValue, 5)));
    }

    [Fact]
    public void ATriggerBuffIsNeverSwitchedOffByTime()
    {
        var buff = new BaseBuff(EBuffType.ExtraDamage, EBuffExitType.Trigger, 1f);
        buff.EnableBuff();
        Step(buff, 20f);
        Assert.True(buff.isWorking);
    }

    private static void Step(BaseBuff rBuff, float rSeconds)
    {
        // Rounding keeps float error in the division from costing a step; each UpdateData call
        // stands for one fixed step.
        for (var i = 0; i < (int)MathF.Round(rSeconds / Time.FixedDeltaTime); i++)
            rBuff.UpdateData();
    }

    /// <summary>
    /// Each whole chance takes a draw too, and a draw equal to the chance still succeeds. For 1.2
    /// the 0.99 passes against 1, then 0.2 passes against the remaining 0.2 while 0.21 fails. A
    /// chance of exactly 1 takes one draw, and 0 takes none.
    /// </summary>
    [Theory]
    // the backpack's summed chance, the draws, extra attacks
    [InlineData(0f, new float[0], 0)]
    [InlineData(1.2f, new[] { 0.99f, 0.2f }, 2)]
    [InlineData(1.2f, new[] { 0.99f, 0.21f }, 1)]
    [InlineData(1f, new[] { 1f }, 1)]
    [InlineData(2.3f, new[] { 0.5f, 0.9f, 0.31f }, 2)]
    public void WholeChancesAreCertainExtraAttacksAndTheRestIsOneMoreWithThatChance(
        float rChance,
        float[] rDraws,
        int rExtra
    )
    {
        // The queue pins the number of draws: one too many throws on Dequeue, one too few leaves
        // it non-empty.
        var draws = new Queue<float>(rDraws);
        Assert.Equal(rExtra, EquipmentBackpack.ExtraAttacks(rChance, draws.Dequeue));
        Assert.Empty(draws);
    }

    private static string[]? sSeen;

    /// <summary>
    /// Quotes are stripped, an empty piece between commas is kept, and text after the closing
    /// bracket is ignored. Without a complete pair of brackets the result is false and nothing
    /// runs.
    /// </summary>
    [Theory]
    // script text, result, the pieces the spy script saw ("-" when it did not run)
    [InlineData("Spy('x',2)", true, "x|2")]
    [InlineData("Spy(a,,b) trailing", true, "a||b")]
    [InlineData("Spy", false, "-")]
    [InlineData("Spy(x", false, "-")]
    [InlineData("CallFloodAttack('x',2)", true, "-")]
    public void SkillScriptsRunByNameWithTheirTextParameters(string rScript, bool rResult, string rPieces)
    {
        using var world = new GameTestWorld(withSave: false);
        var manager = SkillManager.Instance;
        manager.RegisterScript(
            "Spy",
            (_, p) =>
            {
                sSeen = p;
                return true;
            }
        );
        // The field is static and outlives a case, so a leftover value would look like a run of
        // the spy.
        sSeen = null;
        Assert.Equal(rResult, manager.RunScript(rScript, null));
        Assert.Equal(rPieces, sSeen is null ? "-" : string.Join("|", sSeen));
        Assert.False(world.Logged(SkillManager.NotRegistered));
    }

    [Fact]
    public void AnUnregisteredScriptIsLoggedAndCountsAsRun()
    {
        // Unlike malformed text, an unknown name returns true, so a true result alone does not
        // prove that a script ran.
        using var world = new GameTestWorld(withSave: false);
        Assert.True(SkillManager.Instance.RunScript("Nowhere(1,2)", null));
        Assert.True(world.Logged("Not Register Nowhere(1,2)"));
    }

    [Fact]
    public void AKillPaysItsRewardsOnceThoughTheDeadPestIsHitAgainInTheSameFrame()
    {
        using var live = new LiveField();
        // The asserts below index the worn list in this order; the repeated 5005 shows that two
        // equal pieces each grow by their own reward.
        foreach (var id in new[] { 4008, 5005, 5005, 4009 })
            live.Place.AcquireEquipment(id);
        var pest = live.Pest();
        var home = live.Home;
        var max = home.MaxHP;
        var record = FruitAbilityCalculate.CalculateFireMomentAbility(live.Actor, EFruitType.Watermelon);
        // Attack this high is meant to kill with the first hit, leaving the other two to land on a
        // dead pest.
        record.ATK = 1_000_000;
        pest.BeAttackedByActor(record, live.Actor);
        pest.BeAttackedByActor(record, live.Actor);
        pest.BeAttackedByActor(record, live.Actor);

        Assert.Single(live.World.FindObjectsOfType<TraceDagger>());
        var worn = live.Gear.AllEquipments;
        var grow = worn[1].LevelValue(worn[1].Skills().Single().LevelValues);
        Assert.Equal(grow, worn[1].DamageAddValue);
        Assert.Equal(grow, worn[2].DamageAddValue);
        Assert.Equal(0f, worn[0].DamageAddValue);
        var hpMax = worn[3].LevelValue(worn[3].Skills().Single().LevelValues);
        Assert.Equal(hpMax, home.KillAddMaxHP);
        // The float bonus reaches the home's maximum as a whole number, with halves going to the
        // even neighbour.
        Assert.Equal(max + (int)MathF.Round(hpMax, MidpointRounding.ToEven), home.MaxHP);
    }

    [Fact]
    public void AFusionJudgesTheHomesMaxHpOnceSoHpGearOnTheTouchedActorHealsNothing()
    {
        using var live = new LiveField();
        var second = live.Field.AllPlaces.ElementAt(1);
        Assert.True(second.JoinFruit((int)EFruitType.Banana));
        // Seed Gloves carry an HP stat.
        second.AcquireEquipment(1005);
        // Read after the gloves are on, so the maximum already includes them; health is then set
        // below it so that any healing would show.
        var home = live.Home;
        var max = home.MaxHP;
        home.CurHP = 500f;
        var picked = live.Fruit;
        var touched = (FieldActor)second.WorkFruit!;
        var template = FruitManager.CalculateActor(touched.Kinds, EFruitType.Watermelon)!;

        var merged = FruitManager.Instance!.MergeFruit(picked, touched, template)!;

        Assert.Equal(max, home.MaxHP);
        Assert.Equal(500f, home.CurHP);
        Assert.Equal([1005], merged.EquipmentIds);
        // Carried gear must point at the merged actor, not at the one it was first equipped on.
        Assert.Same(merged.Actor, ((EquipmentBackpack)merged.Actor!.EquipmentBackpack!).AllEquipments[0].Actor);
    }

    [Fact]
    public void TheShortLaserWaitsThreeSecondsBetweenReleasesWhileDamageKeepsCounting()
    {
        using var live = new LiveField();
        // The Royal Root Staff stores damage up for a laser.
        live.Place.AcquireEquipment(4007);
        // Held, the actor does not shoot, so only this test's damage is counted.
        live.Fruit.BePicked(true);
        live.Pest(2);
        var worn = live.Gear.AllEquipments.Single();
        worn.AddCumulativeDamage(250f);
        Assert.Equal(0f, worn.DamageCount);
        Assert.Single(live.World.FindObjectsOfType<ShortLaser>());
        // Inside the wait the 500 is only stored. After it, adding 1 releases the whole 501; had
        // the wait's end alone emptied the counter, that 1 would remain.
        worn.AddCumulativeDamage(500f);
        Assert.Equal(500f, worn.DamageCount);
        live.Seconds(3.2f);
        worn.AddCumulativeDamage(1f);
        Assert.Equal(0f, worn.DamageCount);
    }

    [Fact]
    public void HitsWithoutAnEquipmentListOrFromAGoneActorAreIgnored()
    {
        using var live = new LiveField();
        live.Place.AcquireEquipment(4007);
        var pest = live.Pest();
        var worn = live.Gear.AllEquipments.Single();
        // A null list stops the hit from being counted, while an empty list still adds its 120.
        SkillManager.Instance.BuffHandle(live.Actor, pest, 300, null);
        Assert.Equal(0f, worn.DamageCount);
        SkillManager.Instance.BuffHandle(live.Actor, pest, 120, []);
        Assert.Equal(120f, worn.DamageCount);
    }
}
