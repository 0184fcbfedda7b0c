/*
 * Puts shipped equipment on a live actor and checks that each skill kind has an effect, and that
 * shot records carry the right numbers and marks. The skill test finds a piece by its kind,
 * acquires it through the field's card path and lets Acts provoke and observe the effect. Two
 * further tests compare the one-kind fire-moment calculation with the one that fills a record for
 * each kind, using the latter as the reference. Chance plays a part throughout, so the tests
 * either repeat until an effect shows or reseed the shared game generator.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Actors;
using Pipguard.Game.Tests.Battle.Live;
using K = Pipguard.Game.Data.EEquipmentSkillType;

namespace Pipguard.Game.Tests.Actors.Equipment;

/// <summary>The shipped equipment put on a live actor by the card's own path, kind by kind.</summary>
public sealed class EquipmentOnTheFieldTests
{
    /// <summary>Enough tries that a chance of a few percent per try is all but certain to show.</summary>
    private const int Tries = 600;

    /// <summary>
    /// The rows come from the enum itself, so a newly added kind is tested at once and fails until
    /// a shipped piece carries it and Acts has a case for it.
    /// </summary>
    public static TheoryData<K> SkillKinds => new(Enum.GetValues<K>());

    [Theory]
    [MemberData(nameof(SkillKinds))]
    public void EverySkillKindIsWornByAShippedEquipmentAndActsOnTheField(K rKind)
    {
        using var live = new LiveField();
        var id = ShippedEquipmentWith(rKind);
        live.Place.AcquireEquipment(id);
        // The live field starts without gear, so the single piece found is the one just acquired
        // and any effect seen later can be laid to it.
        var worn = Assert.Single(live.Gear.AllEquipments);
        Assert.Equal(id, worn.EquipmentID);
        Assert.Same(live.Actor, worn.Actor);
        Assert.True(Acts(rKind, live, worn), $"{rKind} on equipment {id} showed no effect");
        Assert.Empty(live.Errors);
    }

    /// <summary>
    /// A numbered shot keeps only the record it hits with. With gear whose marks are drawn by chance, that record
    /// must be the full set's record of its kind, and the other kinds' marks must still be drawn, or every later
    /// random number of the battle would move.
    /// </summary>
    [Fact]
    public void AShotOfOneKindTakesTheFullSetsRecordOfItAndDrawsEveryKindsChanceMarks()
    {
        using var live = new LiveField();
        live.Place.AcquireEquipment(ShippedEquipmentWith(K.PerAttackProbabilityStunEnemy));
        live.Place.AcquireEquipment(ShippedEquipmentWith(K.AttackCreateStarfish));
        // Counts the marks over 3 kinds and 40 seeds. Without it, all comparisons could pass on
        // empty mark lists and prove nothing about chance.
        var marked = 0;
        foreach (var kind in new[] { EFruitType.Watermelon, EFruitType.Avocado, EFruitType.Pitaya })
        {
            for (var seed = 1; seed <= 40; seed++)
            {
                Rng.Game.Reseed(seed);
                var all = new AttackAbility[BaseBullet.KindCount];
                FruitAbilityCalculate.CalculateFireMomentAbilities(live.Actor, all);
                // The number after the calculation shows how far the generator has moved. If the
                // one-kind path, started from the same seed, gives the same next number, it has
                // used up the same draws.
                var next = Rng.Game.NextUInt();
                Rng.Game.Reseed(seed);
                var one = FruitAbilityCalculate.CalculateFireMomentAbilityOfAll(live.Actor, kind);

                Assert.Equal(next, Rng.Game.NextUInt());
                Assert.Equal(Described(all[(int)kind]), Described(one));
                marked += one.EquipmentAttacks.Count;

                // A pooled shot hands in the record of its last life to be written again: the same record comes
                // back as the fresh one would be, with the same draws.
                var lastLife = all[(int)(kind == EFruitType.Pitaya ? EFruitType.Watermelon : EFruitType.Pitaya)];
                // The record handed in belongs to another kind: Pitaya's, or Watermelon's when
                // Pitaya itself is tested. Anything left over from it would show in the
                // description, and the reference record stays untouched for the comparison.
                Rng.Game.Reseed(seed);
                var again = FruitAbilityCalculate.CalculateFireMomentAbilityOfAll(live.Actor, kind, lastLife);

                Assert.Same(lastLife, again);
                Assert.Equal(next, Rng.Game.NextUInt());
                Assert.Equal(Described(all[(int)kind]), Described(again));
            }
        }
        Assert.True(marked > 0, "no record drew a mark");
    }

    /// <summary>The writes that may fall between two shots of one frame, each of which moves the shot's numbers.</summary>
    public static TheoryData<string> MidFrameWrites =>
        new("buff on", "buff off", "kill damage", "fruit", "element", "hero level");

    /// <summary>
    /// A one-kind shot keeps the actor's fire moment between the shots of a frame; the full set of records is made
    /// afresh. A write between two shots, as a hit or a card may make, must reach the next shot's record just as it
    /// reaches the full set's.
    /// </summary>
    [Theory]
    [MemberData(nameof(MidFrameWrites))]
    public void AWriteBetweenTwoShotsOfAFrameReachesTheSecondShotsRecord(string rWrite)
    {
        using var live = new LiveField();
        live.Place.AcquireEquipment(ShippedEquipmentWith(K.PerAttackProbabilityGetExtraDamageBuff1));
        // The order matters: the switch below and the buff lookup reach the pieces by index, 0 for
        // the one with the damage buff and 1 for the one with the ATK stat.
        live.Place.AcquireEquipment(ShippedEquipmentWithAtkStat());
        var buff = live.Gear.AllEquipments[0].BuffDic[EBuffType.ExtraDamage];
        // Switching a buff off changes the numbers only if it was on for the first shot.
        if (rWrite == "buff off")
            buff.EnableBuff();
        // This first shot has to come before the write, since it leaves behind the fire moment
        // that the second shot must not reuse unchanged. No time is advanced between the two, so
        // both fall in one frame.
        var first = Numbers(FruitAbilityCalculate.CalculateFireMomentAbilityOfAll(live.Actor, EFruitType.Watermelon));
        switch (rWrite)
        {
            case "buff on":
                buff.EnableBuff();
                break;
            case "buff off":
                buff.DisableBuff();
                break;
            case "kill damage":
                live.Gear.AllEquipments[1].AddDamage(40f);
                break;
            case "fruit":
                live.Actor.FruitBackpack.AddFruit(EFruitType.Watermelon, 1);
                break;
            case "element":
                live.Elements.AddElement(EElementType.Fire, 1);
                break;
            case "hero level":
                GameData.SetHeroLevel((int)EFruitType.Watermelon, BaseActor.HeroLevel(EFruitType.Watermelon) + 3);
                break;
        }
        var second = Numbers(FruitAbilityCalculate.CalculateFireMomentAbilityOfAll(live.Actor, EFruitType.Watermelon));
        var all = new AttackAbility[BaseBullet.KindCount];
        FruitAbilityCalculate.CalculateFireMomentAbilities(live.Actor, all);
        var fresh = Numbers(all[(int)EFruitType.Watermelon]);

        // Guards the next line: if the write moved nothing, a stale record would equal a fresh one
        // and the test would pass for no reason.
        Assert.NotEqual(first, fresh);
        Assert.Equal(fresh, second);
    }

    /// <summary>A record's numbers and elements, without the chance marks, which each record draws afresh.</summary>
    private static string Numbers(AttackAbility rRecord) =>
        $"{rRecord.ATK} {rRecord.Crit} {rRecord.CritDamage}; "
        + string.Join(",", rRecord.ElementAttacks.Select(e => $"{e.elementType} {e.elementLevel} {e.additionValue}"));

    private static int ShippedEquipmentWithAtkStat()
    {
        // A stat id without an entry in the dictionary is passed over, and the first piece with an
        // ATK stat is taken.
        var stats = FieldManager.Instance!.StatsDic;
        var row = EquipmentManager.Instance!.EquipmentInfoDic.Values.FirstOrDefault(e =>
            e.StatsIDs.Any(s =>
                stats.TryGetValue(s, out var stat) && stat.EquipmentStatsType == EEquipmentStatsType.ATK
            )
        );
        Assert.True(row is not null, "no shipped equipment carries an ATK stat");
        return row.EquipmentID;
    }

    /// <summary>
    /// Takes in the equipment and gem marks as well, in list order, so two records match only if
    /// their marks also come in the same sequence. It suits records drawn from the same seed.
    /// </summary>
    private static string Described(AttackAbility rRecord) =>
        $"{rRecord.ATK} {rRecord.Crit} {rRecord.CritDamage}; "
        + string.Join(",", rRecord.EquipmentAttacks.Select(e => $"{e.skillType} {e.additionValue}"))
        + "; "
        + string.Join(",", rRecord.ElementAttacks.Select(e => $"{e.elementType} {e.elementLevel} {e.additionValue}"))
        + "; "
        + string.Join(",", rRecord.GemAttacks.Select(g => $"{g.gemSkillType} {g.additionValue}"));

    private static int ShippedEquipmentWith(K rKind)
    {
        var skills = FieldManager.Instance!.SkillDic;
        // Takes the first piece with the kind among its skills, whatever else it carries. The
        // indexer throws if a skill id has no entry.
        var row = EquipmentManager.Instance!.EquipmentInfoDic.Values.FirstOrDefault(e =>
            e.SkillIDs.Any(s => skills[s].EquipmentSkillType == rKind)
        );
        Assert.True(row is not null, $"no shipped equipment carries {rKind}");
        return row.EquipmentID;
    }

    /// <summary>
    /// Provokes one kind's effect and tells whether it could be seen. Cases that change a number
    /// read it before the trigger and compare afterwards, so the order of their lines matters. The
    /// numbered kinds are matched as ranges, which relies on their standing together in the enum.
    /// </summary>
    private static bool Acts(K rKind, LiveField rLive, Game.Actors.Equipment rWorn)
    {
        var actor = rLive.Actor;
        var gear = rLive.Gear;
        var home = rLive.Home;
        switch (rKind)
        {
            case >= K.PerAttackProbabilityExtraAttack1 and <= K.PerAttackProbabilityExtraAttack5:
                // Any stops at the first try that leaves an extra attack. At a chance of 5
                // percent, 600 misses in a row would come about 4 times in 10^14.
                return Enumerable
                    .Range(0, Tries)
                    .Any(_ =>
                    {
                        gear.PerAttackTriggerSpecialEffect(actor);
                        return actor.MultipleAttackCount > 0;
                    });
            case >= K.PerAttackGetReducedCDBuff1 and <= K.PerAttackGetReducedCDBuff5:
            {
                var plain = FruitAbilityCalculate.GetTotalAbility(actor).ColdDown;
                RollUntilBuffed(rLive, rWorn, EBuffType.ReducedCD);
                return FruitAbilityCalculate.GetTotalAbility(actor).ColdDown < plain;
            }
            case K.PerAttackProbabilityGetElementBuff:
            {
                // The buff shows only on an element the actor holds, so one Fire card is added
                // first; Single then expects exactly that element.
                rLive.Place.AddElement((int)EElementType.Fire);
                RollUntilBuffed(rLive, rWorn, EBuffType.ElementDamage);
                return actor.GetElementAttacks().Single().additionValue > 0f;
            }
            case >= K.PerAttackProbabilityGetExtraDamageBuff1 and <= K.PerAttackProbabilityGetExtraDamageBuff5:
            {
                var plain = FruitAbilityCalculate.GetTotalAbility(actor).ATK;
                RollUntilBuffed(rLive, rWorn, EBuffType.ExtraDamage);
                return FruitAbilityCalculate.GetTotalAbility(actor).ATK > plain;
            }
            case K.PerAttackProbabilityStunEnemy:
            {
                var pest = rLive.Pest();
                var record = RecordUntilMarked(actor, rKind);
                // The stun is carried from the shot's record into the touch record, which is the
                // one that strikes. Its ATK is set to 0 so the pest is not hurt by the blow, and
                // the short run that follows gives the state time to stop it.
                var touch = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(pest, record);
                touch.ATK = 0;
                pest.BeAttackedByActor(touch, actor);
                rLive.Seconds(0.05f);
                return pest.HasSpecialState(EAttackSpecialState.Stun) && pest.SpeedValue == 0f;
            }
            case K.PerAttackLaunchWaterBomb:
                rLive.Pest();
                // One trigger must be enough, as a launch of this kind is not left to chance; the
                // same holds for the magic bomb.
                gear.PerAttackTriggerSpecialEffect(actor);
                return rLive.World.FindObjectOfType<WaterBomb>() is not null;
            case K.PerAttackLaunchMagicBomb:
                rLive.Pest();
                gear.PerAttackTriggerSpecialEffect(actor);
                return rLive.World.FindObjectOfType<MagicBomb>() is not null;
            case >= K.ExtraDamageToFullHP1 and <= K.ExtraDamageToFullHP5:
            {
                var pest = rLive.Pest();
                var record = RecordUntilMarked(actor, rKind);
                // The bonus enters when the shot touches, not when it is fired, so the touch
                // record is compared with the fire record it came from. Full health is checked
                // too, as the bonus depends on it.
                return pest.IsFullHP
                    && FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(pest, record).ATK > record.ATK;
            }
            case K.ExtraDamageToBoss:
            {
                // Only the touch calculation is run and no blow is dealt, so a bare fake with its
                // id set is enough.
                var boss = new GameObject("Boss").AddComponent<FakeMonster>();
                boss.MonsterId = 3001;
                var record = RecordUntilMarked(actor, rKind);
                return FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(boss, record).ATK > record.ATK;
            }
            case K.AttackCreateStarfish:
            {
                var pest = rLive.Pest();
                var record = RecordUntilMarked(actor, rKind);
                // With no damage in the record the pest stays alive, and the starfish is looked
                // for among its children.
                record.ATK = 0;
                pest.BeAttackedByActor(record, actor);
                return pest.GetComponentInChildren<Starfish>() is not null;
            }
            case K.DamageRegenHP:
            {
                var pest = rLive.Pest();
                // The home is hurt first so that there is health to win back; the blow itself
                // again carries no damage.
                home.CurHP -= 100f;
                var hurt = home.CurHP;
                var record = RecordUntilMarked(actor, rKind);
                record.ATK = 0;
                pest.BeAttackedByActor(record, actor);
                return home.CurHP > hurt;
            }
            case K.CumulativeDamageReleasesSkill:
            {
                var pest = rLive.Pest(2);
                var record = FruitAbilityCalculate.CalculateFireMomentAbility(actor, EFruitType.Watermelon);
                record.ATK = 250;
                pest.BeAttackedByActor(record, actor);
                // A count of 0 alone would also hold before any damage was done, so the laser must
                // be there too. Together they show that one blow of 250 released the skill and
                // emptied the count.
                return rWorn.DamageCount == 0f && rLive.World.FindObjectOfType<ShortLaser>() is not null;
            }
            case K.KillMonsterCreateTraceDagger:
                Kill(rLive, rKind);
                return rLive.World.FindObjectOfType<TraceDagger>() is not null;
            case K.KillMonsterAddDamage:
            {
                var plain = FruitAbilityCalculate.GetTotalAbility(actor).ATK;
                Kill(rLive, rKind);
                // Checks both ends: the piece has stored a bonus, and that bonus reaches the
                // actor's total ATK.
                return rWorn.DamageAddValue > 0f && FruitAbilityCalculate.GetTotalAbility(actor).ATK > plain;
            }
            case K.CreateSpinDagger:
            {
                // A pest that outlives the 15 s, so the timer finds a target when it comes round.
                var pest = rLive.Pest();
                pest.mMaxHP = pest.mHP = 100_000_000;
                return rLive.RunUntil(() => rLive.World.FindObjectOfType<SpinDagger>() is not null, 20f);
            }
            case K.KillEnemyAddHPMax:
            {
                // Read before the kill, since the home's maximum must rise along with its own
                // tally of gains.
                var max = home.MaxHP;
                Kill(rLive, rKind);
                return home.KillAddMaxHP > 0f && home.MaxHP > max;
            }
            case K.GetThistlesArmor:
                return home.IsEquipThistlesArmor;
            // A kind without a case counts as having no effect, which fails its row.
            default:
                return false;
        }
    }

    private static void RollUntilBuffed(LiveField rLive, Game.Actors.Equipment rWorn, EBuffType rBuff)
    {
        var buff = rWorn.BuffDic[rBuff];
        // Rolls only until the buff works and advances no time, so callers can read the buffed
        // ability straight after. If all tries miss, the assertion fails here and not in a later
        // comparison.
        for (var i = 0; i < Tries && !buff.isWorking; i++)
            rLive.Gear.PerAttackTriggerSpecialEffect(rLive.Actor);
        Assert.True(buff.isWorking);
    }

    /// <summary>A fire-moment record of the Watermelon that carries the kind's mark, drawing records until one does.</summary>
    private static AttackAbility RecordUntilMarked(BaseActor rActor, K rKind)
    {
        for (var i = 0; i < Tries; i++)
        {
            // Marks are drawn anew for each record, so repeating the call is what gives a chance
            // mark another try. Callers may change the ATK of the record they get, as it was made
            // for them.
            var record = FruitAbilityCalculate.CalculateFireMomentAbility(rActor, EFruitType.Watermelon);
            var mark = record.EquipmentAttacks.FirstOrDefault(e => e.skillType == rKind);
            if (mark is not null)
            {
                Assert.True(mark.additionValue > 0f);
                return record;
            }
        }
        throw new Xunit.Sdk.XunitException($"no record carried {rKind}");
    }

    private static void Kill(LiveField rLive, K rKind)
    {
        var pest = rLive.Pest();
        var record = RecordUntilMarked(rLive.Actor, rKind);
        // The killing blow has to carry the mark, so the ATK is raised on a marked record. A
        // million is meant to exceed the pest's health, and its death is checked at once, without
        // advancing the battle.
        record.ATK = 1_000_000;
        pest.BeAttackedByActor(record, rLive.Actor);
        Assert.True(pest.IsDead);
    }
}
