using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Monsters;

/// <summary>
/// What a monster asks of the battle around it: the status gate, the mode, the monster table and pools, the field's
/// lists and counters, the home, the effects and the damage numbers. The battle installs one as a world service; a
/// monster outside a battle (a map figure, a codex model) finds none and stands still.
/// </summary>
public interface IMonsterBattle
{
    /// <summary>Monsters walk, attack and tick their statuses only while the battle is in play or on a card page.</summary>
    bool IsFighting { get; }

    /// <summary>A maze battle in play: its walkers move the monsters, but a hit's red still fades.</summary>
    bool IsMazePlaying { get; }

    /// <summary>Any mode but the normal levels.</summary>
    bool IsSpecialMode { get; }

    bool IsBossRush { get; }

    MonsterInfo? GetMonsterInfoById(int rMonsterId);

    /// <summary>How far below a melee monster the home is felt, and the reach of a monster bullet.</summary>
    float MonsterRadius { get; }

    /// <summary>One layer of an elite's or boss's HP bar.</summary>
    float BaseHp { get; }

    float GetOtherTypeAddAtkValue();

    float GetOtherTypeCountAddValue();

    /// <summary>The template of the element status looks, or none.</summary>
    GameObject? ElementEff { get; }

    BaseMonster? CreateMonsterById(int rMonsterId);

    MonsterBullet? CreateBullet();

    void RecycleBullet(MonsterBullet rBullet);

    int CurAliveMonsterCount { get; set; }

    int BossRushRewardCount { get; set; }

    List<int> BossRushCompleteWave { get; }

    List<IFieldMonster> AllAliveMonster { get; }

    List<IFieldMonster> AllDerivativeMonster { get; }

    void CheckComplete();

    void LevelProgressGrow(int rMonsterId);

    /// <summary>The maze's wave counter; it acts only while a maze battle plays.</summary>
    void WaveProgressGrow(Vector3 rPosition);

    void SendQuestProgress(string rEventName, int rAmount);

    /// <summary>One blow on the home; false when there is no level or no home to take it.</summary>
    bool HomeBeAttack(BaseMonster rMonster, int rDamage);

    /// <summary>The home's talent that answers an elite kill.</summary>
    void TriggerKillRecover();

    void RefreshMoney();

    void PlayEffectByPool(EffectType rType, Vector3 rPosition);

    /// <summary>A one-off copy of an effect with the effects' own lifetime, outside the pools.</summary>
    void PlayEffect(EffectType rType, Vector3 rPosition);

    /// <summary>Shows a damage number; false when numbers are off or the pool gave none.</summary>
    bool ShowDamageText(int rDamage, Vector3 rPosition, bool rIsNormal, bool rMiss);

    /// <summary>Seconds the revive's stun holds a monster, from the player's talent.</summary>
    float RebirthStunDuration { get; }

    /// <summary>Every placed actor without a target takes this monster; the others keep theirs.</summary>
    void ActorSetTarget(BaseMonster rMonster);

    /// <summary>Every placed actor aiming at this monster loses its target.</summary>
    void ActorLostTarget(BaseMonster rMonster);

    /// <summary>A new list of the ids of the current wave's spawn list.</summary>
    List<int> CurLevelMonster { get; }

    /// <summary>While set, every actor reloads more slowly.</summary>
    bool ReduceReloadTime { get; set; }
}
