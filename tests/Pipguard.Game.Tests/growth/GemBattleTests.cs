/*
 * Measures what each gem kind does by playing the same battle without the gem and then with it.
 * Start builds either battle and returns a Battle record with the gem's value V; the plain
 * battle's numbers are copied out and its game disposed before the second begins, because the
 * managers are reached through static instances. The switch then holds the expected formula for
 * each kind. Kinds that act only when a shot lands are measured through TouchAtk, which poses a
 * monster and asks for the damage.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>
/// Each gem kind equipped alone (Legendary, from the shipped table) in a real battle of level 1 with a Watermelon
/// on the first place and the bathtub as the work home, against the same battle without it.
/// </summary>
public sealed class GemBattleTests
{
    /// <summary>
    /// V is the value of the equipped gem, the share or amount used in the expected formulas; it is
    /// 0 in the plain battle.
    /// </summary>
    private sealed record Battle(LaunchHost Game, LevelManager Field, BaseActor Actor, ConstructionHome Home, float V);

    /// <summary>
    /// A null kind gives the plain battle. The callback runs inside GrowthBattle.Start just before
    /// GameStart, so the home and the gem are settled when the battle is built; v is filled in
    /// there and read afterwards.
    /// </summary>
    private static Battle Start(LaunchHost rGame, EGemSkillType? rKind)
    {
        var v = 0f;
        var field = GrowthBattle.Start(
            rGame,
            () =>
            {
                // Set before the early return so that both battles have the same home; otherwise
                // the comparison of maximum hit points would measure the home and not the gem.
                GameData.HomeIndex = 1;
                if (rKind is not { } kind)
                    return;
                var gems = GemManager.Instance!;
                var row = gems.GemDick.Values.First(r => r.GemSkillType == kind);
                var gem = new Gem(row, ERarityLevel.Legendary);
                v = gem.Value;
                Assert.True(gems.EquipGem(gem));
            }
        );
        Assert.True(field.AllPlaces.First().JoinFruit((int)EFruitType.Watermelon));
        rGame.Host.Frame();
        var actor = ((FieldActor)field.AllPlaces.First().WorkFruit!).Actor!;
        return new Battle(rGame, field, actor, field.ConstructionHome!, v);
    }

    /// <summary>
    /// A kind added to the enum gets a test case by itself, but without an arm in the switch only v
    /// &gt; 0f is checked for it.
    /// </summary>
    public static TheoryData<EGemSkillType> Kinds => new(Enum.GetValues<EGemSkillType>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindChangesItsOwnNumberOfTheBattle(EGemSkillType rKind)
    {
        int plainAtk;
        float plainCd;
        float plainCrit;
        float plainCritDamage;
        int plainMaxHp;
        using (var plainGame = new LaunchHost(cartoonSeen: true))
        {
            var plain = Start(plainGame, null);
            var t = FruitAbilityCalculate.GetTotalAbility(plain.Actor);
            (plainAtk, plainCd, plainCrit, plainCritDamage) = (t.ATK, t.ColdDown, t.Crit, t.CritDamage);
            plainMaxHp = plain.Home.MaxHP;
        }
        using var game = new LaunchHost(cartoonSeen: true);
        var b = Start(game, rKind);
        var total = FruitAbilityCalculate.GetTotalAbility(b.Actor);
        var shot = FruitAbilityCalculate.CalculateFireMomentAbility(b.Actor, EFruitType.Watermelon);
        var v = b.V;
        // With a value of 0 many of the formulas below would hold even if the gem did nothing.
        Assert.True(v > 0f);
        switch (rKind)
        {
            case EGemSkillType.ATK:
                // A share of the plain attack, rounded to a whole number: with v at 0.5 and a
                // plain attack of 20 the total must be 30.
                Assert.Equal(FruitAbilityCalculate.RoundHalfEven((1f + v) * plainAtk), total.ATK);
                break;
            case EGemSkillType.CoolDown:
                // The gem shortens the cooldown by its share: v at 0.2 would turn 5 into 4.
                Assert.Equal(plainCd * (1f - v), total.ColdDown, 4);
                break;
            case EGemSkillType.Crit:
                // Added to the chance as it stands, not multiplied with it; critical damage below
                // works the same way.
                Assert.Equal(plainCrit + v, total.Crit, 4);
                break;
            case EGemSkillType.CritDamage:
                Assert.Equal(plainCritDamage + v, total.CritDamage, 4);
                break;
            // One check serves three kinds, because a full-health monster early in the battle
            // meets both the wave and the health condition. The bonus comes on top of shot.ATK
            // when the shot touches, so the shot itself is the base.
            case EGemSkillType.AddDamageBefore5Wave:
            case EGemSkillType.AddDamageWhenMonsterBeyond70HP:
            case EGemSkillType.AddDamage:
                Assert.Equal(shot.ATK + FruitAbilityCalculate.RoundHalfEven(v * shot.ATK), TouchAtk(b, shot, 0f));
                break;
            case EGemSkillType.AddDamageWhenMonsterClosed:
                // The limit is strict: a monster exactly at height -3 gives no bonus, one slightly
                // lower does.
                Assert.Equal(shot.ATK, TouchAtk(b, shot, -3f));
                Assert.Equal(shot.ATK + FruitAbilityCalculate.RoundHalfEven(v * shot.ATK), TouchAtk(b, shot, -3.1f));
                break;
            case EGemSkillType.AddDamageWhenHomeLess30HP:
                // The bonus is absent at 26 percent of the home's hit points and present at 25, so
                // the switch lies between them and not at the 30 in the kind's name.
                b.Home.CurHP = 0.26f * b.Home.MaxHP;
                Assert.Equal(shot.ATK, TouchAtk(b, shot, 0f));
                b.Home.CurHP = 0.25f * b.Home.MaxHP;
                Assert.Equal(shot.ATK + FruitAbilityCalculate.RoundHalfEven(v * shot.ATK), TouchAtk(b, shot, 0f));
                break;
            case EGemSkillType.Per10HPCreateAerolite:
                game.RunUntil(() => b.Field.AllAliveMonster.Count > 0, 20f);
                // Rounded up so that the hit is never short of a tenth: a maximum of 205 gives
                // 20.5 and so a hit of 21.
                b.Home.BeAttack(null, (int)MathF.Ceiling(0.1f * b.Home.MaxHP));
                game.Host.Frame();
                Assert.Equal(AbilityManager.MeteoriteCount, game.World.FindObjectsOfType<Meteorite>().Count);
                Assert.All(
                    game.World.FindObjectsOfType<Meteorite>(),
                    m => Assert.Equal(FruitAbilityCalculate.RoundHalfEven(v), m.mDamage)
                );
                break;
            case EGemSkillType.AddHomeMaxHP:
                Assert.Equal(plainMaxHp + FruitAbilityCalculate.RoundHalfEven(v), b.Home.MaxHP);
                break;
            case EGemSkillType.FireDamage:
            case EGemSkillType.IceDamage:
            case EGemSkillType.PoisionDamage:
            case EGemSkillType.LightDamage:
            case EGemSkillType.ElectricDamage:
                // Relies on the five element kinds following one another in the same order as
                // EElementType, counted from 0. The second attack takes the next element, with 4
                // wrapping round to 0, and must get no addition.
                var element = (EElementType)(rKind - EGemSkillType.FireDamage);
                List<ElementAttack> attacks = [new(element, 1, 0f), new((EElementType)(((int)element + 1) % 5), 1, 0f)];
                ActorField.Battle!.CalculateElementalAttacksAddition(attacks);
                Assert.Equal(v, attacks[0].additionValue, 4);
                Assert.Equal(0f, attacks[1].additionValue);
                break;
            case EGemSkillType.Invulnerable:
                game.Run(0.1f);
                Assert.False(b.Home.IsInvulnerable);
                // Exactly 30 percent must already count; the short runs before and after give the
                // battle time to react to the home's health.
                b.Home.CurHP = 0.3f * b.Home.MaxHP;
                game.Run(0.1f);
                Assert.True(b.Home.IsInvulnerable);
                break;
            case EGemSkillType.AddWallAttack:
            case EGemSkillType.ReduceWallCD:
                var home = b.Home.GameObject.GetComponentInChildren<BaseWorkHome>()!;
                // Row 1 matches the HomeIndex set in Start; the two must change together.
                var row = MenuTables.Current!.WorkHomeInfoExcelData.workHomeInfos[1];
                if (rKind == EGemSkillType.AddWallAttack)
                    Assert.Equal(FruitAbilityCalculate.RoundHalfEven((1f + v) * row.Damage), home.mWorkHomeInfo.Damage);
                else
                    Assert.Equal(row.CD * (1f - v), home.mWorkHomeInfo.CD, 4);
                break;
            case EGemSkillType.ReinforceNewFruitSkill:
            case EGemSkillType.ReduceNewFruitCD:
                var panel = (ViewGamingPanel)GameManager.Instance!.GamingPanel!;
                var fruit = panel.summonFruits[0].NewFruitInfo!;
                // The shipped row serves as the base, so the gem must alter only the panel's own
                // copy of the numbers.
                var shipped = NewFruitManager.Instance!.GetFruitInfo(panel.summonFruitIDs[0])!;
                if (rKind == EGemSkillType.ReduceNewFruitCD)
                    Assert.Equal(shipped.CD * (1f - v), fruit.CD, 4);
                else
                    Assert.Equal(shipped.Attack * (1f + v), fruit.Attack, 4);
                break;
        }
    }

    /// <summary>The ATK a fresh full-health pest at this height would take from the shot.</summary>
    private static int TouchAtk(Battle rBattle, AttackAbility rShot, float rY)
    {
        // Reuses a living monster if there is one, else runs the battle until one appears.
        var monster = rBattle.Field.AllAliveMonster.OfType<BaseMonster>().FirstOrDefault();
        if (monster is null)
        {
            rBattle.Game.RunUntil(() => rBattle.Field.AllAliveMonster.Count > 0, 20f);
            monster = rBattle.Field.AllAliveMonster.OfType<BaseMonster>().First();
        }
        // Health is restored on each call because the monster may have been hurt since it
        // appeared. No frame runs between placing it and the calculation, so it can't move off the
        // height under test.
        monster.mHP = monster.mMaxHP;
        monster.Transform.Position = new Vector3(0f, rY, 0f);
        return FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(monster, rShot).ATK;
    }
}
