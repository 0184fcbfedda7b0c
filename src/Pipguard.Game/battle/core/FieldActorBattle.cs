/*
 * Answers what actors and bullets ask about the running battle by looking up the scene's managers
 * again on each call, so an answer follows whichever instance is current. BattleWiring.Install
 * registers it as the world's IActorBattle. Null-conditional reads fall back to a neutral value
 * when a manager or the home is missing. Talent bonuses go through ConstructionHome.TalentValue
 * instead, and are written into the ability or attack list that the caller passes in.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle as actors and bullets see it, read live from the game scene's managers, with the player's talents
/// from the talent service when there is one (none means every talent is locked).
/// </summary>
public sealed class FieldActorBattle : IActorBattle
{
    public const int AtkTalent = 0;
    public const int DamageTalent = 1;
    public const int CritChanceTalent = 2;
    public const int CritDamageTalent = 3;
    public const int ElementDamageTalent = 6;
    public const int ExtraDamageTalent = 15;

    /// <summary>
    /// Without a GameManager the status is None, which makes the three status properties below
    /// false.
    /// </summary>
    private static EGameStatus Status => GameManager.Instance?.CurStatus ?? EGameStatus.None;
    private static LevelManager? Field => LevelManager.Instance;

    public bool IsGaming => Status == EGameStatus.Gaming;

    public bool IsMazeGaming => Status == EGameStatus.MazeDefenseGaming;

    /// <summary>
    /// Also true while the maze is being prepared, when IsMazeGaming is still false.
    /// </summary>
    public bool IsMazeStatus => Status is EGameStatus.MazeDefenseGamePrepare or EGameStatus.MazeDefenseGaming;

    /// <summary>
    /// Reads the same MonsterManager flag that FieldMonsterBattle.ReduceReloadTime can set.
    /// </summary>
    public bool ReduceReloadTime => MonsterManager.Instance?.ReduceReloadTime ?? false;

    public float ActorAddSpeedValue => Field?.ActorAddSpeedValue ?? 1f;

    public int CurWaveIndex => Field?.CurCreateWaveIndex ?? 0;

    public Vector3 GetSpawnPos() => Field is { } field ? new Vector3(field.GetSpawnPos(), 0f) : Vector3.Zero;

    public bool IsHomeHPLess25Percent => Field?.ConstructionHome?.IsHPLess25Percent ?? false;

    public void SendQuestProgress(EventType rEventType, int rAmount) =>
        LevelManager.SendQuestProgress(rEventType, rAmount);

    public void OnActorMade(int rActorId) => Field?.UnlockActor(rActorId);

    public void OnFiveKindActorFormed()
    {
        Field?.ConstructionHome?.TriggerPlayerTalent(HomeTalents.FusionHpMax);
        (GameManager.Instance?.GamingPanel as ViewGamingPanel)?.JudgeTalent();
    }

    private static IHomeGems? Gems => Field?.ConstructionHome?.GemBackpack;

    public IReadOnlyList<GemAttack> GetFieldGems() => Gems?.AllGemValues ?? [];

    public List<GemAttack> GetGemAttacks() => Gems?.GetGemAttacks() ?? [];

    /// <summary>
    /// Without a gem backpack the list stays exactly as it was passed in.
    /// </summary>
    public void CalculateElementalAttacksAddition(List<ElementAttack> rElementAttacks) =>
        Gems?.CalculateElementalAttacksAddition(rElementAttacks);

    /// <summary>Atk, then Damage on the raised ATK, both rounded down; then the two critical talents.</summary>
    public void AddTalentBonus(ref ActorAbility rAbility)
    {
        // The order and the rounding between steps matter: with ATK 105 and both talents at 10,
        // this gives 115 and the next step 126, while rounding once at the end would give 127.
        if (Talent(AtkTalent) is { } atk)
            rAbility.ATK = (int)MathF.Floor((1f + atk / 100f) * rAbility.ATK);
        if (Talent(DamageTalent) is { } damage)
            rAbility.ATK = (int)MathF.Floor((1f + damage / 100f) * rAbility.ATK);
        // Critical talents are percent points added as fractions, so a value of 5 adds 0.05; they
        // do not scale what is there.
        if (Talent(CritChanceTalent) is { } chance)
            rAbility.Crit += chance / 100f;
        if (Talent(CritDamageTalent) is { } critDamage)
            rAbility.CritDamage += critDamage / 100f;
    }

    public void GetElementTalentBonuses(List<ElementAttack> rElementAttacks)
    {
        if (Talent(ElementDamageTalent) is not { } bonus)
            return;
        // Adds to each element in place, so a second call on the same list would add the bonus
        // again.
        foreach (var element in rElementAttacks)
            element.additionValue += bonus / 100f;
    }

    /// <summary>
    /// Null means no talent value, which a caller can tell from a real 0; a value of 12.9 becomes
    /// 12.
    /// </summary>
    public int? ExtraDamageTalentValue => Talent(ExtraDamageTalent) is { } v ? (int)MathF.Truncate(v) : null;

    /// <summary>The lane has no maze path: no monster walks one.</summary>
    public bool IsMazeMonster(GameObject rMonster) => false;

    public Vector3? MazePointBefore(GameObject rMonster) => null;

    private static float? Talent(int rTalent) => ConstructionHome.TalentValue(rTalent);
}
