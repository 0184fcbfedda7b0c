/*
 * Runs the spider queen's attacks as three routines side by side: paired summons, growth of the
 * brood and the swarm formation. They meet in _currentCreateMonsterList, where CreateSwarmMonster
 * enters each weevil so that the growth routine reaches it too. Each loop waits first and acts
 * afterwards, and ends once mIsDead is seen at the top of a round.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The spider queen: summons weevils and crickets, makes her living brood grow, and now and then drops a whole
/// formation of weevils from above the field.
/// </summary>
[Summons(1013, 1015)]
public class Monster_3002 : BaseMonster
{
    public const int WeevilId = 1013;
    public const int CricketId = 1015;
    public const float SummonDelay = 5f;
    public const int SummonPairs = 3;
    public const float GrowDelay = 10f;
    public const float GrowFactor = 1.2f;
    public const float HealShare = 0.2f;
    public const float SwarmDelay = 30f;
    public const float SwarmHpShare = 0.03f;
    public const float SwarmTopY = 10f;
    public const float SwarmHalfWidth = 3.5f;
    public const float SwarmLaneWidth = 8f;

    [Setting]
    public int swarmColumns = 6;

    [Setting]
    public int swarmRows = 8;

    [Setting]
    public float swarmSpacing = 1f;

    [Setting]
    public float maxHorizontalOffset = 1.5f;

    protected override void OnStart()
    {
        StartRoutine(Boss3002());
        StartRoutine(SwarmFormationAttack());
    }

    private IEnumerator Boss3002()
    {
        StartRoutine(Boss3002Skill());
        while (!mIsDead)
        {
            yield return StartRoutine(WarnAndWait(SummonDelay));
            for (var i = 0; i < SummonPairs; i++)
            {
                CreateMonsterAround(WeevilId);
                CreateMonsterAround(CricketId);
            }
        }
    }

    private IEnumerator Boss3002Skill()
    {
        while (!mIsDead)
        {
            yield return Wait.Seconds(GrowDelay);
            // Walks a copy, so the list may change during the loop without breaking it.
            foreach (var m in _currentCreateMonsterList.ToArray())
            {
                if (m.IsDead)
                    continue;
                // The maximum is raised first, so the heal is a share of the new value: 100
                // becomes 120 and the heal is 24. Rounds compound, so the next one gives 144.
                m.mMaxHP = MonsterMath.Round(m.mMaxHP * GrowFactor);
                m.ChangeHp(MonsterMath.Round(m.mMaxHP * HealShare), true);
            }
        }
    }

    private IEnumerator SwarmFormationAttack()
    {
        while (!mIsDead)
        {
            yield return StartRoutine(WarnAndWait(SwarmDelay));
            Log.Info("生成虫群列阵攻击");
            CreateSwarmFormation();
        }
    }

    public void CreateSwarmFormation()
    {
        // Half the lane width the columns leave over: six columns at spacing 1 span 5 of 8, so the
        // formation may shift by 1.5 either way.
        var safe = (SwarmLaneWidth - swarmSpacing * (swarmColumns - 1)) * 0.5f;
        var r = MathF.Min(maxHorizontalOffset, safe);
        var offset = Rng.Game.Range(-r, r);
        Log.Info(Invariant.Format("虫群列阵偏移量: {0}, 安全偏移范围: {1}", offset, safe));
        for (var i = 0; i < swarmRows; i++)
        {
            for (var j = 0; j < swarmColumns; j++)
            {
                var x = offset - swarmSpacing * (swarmColumns - 1) * 0.5f + swarmSpacing * j;
                // At an offset of 1.5 the columns run from -1 to 4, and the last is pulled in to
                // 3.5.
                x = Math.Clamp(x, -SwarmHalfWidth, SwarmHalfWidth);
                CreateSwarmMonster(WeevilId, new Vector3(x, swarmSpacing * i + SwarmTopY, 0f));
            }
        }
    }

    public void CreateSwarmMonster(int rMonsterId, Vector3 rPosition)
    {
        var made = Summon(rMonsterId, rPosition, MonsterMath.Round(mMaxHP * SwarmHpShare));
        if (made is null)
            return;
        // Puts the weevil within reach of Boss3002Skill, which raises its HP with the rest.
        _currentCreateMonsterList.Add(made);
        Log.Info(Invariant.Format("在位置 {0} 创建了虫群怪物 ID:{1}", rPosition, rMonsterId));
    }
}
