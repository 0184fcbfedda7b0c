using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Monsters;

public partial class BaseMonster
{
    public const string DeathQuest = "Event_19";
    public const string BossKillQuest = "Event_23";

    /// <summary>A summon around a monster lands this far to either side and this far above its centre.</summary>
    public const float SummonSpreadX = 2f;
    public const float SummonSpreadY = 2f;
    public const float SummonLaneHalfWidth = 4f;

    /// <summary>Share of the summoner's max HP a summon around it starts with.</summary>
    public const float SummonHpShare = 0.05f;

    public const string IceShieldEffPath = "Eff/IceShieldEff";

    /// <summary>The baked clips of a death, a boss's heavier than the rest.</summary>
    public const string DeathClip = "monster_die";
    public const string BossDeathClip = "boss_die";

    /// <summary>A death outranks the hits that caused it, so a busy mix drops a hit before it drops the death.</summary>
    public const int DeathSoundPriority = HitSoundPriority + 1;

    /// <summary>One melee blow on the home; a dead monster, or one with no level or home, does nothing.</summary>
    public void CreateDamage()
    {
        if (mIsDead)
            return;
        MonsterBattle.Current?.HomeBeAttack(this, mAttackValue);
    }

    /// <summary>One ranged blow: a bullet from the pool leaves the centre towards the home.</summary>
    public void Shoot()
    {
        var bullet = MonsterBattle.Current?.CreateBullet();
        if (bullet is null)
            return;
        bullet.Init(this);
        bullet.Transform.Position = center.Exists() ? center!.Position : Transform.Position;
    }

    /// <summary>
    /// The one death: bookkeeping for the wave, the field, the quests and the home; the object leaves the scene at
    /// the end of the frame, so hits of the same step still reach it.
    /// </summary>
    public void Dead(bool playEffect)
    {
        if (mIsDead)
            return;
        mHP = 0;
        mIsDead = true;
        var battle = MonsterBattle.Current;
        battle?.RefreshMoney();
        StopAllRoutines();
        Destroy(GameObject);
        if (battle is null)
            return;
        if (battle.IsBossRush)
            RefreshBossRushData();
        if (_isDerivativeMonster)
        {
            battle.AllDerivativeMonster.Remove(this);
            if (battle.AllDerivativeMonster.Count == 0)
                battle.CheckComplete();
        }
        else
        {
            battle.LevelProgressGrow(monsterId);
            battle.WaveProgressGrow(Transform.Position);
        }
        battle.AllAliveMonster.Remove(this);
        if (playEffect)
        {
            battle.PlayEffectByPool(EffectType.MonsterDead, Transform.Position);
            AudioManager.Instance?.PlayAudio(
                MonsterIds.IsBossOnly(monsterId) ? BossDeathClip : DeathClip,
                DeathSoundPriority,
                false
            );
        }
        battle.SendQuestProgress(DeathQuest, 1);
        if (MonsterIds.IsBossOnly(monsterId))
            battle.SendQuestProgress(BossKillQuest, 1);
        if (!MonsterIds.IsSummonObject(monsterId))
            battle.CurAliveMonsterCount--;
        if (MonsterIds.IsElite(monsterId))
            battle.TriggerKillRecover();
    }

    /// <summary>
    /// A Boss Rush boss records its wave; the stored best ("first-next") moves on over every wave now complete.
    /// </summary>
    public void RefreshBossRushData()
    {
        var battle = MonsterBattle.Current;
        if (battle is null || !MonsterIds.IsBossOnly(monsterId) || _isDerivativeMonster)
            return;
        battle.BossRushRewardCount += BossRushRewardNums;
        battle.BossRushCompleteWave.Add(BossRushIndex);
        battle.BossRushCompleteWave.Sort();
        var stored = GameData.BossRushData.Split('-');
        if (stored.Length < 2 || !Invariant.TryParseInt(stored[1], out var next))
            return;
        if (BossRushIndex < next)
            return;
        while (battle.BossRushCompleteWave.Contains(next))
            next++;
        GameData.BossRushData = stored[0] + "-" + Invariant.Text(next);
    }

    /// <summary>Summons a monster close above this one, kept inside the lane, with a small share of its HP.</summary>
    public void CreateMonsterAround(int creatMonsterId)
    {
        var made = MonsterBattle.Current?.CreateMonsterById(creatMonsterId);
        if (made is null)
            return;
        var from = center.Exists() ? center!.Position : Transform.Position;
        var at =
            from + new Vector3(Rng.Game.Range(-SummonSpreadX, SummonSpreadX), Rng.Game.Range(0f, SummonSpreadY), 0f);
        at.X = Math.Clamp(at.X, -SummonLaneHalfWidth, SummonLaneHalfWidth);
        made.Transform.Position = at;
        made.Init(MonsterMath.Round(mMaxHP * SummonHpShare), true, 0f);
        _currentCreateMonsterList.Add(made);
    }

    /// <summary>An ice shield worth a share of max HP, spent before HP; its look is made the first time.</summary>
    public void IceShield(float addValue)
    {
        shieldHp = MonsterMath.Round(mMaxHP * addValue);
        if (!_iceShieldEff.Exists())
        {
            var template = AssetCatalog.Of(World.Current)?.Template(AssetCatalog.TemplateName(IceShieldEffPath));
            if (template is not null)
            {
                _iceShieldEff = EngineObject.Instantiate(template, Transform);
                _iceShieldEff.Transform.Position = center.Exists() ? center!.Position : Transform.Position;
                _iceShieldEff.Transform.Rotation = Quaternion.Identity;
            }
        }
        _iceShieldEff?.SetActive(true);
    }
}
