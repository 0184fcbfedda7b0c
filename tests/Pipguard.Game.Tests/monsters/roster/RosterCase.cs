/*
 * Describes, for one monster id, how the roster test must set up a battle and what it must then
 * see. The test gets a case from For, which lets Make choose the settings and then completes the
 * wave. While the monster lives and its skill has not shown, the test calls Act and then Skill
 * each frame; it also goes on asking Skill once the monster is dead. Several cases remember
 * earlier frames in locals captured by these delegates, so a case belongs to a single battle.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Tests.Monsters.Roster;

/// <summary>
/// What one monster id must show in a battle: where it is put once it appears, what the test does to it, the
/// sign that its own skill happened, and whether it hurts the home itself.
/// </summary>
internal sealed class RosterCase
{
    /// <summary>Walkers are put here once they appear, so the walk to the home is short.</summary>
    public const float StartY = 3f;

    /// <summary>Objects that never attack are put just above the home, where any blow would land at once.</summary>
    public const float LowY = -4f;

    /// <summary>
    /// Ids of the single wave. Empty means the tested id alone, which For fills in.
    /// </summary>
    public int[] Wave = [];
    /// <summary>
    /// Null leaves the monster where the wave made it.
    /// </summary>
    public Vector3? PlaceAt = new(0f, StartY, 0f);
    /// <summary>
    /// True demands that the home is hurt within SkillWithin. False forbids harm before the skill
    /// shows, and after it too unless something was summoned that could have done the harm.
    /// </summary>
    public bool Hurts = true;

    /// <summary>Lifts the monster back up the lane while its skill has not shown, so a slow skill has time.</summary>
    public bool KeepWalking;

    /// <summary>HP the monster is given once it appears, for a skill that needs many hits to show; 0 keeps its own.</summary>
    public int Hp;

    /// <summary>
    /// Runs before Skill in the same frame, so Skill can read what Act has just caused. It stops
    /// once the skill has shown.
    /// </summary>
    public Action<RosterBattle, BaseMonster> Act = (_, _) => { };
    /// <summary>
    /// One true answer is enough, as the test keeps it. It is still called after that and after
    /// death, so it must stand being asked again.
    /// </summary>
    public Func<RosterBattle, BaseMonster, bool> Skill = (_, _) => true;
    /// <summary>
    /// Game seconds counted from the monster's appearance, not from the start of the battle.
    /// </summary>
    public float SkillWithin = 40f;

    /// <summary>
    /// Without a sign of its own, a walker has only to reach its attack state.
    /// </summary>
    private static RosterCase Walker(Func<RosterBattle, BaseMonster, bool>? rSkill = null) =>
        new() { Skill = rSkill ?? ((_, m) => m.CurMonsterState == EMonsterState.Attack) };

    /// <summary>
    /// Summoned keeps ids seen in earlier frames, so the ids need not be on the field together.
    /// </summary>
    private static RosterCase Summoner(params int[] rIds) =>
        new() { Skill = (b, _) => rIds.All(b.Summoned.Contains), KeepWalking = true };

    /// <summary>Once, when the test seconds pass a mark.</summary>
    private static Action<RosterBattle, BaseMonster> At(float rSeconds, Action<RosterBattle, BaseMonster> rAct)
    {
        // Each call of At gets its own flag, so the action runs once per case. It never runs if
        // the skill shows before the mark.
        var done = false;
        return (b, m) =>
        {
            if (done || b.Seconds < rSeconds)
                return;
            done = true;
            rAct(b, m);
        };
    }

    /// <summary>
    /// Takes a share of full health, not of what is left, and goes through BeAttacked so the
    /// monster's own answer to a hit takes part. With 1000 max HP, 0.6 asks for 600.
    /// </summary>
    private static void Hurt(BaseMonster rMonster, float rShare) =>
        rMonster.BeAttacked(new PlainHit(MonsterMath.Round(rMonster.mMaxHP * rShare)));

    public static RosterCase For(int rId)
    {
        var c = Make(rId);
        if (c.Wave.Length == 0)
            c.Wave = [rId];
        return c;
    }

    /// <summary>
    /// Every branch builds a new case, so captured counters and flags start afresh for each test.
    /// </summary>
    private static RosterCase Make(int rId)
    {
        switch (rId)
        {
            case 1007:
            {
                // NaN marks that no position is stored yet. The first call comes after the test
                // has placed the monster, so it stores that X and compares it with itself, giving
                // false; a later X more than 1 to either side gives true.
                var startX = float.NaN;
                return Walker(
                    (_, m) =>
                    {
                        if (float.IsNaN(startX))
                            startX = m.Transform.Position.X;
                        return MathF.Abs(m.Transform.Position.X - startX) > 1f;
                    }
                );
            }
            case 1015:
                // Past its start boost only a sprint gives it twice its speed.
                return new()
                {
                    KeepWalking = true,
                    Skill = (b, m) => b.Seconds > 3f && m.OwnSpeedFactor >= 2f,
                    SkillWithin = 90f,
                };
            // The copies come from its own death, so this turns true only while the test clears
            // the field. They carry the parent's id and are counted as summoned.
            case 1017:
                return new() { Skill = (b, _) => b.Summoned.Count(i => i == 1017) >= 2 };
            case 2007:
                return new() { Skill = (b, _) => b.Summoned.Count(i => i == 2007) >= 4 };
            case 1018:
                return new() { Act = At(1f, (_, m) => Hurt(m, 0.6f)), Skill = (_, m) => m.Immunity };
            // Besides hardening, the first stag must lower the trigger in its data row to 0.1,
            // which makes a later one harden only near its end. The tolerance allows for float
            // rounding.
            case 2008:
                return new()
                {
                    Act = At(1f, (_, m) => Hurt(m, 0.6f)),
                    Skill = (_, m) => m.Immunity && MathF.Abs(m.CurrentMonsterInfo!.HpTrigger - 0.1f) < 1e-6f,
                };
            case 1019 or 1040 or 2009:
            {
                // A blow of half its health must cost exactly one shield and leave health full: 6
                // becomes 5, or 20 becomes 19 for id 2009.
                var shields = rId == 2009 ? 20 : 6;
                return new()
                {
                    Act = At(1f, (_, m) => Hurt(m, 0.5f)),
                    Skill = (_, m) => m.ShieldCount == shields - 1 && m.HP == m.mMaxHP,
                };
            }
            case 1021 or 2011:
            {
                // The miss flag is read straight after each hit and counted, so one miss on any
                // frame is enough. Hits of 1 leave the monster alive for many tries.
                var misses = 0;
                return new()
                {
                    KeepWalking = true,
                    Act = (_, m) =>
                    {
                        m.BeAttacked(new PlainHit(1));
                        if (m.miss)
                            misses++;
                    },
                    Skill = (_, _) => misses > 0,
                };
            }
            case 1022 or 2012:
                // A charge comes only by chance from a hit of at least 100, so the raised health
                // leaves room for many tries. Hitting stops as soon as a charge is held, and Skill
                // sees it in the same frame.
                return new()
                {
                    KeepWalking = true,
                    Hp = 100_000,
                    Act = (_, m) =>
                    {
                        if (m.HpShieldCount == 0)
                            m.BeAttacked(new PlainHit(100));
                    },
                    Skill = (_, m) => m.HpShieldCount > 0,
                };
            case 1023 or 2013:
                return Walker((_, m) => m.OwnSpeedFactor == Monster_1023.SprintSpeed);
            case 1025 or 1028 or 1029 or 2015:
            {
                // The attack must start from afar, not just happen. The monster has to stand above
                // the top edge of the home's collider by more than its reach less a slack of 0.3,
                // so for 1028 more than 3.9.
                float reach = rId switch
                {
                    1028 => 4.2f,
                    1029 => 3f,
                    _ => 5f,
                };
                return Walker(
                    (_, m) =>
                        m.CurMonsterState == EMonsterState.Attack
                        && m.Transform.Position.Y
                            > BattleScene.HomeColliderOffset.Y + BattleScene.HomeColliderSize.Y / 2f + reach - 0.3f
                );
            }
            case 1026 or 2016:
            {
                // The sign has two stages: first it cannot act and its collider is off, then it
                // can act again. The flag carries the first stage over to the later frame.
                var fell = false;
                return new()
                {
                    PlaceAt = null,
                    Skill = (_, m) =>
                    {
                        fell |= !m.CanAct && m.GetComponent<Collider>() is { Enabled: false };
                        return fell && m.CanAct;
                    },
                };
            }
            case 1030:
            {
                // Being idle is not enough; it must also wake, so the nap is remembered until the
                // state changes.
                var napped = false;
                return new()
                {
                    PlaceAt = null,
                    Skill = (_, m) =>
                    {
                        napped |= m.CurMonsterState == EMonsterState.Idle;
                        return napped && m.CurMonsterState != EMonsterState.Idle;
                    },
                };
            }
            case 1058:
                // The hit is sized to leave a twentieth of full health: at 1000 of 1000 HP it asks
                // for 950 and leaves 50. A killing blow would give no immunity.
                return new()
                {
                    Act = At(1f, (_, m) => m.BeAttacked(new PlainHit(m.HP - m.mMaxHP / 20))),
                    Skill = (_, m) => m.Immunity && m.OwnSpeedFactor == 1.5f,
                };
            case 2006:
                return new() { KeepWalking = true, Skill = (_, m) => m.ReduceDamage >= 0.99f };
            case 3001:
                return Summoner(1004);
            case 3002:
                return Summoner(1013, 1015);
            case 3003:
                return Summoner(1012);
            case 3004:
                return Summoner(4001);
            case 3005:
                return Summoner(4003, 4002);
            case 3006:
                return new() { Skill = (b, m) => m.startMove && b.HomeHurt };
            case 3007:
                return new() { PlaceAt = null, Skill = (b, _) => b.Summoned.Contains(1027) && b.HomeHurt };
            // The summon is remembered, but the tornado must exist in the very frame Skill is
            // asked.
            case 3008:
                return new()
                {
                    PlaceAt = null,
                    Skill = (b, _) => b.Summoned.Contains(4004) && b.Find<Tornado>() is not null,
                };
            case 3009:
                return Summoner(1001);
            case 3010:
                return new() { Skill = (_, m) => ((Monster_3010)m).FansFired > 0 };
            case 3011:
                return new()
                {
                    Act = At(1f, (_, m) => Hurt(m, 0.55f)),
                    Skill = (b, m) => ((Monster_3011)m).Leaps > 0 && b.Summoned.Contains(4005),
                };
            // The boss must call a copy with its own id. The boss itself does not count, since
            // only derivative monsters enter Summoned.
            case 3012:
                return new()
                {
                    KeepWalking = true,
                    Skill = (b, _) => b.Summoned.Contains(3012) && b.Find<Ice>() is not null,
                };
            case 3013:
            {
                // The friend is made once, after 8 seconds, and put back half a unit beside the
                // boss every frame so it cannot walk off before it gets a shield.
                BaseMonster? friend = null;
                return new()
                {
                    KeepWalking = true,
                    Act = (b, m) =>
                    {
                        if (b.Seconds < 8f)
                            return;
                        friend ??= b.Spawn(1001, m.Transform.Position);
                        friend?.Transform.Position = m.Transform.Position + new Vector3(0.5f, 0f, 0f);
                    },
                    Skill = (_, _) => friend is { shieldHp: > 0 },
                };
            }
            case 3014:
            {
                // The prey is held on the boss's centre every frame from 10.5 seconds on. A dead
                // one is left alone and not replaced.
                BaseMonster? prey = null;
                return new()
                {
                    KeepWalking = true,
                    Act = (b, m) =>
                    {
                        if (b.Seconds < 10.5f)
                            return;
                        prey ??= b.Spawn(1001, m.Transform.Position);
                        if (prey is { IsDead: false })
                            prey.Transform.Position = m.Center.Position;
                    },
                    Skill = (_, m) => ((Monster_3014)m).Swallowed > 0,
                };
            }
            case 3015:
                return new()
                {
                    KeepWalking = true,
                    Act = At(1f, (_, m) => Hurt(m, 0.55f)),
                    Skill = (b, m) => ((Monster_3015)m).isRageMode && b.Summoned.Contains(4007),
                };
            case 3016:
            {
                // During the skill a hit of 100 must raise health by exactly 100, say from 900 to
                // 1000. Hits outside the skill are held back, and none follow once this has been
                // seen.
                var healed = false;
                return new()
                {
                    KeepWalking = true,
                    Act = (_, m) =>
                    {
                        if (!((Monster_3016)m).inSkill || healed)
                            return;
                        var before = m.HP;
                        m.BeAttacked(new PlainHit(100));
                        healed = m.HP == before + 100;
                    },
                    Skill = (_, _) => healed,
                };
            }
            case 3017:
                return Summoner(4006);
            case 3018:
                return new() { KeepWalking = true, Skill = (b, m) => ((Monster_3018)m).Charges > 0 && b.HomeHurt };
            case 3019:
                return Summoner(1030);
            case 3020:
                // The 1001 in the wave gives the boss something to call. That one is no summon, so
                // only a called copy satisfies the check.
                return new()
                {
                    Wave = [3020, 1001],
                    KeepWalking = true,
                    Skill = (b, m) =>
                        ((Monster_3020)m).Casts > 0
                        && b.Summoned.Contains(1001)
                        && MonsterManager.Instance!.ReduceReloadTime,
                };
            // The test does not strike it before the skill shows, so it must die by itself and
            // hurt the home.
            case 4001:
                return new() { Skill = (b, m) => m.IsDead && b.HomeHurt };
            case 4004 or 4007:
                return new() { Skill = (b, m) => m.IsDead && b.HomeHurt };
            case 4002:
                // After 6 seconds it must be out of its normal state and at exactly the height it
                // was put, so any drift down the lane fails.
                return new()
                {
                    PlaceAt = new Vector3(0f, LowY, 0f),
                    Hurts = false,
                    Skill = (b, m) => b.Seconds > 6f && !m.normalActive && m.Transform.Position.Y == LowY,
                };
            case 4003:
                // It only hatches three walkers. Those may hurt the home afterwards, which the
                // test allows once something has been summoned.
                return new()
                {
                    PlaceAt = new Vector3(0f, 6f, 0f),
                    Hurts = false,
                    Skill = (b, _) => b.Summoned.Count(i => i == 1026) >= 3,
                };
            case 4005:
                return new()
                {
                    PlaceAt = new Vector3(0f, LowY, 0f),
                    Hurts = false,
                    Skill = (b, m) =>
                        b.Seconds > 6f && m.CurMonsterState == EMonsterState.Idle && m.Animator is { Speed: 0f },
                };
            case 4006:
                // Half its health is taken at 1 second, and after 6 seconds it must be immune with
                // that health restored.
                return new()
                {
                    PlaceAt = new Vector3(0f, LowY, 0f),
                    Hurts = false,
                    Act = At(1f, (_, m) => Hurt(m, 0.5f)),
                    Skill = (b, m) => b.Seconds > 6f && m.Immunity && m.HP == m.mMaxHP,
                };
            default:
                return Walker();
        }
    }
}
