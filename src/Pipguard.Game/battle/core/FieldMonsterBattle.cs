/*
 * Lets monsters read and change the battle without holding its managers, which are looked up again
 * on each call. BattleWiring.Install hands an instance to MonsterBattle. Spawning, bullets and
 * counters go to the MonsterManager, targets and progress to the LevelManager, and hits to the
 * home it holds. When one of these is missing, reads give a default and writes are dropped, so a
 * caller that needs to know whether a hit or a damage number got through must look at the returned
 * bool.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle as monsters see it, read live from the game scene's managers: each battle reloads the scene, so
/// nothing here is kept but the managers' current instances.
/// </summary>
public sealed class FieldMonsterBattle : IMonsterBattle
{
    /// <summary>The revive's stun lasts the StunEnemy talent's seconds.</summary>
    public const int StunEnemyTalent = 12;

    private static GameManager? Game => GameManager.Instance;
    private static MonsterManager? Monsters => MonsterManager.Instance;
    private static LevelManager? Field => LevelManager.Instance;
    private static EGameStatus Status => Game?.CurStatus ?? EGameStatus.None;
    private static GameType Mode => Game?.CurChooseGameType ?? GameType.None;

    /// <summary>
    /// Choosing a card still counts as fighting here, unlike FieldActorBattle.IsGaming, which is
    /// false during the choice.
    /// </summary>
    public bool IsFighting => Status is EGameStatus.Gaming or EGameStatus.ChooseCard;

    public bool IsMazePlaying => Status == EGameStatus.MazeDefenseGaming;

    public bool IsSpecialMode => Mode != GameType.None;

    public bool IsBossRush => Mode == GameType.BossRush;

    public MonsterInfo? GetMonsterInfoById(int rMonsterId) => Monsters?.GetMonsterInfoById(rMonsterId);

    public float MonsterRadius => Monsters?.monsterRadius ?? 0f;

    /// <summary>
    /// Falls back to 1 where the other numbers fall back to 0.
    /// </summary>
    public float BaseHp => Monsters?.BaseHp ?? 1f;

    public float GetOtherTypeAddAtkValue() => Monsters?.GetOtherTypeAddAtkValue() ?? 0f;

    public float GetOtherTypeCountAddValue() => Monsters?.GetOtherTypeCountAddValue() ?? 0f;

    public GameObject? ElementEff => Monsters?.elementEff;

    /// <summary>
    /// Also null when the manager returns something that is not a BaseMonster, so callers must
    /// check before using it.
    /// </summary>
    public BaseMonster? CreateMonsterById(int rMonsterId) => Monsters?.CreateMonsterById(rMonsterId) as BaseMonster;

    public MonsterBullet? CreateBullet() => Monsters?.CreateBullet()?.GetComponent<MonsterBullet>();

    public void RecycleBullet(MonsterBullet rBullet)
    {
        // With no manager to take the bullet back, it is switched off instead, so it does not stay
        // active in the scene.
        if (Monsters is { } monsters)
            monsters.RecycleBullet(rBullet.GameObject);
        else
            rBullet.GameObject.SetActive(false);
    }

    public int CurAliveMonsterCount
    {
        get => Monsters?.CurAliveMonsterCount ?? 0;
        // Without a manager the assignment is skipped and the getter goes on returning 0.
        set => Monsters?.CurAliveMonsterCount = value;
    }

    public int BossRushRewardCount
    {
        get => Monsters?.BossRushRewardCount ?? 0;
        set => Monsters?.BossRushRewardCount = value;
    }

    /// <summary>
    /// With a manager this is its own property value; without one it is a new empty list on each
    /// read, so anything added to that list is lost.
    /// </summary>
    public List<int> BossRushCompleteWave => Monsters?.BossRushCompleteWave ?? [];

    /// <summary>
    /// The fallback is a new list each time, so changes made to it reach no field.
    /// </summary>
    public List<IFieldMonster> AllAliveMonster => Field?.AllAliveMonster ?? [];

    public List<IFieldMonster> AllDerivativeMonster => Field?.AllDerivativeMonster ?? [];

    public void CheckComplete() => Field?.CheckComplete();

    public void LevelProgressGrow(int rMonsterId) => Field?.LevelProgressGrow(rMonsterId);

    /// <summary>Only a maze battle counts its waves by where monsters die; the lane counts kills.</summary>
    public void WaveProgressGrow(Vector3 rPosition) => WaveMonsterManager.Instance?.ProgressGrow(rPosition);

    /// <summary>
    /// Sends the event by its string name straight through EventCenter, while the actors'
    /// counterpart goes through LevelManager with an EventType.
    /// </summary>
    public void SendQuestProgress(string rEventName, int rAmount) =>
        EventCenter.Broadcast(GameEventType.QuestHandle, rEventName, rAmount);

    /// <summary>
    /// True means the hit was handed to the home, not that it cost any health; false means there
    /// was no home to hit.
    /// </summary>
    public bool HomeBeAttack(BaseMonster rMonster, int rDamage)
    {
        if (Field?.ConstructionHome is not { } home)
            return false;
        home.BeAttack(rMonster, rDamage);
        return true;
    }

    public void TriggerKillRecover() => Field?.ConstructionHome?.TriggerPlayerTalent(HomeTalents.KillRecover);

    public void RefreshMoney()
    {
        // The pattern match skips both a missing panel and a panel of another type, so the refresh
        // reaches only a ViewGamingPanel.
        if ((object?)Game?.GamingPanel is ViewGamingPanel panel)
            panel.RefreshMoney();
    }

    public void PlayEffectByPool(EffectType rType, Vector3 rPosition) =>
        EffectManager.Instance?.PlayEffectByPool(rType, rPosition, Quaternion.Identity);

    public void PlayEffect(EffectType rType, Vector3 rPosition) =>
        EffectManager.Instance?.PlayEffect(rType, rPosition, Quaternion.Identity);

    /// <summary>
    /// Returns false when there is no damage text manager, which tells the caller that no number
    /// was shown.
    /// </summary>
    public bool ShowDamageText(int rDamage, Vector3 rPosition, bool rIsNormal, bool rMiss)
    {
        if (DamageTextManager.GetInstance() is not { } text)
            return false;
        text.Init(rDamage, rPosition, rIsNormal, rMiss);
        return true;
    }

    /// <summary>The stun ignores whether the talent is unlocked: its value at the stored level always holds.</summary>
    public float RebirthStunDuration => World.Current?.GetService<IHomeTalents>()?.Value(StunEnemyTalent) ?? 0f;

    public void ActorSetTarget(BaseMonster rMonster) => Field?.ActorSetTarget(rMonster);

    public void ActorLostTarget(BaseMonster rMonster) => Field?.ActorLostTarget(rMonster);

    public List<int> CurLevelMonster => Monsters?.CurLevelMonster ?? [];

    /// <summary>
    /// Shared with the actors: a value set here is what FieldActorBattle.ReduceReloadTime returns
    /// next, as both use the current MonsterManager.
    /// </summary>
    public bool ReduceReloadTime
    {
        get => Monsters?.ReduceReloadTime ?? false;
        set => Monsters?.ReduceReloadTime = value;
    }
}
