using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Progression;

/// <summary>
/// The talents' state and battle bonuses. It keeps nothing of its own: every call reads the stored flags and
/// levels, so a purchase on the talent page acts in the very next shot. It serves the home and the battle as
/// their talent source.
/// </summary>
public sealed class TalentManager : SingletonComponent<TalentManager>, IHomeTalents
{
    /// <summary>Talents whose value is a count, seconds or hit points rather than a percent.</summary>
    private static readonly PlayerTalentType[] sPlainTalents =
    [
        PlayerTalentType.BeginElement,
        PlayerTalentType.FusionElement,
        PlayerTalentType.HpRegen,
        PlayerTalentType.StunEnemy,
        PlayerTalentType.ResistAttack,
        PlayerTalentType.ExtraDamage,
    ];

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance)
            World.Current?.SetService<IHomeTalents>(this);
    }

    public static bool GetTalentUnlockState(PlayerTalentType rTalent) =>
        GameData.PlayerTalentState((int)rTalent, false, false);

    /// <summary>Stores the talent as unlocked whatever the flag says: nothing ever locks a talent again.</summary>
    public static void SetTalentUnlockState(PlayerTalentType rTalent, bool state) =>
        GameData.PlayerTalentState((int)rTalent, true, true);

    public static int Level(PlayerTalentType rTalent) => GameData.PlayerTalentLevel((int)rTalent, false, 0);

    /// <summary>The row's value at the stored level, the level clamped to the row.</summary>
    public static float Value(PlayerTalentType rTalent)
    {
        var row = TalentData.Instance.GetSignData((int)rTalent);
        if (row is null || row.Values.Length == 0)
            return 0f;
        return row.Values[Math.Clamp(Level(rTalent), 0, row.Values.Length - 1)];
    }

    public static string GetTalentDescription(PlayerTalentType rTalent)
    {
        var row = TalentData.Instance.GetSignData((int)rTalent);
        if (row is null)
            return "";
        var value = Invariant.Text(Value(rTalent));
        var shown = sPlainTalents.Contains(rTalent)
            ? Invariant.Format("<color=#FF8E09>{0}</color>", value)
            : Invariant.Format("<color=#FF8E09>{0}%</color>", value);
        return row.Description.Replace("[]", shown);
    }

    /// <summary>Atk, then Damage on the raised ATK, each rounded down; then the two critical talents.</summary>
    public static void AddTalentBonus(ref ActorAbility rAbility)
    {
        if (GetTalentUnlockState(PlayerTalentType.Atk))
            rAbility.ATK = (int)MathF.Floor((1f + Value(PlayerTalentType.Atk) / 100f) * rAbility.ATK);
        if (GetTalentUnlockState(PlayerTalentType.Damage))
            rAbility.ATK = (int)MathF.Floor((1f + Value(PlayerTalentType.Damage) / 100f) * rAbility.ATK);
        if (GetTalentUnlockState(PlayerTalentType.CritChance))
            rAbility.Crit += Value(PlayerTalentType.CritChance) / 100f;
        if (GetTalentUnlockState(PlayerTalentType.CritDamage))
            rAbility.CritDamage += Value(PlayerTalentType.CritDamage) / 100f;
    }

    /// <summary>The fruit page's talent part: the Atk bonus alone, and the critical talents; Damage is not shown.</summary>
    public static void GetInfoAbility(ref ActorAbility rAbility, float Baseatk)
    {
        if (GetTalentUnlockState(PlayerTalentType.Atk))
            rAbility.ATK = (int)MathF.Floor(Value(PlayerTalentType.Atk) / 100f * Baseatk);
        if (GetTalentUnlockState(PlayerTalentType.CritChance))
            rAbility.Crit += Value(PlayerTalentType.CritChance) / 100f;
        if (GetTalentUnlockState(PlayerTalentType.CritDamage))
            rAbility.CritDamage += Value(PlayerTalentType.CritDamage) / 100f;
    }

    public static void GetElementTalentBonuses(List<ElementAttack> rElementAttacks)
    {
        if (!GetTalentUnlockState(PlayerTalentType.ElementDamage))
            return;
        var bonus = Value(PlayerTalentType.ElementDamage) / 100f;
        foreach (var element in rElementAttacks)
            element.additionValue += bonus;
    }

    bool IHomeTalents.IsUnlocked(int rTalent) => GetTalentUnlockState((PlayerTalentType)rTalent);

    float IHomeTalents.Value(int rTalent) => Value((PlayerTalentType)rTalent);
}
