using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Tests.Monsters.Roster;

public sealed class MonsterRosterTests
{
    /// <summary>Game seconds the last kills and the summons still on their way may take before the victory.</summary>
    private const float ClearWithin = 40f;

    public static TheoryData<int> EveryId()
    {
        var data = new TheoryData<int>();
        foreach (var row in MonsterField.ShippedRows)
            data.Add(row.ID);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryId))]
    public void EachMonsterShowsItsSkillHurtsTheHomeWhereItShouldAndIsClearedToVictory(int id)
    {
        var c = RosterCase.For(id);
        using var battle = new RosterBattle(id, c.Wave);
        battle.Frame();
        var frames = 0;
        while (battle.Main is null && frames++ < 600)
            battle.Frame();
        var main = battle.Main ?? throw new Xunit.Sdk.XunitException($"the wave never made {id}");
        if (c.PlaceAt is { } at)
            main.Transform.Position = at;
        if (c.Hp > 0)
            main.mHP = main.mMaxHP = c.Hp;

        // In play: the test does its part, and watches for the skill and for blows on the home.
        var skill = false;
        var hurtBeforeSkill = false;
        var deathSkill = id is 1017 or 2007;
        while (battle.Seconds < c.SkillWithin && !((skill || deathSkill) && (battle.HomeHurt || !c.Hurts)))
        {
            if (!main.IsDead)
            {
                if (!skill)
                    c.Act(battle, main);
                skill |= c.Skill(battle, main);
                if (
                    c.KeepWalking
                    && !skill
                    && main.CurMonsterState == EMonsterState.Move
                    && main.Transform.Position.Y < 0f
                )
                    main.Transform.Position = new Vector3(main.Transform.Position.X, 6f, 0f);
            }
            else
                skill |= c.Skill(battle, main);
            if (!skill)
                hurtBeforeSkill |= battle.HomeHurt;
            battle.Frame();
        }
        if (c.Hurts)
            Assert.True(battle.HomeHurt, $"{id} never hurt the home");
        else
            Assert.False(hurtBeforeSkill || (battle.HomeHurt && battle.Summoned.Count == 0), $"{id} hurt the home");

        // The kill: it and everything it called, until the battle is won.
        var clearing = 0f;
        // A splitter killed last wins the battle at once; its copies, made just after, still stand to be cleared.
        while (
            (battle.Status != EGameStatus.Complete || battle.Field.AllDerivativeMonster.Count > 0)
            && clearing < ClearWithin
        )
        {
            foreach (var m in battle.Alive.ToArray())
            {
                if (m is Monster_3016 { inSkill: true })
                    continue;
                if (m is Monster_4006)
                    m.Dead(true);
                else
                    m.ChangeHp(-(m.HP + m.shieldHp + 1), true);
            }
            if (!main.Exists() || main.IsDead)
                skill |= c.Skill(battle, main);
            battle.Frame();
            clearing += 1f / 60f;
        }
        Assert.True(skill, $"{id} never showed its skill; it summoned {string.Join(" ", battle.Summoned)}");
        Assert.Equal(EGameStatus.Complete, battle.Status);
        Assert.Empty(battle.Field.AllDerivativeMonster);
    }
}
