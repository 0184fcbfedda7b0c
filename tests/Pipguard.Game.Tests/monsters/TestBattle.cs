/*
 * Stands in for the battle behind IMonsterBattle, so that monster code can run without a real one.
 * A test steers it through the settable properties and the Spawn and Bullet delegates, and
 * afterwards reads the lists and counters that the callbacks append to. CurAliveMonsterCount and
 * the two monster lists are left alone by the methods here; the monster code or the test changes
 * them. The records are not reset, so they build up for as long as the instance lives.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Tests.Monsters;

/// <summary>A battle that records what monsters tell it, with rows the test hands in.</summary>
internal sealed class TestBattle : IMonsterBattle
{
    public Dictionary<int, MonsterInfo> Rows { get; } = [];
    public bool IsFighting { get; set; } = true;
    public bool IsMazePlaying { get; set; }
    public bool IsSpecialMode { get; set; }
    public bool IsBossRush { get; set; }
    public float MonsterRadius { get; set; } = 0.7f;
    public float BaseHp { get; set; } = 100f;
    public float OtherTypeAddAtk { get; set; }
    public float OtherTypeCountAdd { get; set; }
    public GameObject? ElementEff { get; set; }
    public int CurAliveMonsterCount { get; set; }
    public int BossRushRewardCount { get; set; }
    public List<int> BossRushCompleteWave { get; } = [];
    public List<IFieldMonster> AllAliveMonster { get; } = [];
    public List<IFieldMonster> AllDerivativeMonster { get; } = [];
    public float RebirthStunDuration { get; set; }
    public List<(BaseMonster Monster, int Damage)> HomeBlows { get; } = [];
    public List<string> Quests { get; } = [];
    public List<int> Progress { get; } = [];
    public List<(int Damage, bool Normal, bool Miss)> Numbers { get; } = [];
    public int Completes { get; private set; }
    public int KillRecovers { get; private set; }
    public List<MonsterBullet> Recycled { get; } = [];
    /// <summary>
    /// Yields no monster until a test sets it, so a summon through CreateMonsterById comes back
    /// null by default.
    /// </summary>
    public Func<int, BaseMonster?> Spawn { get; set; } = _ => null;
    public Func<MonsterBullet?> Bullet { get; set; } = () => null;

    /// <summary>
    /// An id without a row gives null rather than throwing. MonsterField fills in the shipped rows,
    /// and its Bare method adds or replaces a test's own.
    /// </summary>
    public MonsterInfo? GetMonsterInfoById(int rMonsterId) => Rows.GetValueOrDefault(rMonsterId);

    public float GetOtherTypeAddAtkValue() => OtherTypeAddAtk;

    public float GetOtherTypeCountAddValue() => OtherTypeCountAdd;

    public BaseMonster? CreateMonsterById(int rMonsterId) => Spawn(rMonsterId);

    public MonsterBullet? CreateBullet() => Bullet();

    /// <summary>
    /// Switches the object off but keeps it, so a test's Bullet delegate can hand out the same
    /// bullet again once it has set it active.
    /// </summary>
    public void RecycleBullet(MonsterBullet rBullet)
    {
        Recycled.Add(rBullet);
        rBullet.GameObject.SetActive(false);
    }

    public void CheckComplete() => Completes++;

    public void LevelProgressGrow(int rMonsterId) => Progress.Add(rMonsterId);

    public void WaveProgressGrow(Vector3 rPosition) { }

    public void SendQuestProgress(string rEventName, int rAmount) => Quests.Add(rEventName);

    /// <summary>
    /// Returns true whatever the damage and leaves BaseHp as it was; a blow is seen through the
    /// record alone.
    /// </summary>
    public bool HomeBeAttack(BaseMonster rMonster, int rDamage)
    {
        HomeBlows.Add((rMonster, rDamage));
        return true;
    }

    public void TriggerKillRecover() => KillRecovers++;

    public void RefreshMoney() { }

    public void PlayEffectByPool(EffectType rType, Vector3 rPosition) { }

    public void PlayEffect(EffectType rType, Vector3 rPosition) { }

    public bool ShowDamageText(int rDamage, Vector3 rPosition, bool rIsNormal, bool rMiss)
    {
        Numbers.Add((rDamage, rIsNormal, rMiss));
        return true;
    }

    /// <summary>
    /// Set is true for a target taken and false for one lost, both kept in call order.
    /// </summary>
    public List<(BaseMonster Monster, bool Set)> Aims { get; } = [];
    public List<int> WaveIds { get; } = [];

    public void ActorSetTarget(BaseMonster rMonster) => Aims.Add((rMonster, true));

    public void ActorLostTarget(BaseMonster rMonster) => Aims.Add((rMonster, false));

    /// <summary>
    /// Builds a new list on each read, so changing the result leaves WaveIds as it was; a test
    /// fills WaveIds instead.
    /// </summary>
    public List<int> CurLevelMonster => [.. WaveIds];

    public bool ReduceReloadTime { get; set; }
}
