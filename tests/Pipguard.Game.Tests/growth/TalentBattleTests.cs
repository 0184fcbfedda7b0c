/*
 * Starts a battle for each talent in turn and compares the one number that talent affects with a
 * value computed from the talent table. The unlock and the level are written in the setup passed
 * to GrowthBattle.Start, so they are in place when the battle begins. Some cases then read a
 * number already set at the start, while others first call the event or method that applies the
 * talent. A second test covers talents that were never unlocked.
 */
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>Each talent unlocked at level 2 (from the shipped table) in a real battle of level 1 with a Watermelon placed.</summary>
public sealed class TalentBattleTests
{
    /// <summary>
    /// Also the index into a talent's Values, where entry 0 belongs to level 0.
    /// </summary>
    private const int Level = 2;

    /// <summary>
    /// Taken from the enum, so a new talent gets a run of its own. The switch below has no default,
    /// so the new talent also needs a case there for its effect to be checked.
    /// </summary>
    public static TheoryData<PlayerTalentType> Talents => new(Enum.GetValues<PlayerTalentType>());

    [Theory]
    [MemberData(nameof(Talents))]
    public void EachTalentChangesItsOwnNumberOfTheBattle(PlayerTalentType rTalent)
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var field = GrowthBattle.Start(
            game,
            () =>
            {
                GameData.MaxGameLevel = 5;
                // Unlock state and level are stored apart and both are needed: a level on a locked
                // talent has no effect on the home's health, as the last test shows.
                GameData.PlayerTalentState((int)rTalent, true, true);
                GameData.PlayerTalentLevel((int)rTalent, true, Level);
            }
        );
        // Read straight from the table, so the next check compares the manager with its source and
        // the cases below can build their expected numbers on v.
        var v = TalentData.Instance.GetSignData((int)rTalent)!.Values[Level];
        Assert.Equal(v, TalentManager.Value(rTalent));
        Assert.True(field.AllPlaces.First().JoinFruit((int)EFruitType.Watermelon));
        game.Host.Frame();
        var actor = ((FieldActor)field.AllPlaces.First().WorkFruit!).Actor!;
        var home = field.ConstructionHome!;
        var panel = (ViewGamingPanel)GameManager.Instance!.GamingPanel!;
        // total is the actor's ability before the shot and shot is the one at the moment of
        // firing, so the difference between them is what the talent adds.
        var total = FruitAbilityCalculate.GetTotalAbility(actor);
        var shot = FruitAbilityCalculate.CalculateFireMomentAbility(actor, EFruitType.Watermelon);
        var baseHp = GameSetting.BaseMaxHP;
        switch (rTalent)
        {
            case PlayerTalentType.Atk:
            case PlayerTalentType.Damage:
                // The percentage multiplies the attack and the result is rounded down: with v =
                // 10, an attack of 57 becomes 62.7 and is expected as 62.
                Assert.Equal((int)MathF.Floor((1f + v / 100f) * total.ATK), shot.ATK);
                break;
            case PlayerTalentType.CritChance:
                // Added as percentage points, not multiplied: with v = 5, a chance of 0.10 becomes
                // 0.15.
                Assert.Equal(total.Crit + v / 100f, shot.Crit, 4);
                break;
            case PlayerTalentType.CritDamage:
                Assert.Equal(total.CritDamage + v / 100f, shot.CritDamage, 4);
                break;
            case PlayerTalentType.BeginElement:
                Assert.Equal((int)v, panel.ElementCanOpenTimes);
                break;
            case PlayerTalentType.FusionElement:
                // Unlike BeginElement, whose openings are there from the start, this talent pays
                // out only when a five-kind actor is formed, so the test raises that event itself.
                ActorField.Battle!.OnFiveKindActorFormed();
                Assert.Equal((int)v, panel.ElementCanOpenTimes);
                break;
            case PlayerTalentType.ElementDamage:
                // The bonus is written into the list that is passed in, so it is read back from
                // elements[0].
                List<ElementAttack> elements = [new(EElementType.Fire, 1, 0f)];
                ActorField.Battle!.GetElementTalentBonuses(elements);
                Assert.Equal(v / 100f, elements[0].additionValue, 4);
                break;
            case PlayerTalentType.ElementBuff:
                game.RunUntil(() => field.AllAliveMonster.Count > 0, 20f);
                var pest = field.AllAliveMonster.OfType<BaseMonster>().First();
                // The time left is read with no frame run in between, so the burn has not started
                // to count down.
                pest.RefreshElementDamageTime(EElementType.Fire, 1);
                Assert.Equal(BaseMonster.FireSeconds * (1f + v / 100f), pest.FireTimeLeft, 3);
                break;
            case PlayerTalentType.FusionHpMax:
                // The gain is a percentage of BaseMaxHP, not of the current maximum, and a half is
                // rounded to the even number: 12.5 gives 12.
                var before = home.MaxHP;
                home.TriggerPlayerTalent((int)rTalent);
                Assert.Equal(before + FruitAbilityCalculate.RoundHalfEven(v / 100f * baseHp), home.MaxHP);
                break;
            case PlayerTalentType.KillRecover:
                home.CurHP = 100;
                home.TriggerPlayerTalent((int)rTalent);
                Assert.Equal(100 + FruitAbilityCalculate.RoundHalfEven(v / 100f * baseHp), home.CurHP);
                break;
            case PlayerTalentType.HpMax:
                Assert.Equal(baseHp + FruitAbilityCalculate.RoundHalfEven(v / 100f * baseHp), home.MaxHP);
                break;
            case PlayerTalentType.HpRegen:
                home.CurHP = 100;
                home.NewFruitRegenerateHealthSkill(10);
                // 100 plus the 10 healed makes 110; the talent adds its value to that heal with
                // the fraction dropped.
                Assert.Equal(110 + MathF.Truncate(v), home.CurHP);
                break;
            case PlayerTalentType.StunEnemy:
                Assert.Equal(v, MonsterBattle.Current!.RebirthStunDuration);
                break;
            case PlayerTalentType.ResistAttack:
                Assert.True(home.CanResistAttack);
                // It started at the talent's seconds and runs only while the battle does.
                Assert.InRange(home.ResistAttackCd, v - 0.2f, v);
                break;
            case PlayerTalentType.MoreIncome:
                Assert.Equal(v, BattleResults.Current!.IncomeBonusPercent);
                break;
            case PlayerTalentType.ExtraDamage:
                Assert.Equal((int)MathF.Truncate(v), ActorField.Battle!.ExtraDamageTalentValue);
                break;
        }
    }

    [Fact]
    public void ALockedTalentGivesNothingButTheReviveStunActsAnyway()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        // Only the level is written, never the unlock, so the home must keep its base maximum and
        // the extra damage must stay null. The revive stun is different: it takes its level 0
        // entry from the table even while locked.
        var field = GrowthBattle.Start(game, () => GameData.PlayerTalentLevel((int)PlayerTalentType.HpMax, true, 5));
        Assert.Equal(GameSetting.BaseMaxHP, field.ConstructionHome!.MaxHP);
        Assert.Null(ActorField.Battle!.ExtraDamageTalentValue);
        Assert.Equal(TalentData.Instance.GetSignData(12)!.Values[0], MonsterBattle.Current!.RebirthStunDuration);
    }
}
