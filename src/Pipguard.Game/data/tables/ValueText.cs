namespace Pipguard.Game.Data;

/// <summary>How table values read in descriptions: plain numbers or whole percents.</summary>
public static class ValueText
{
    /// <summary>Digits kept after value x 100 before cutting, so 0.53 reads "53%" and not the float error's "52%".</summary>
    private const int PercentRoundingDigits = 3;

    public static string Plain(float rValue) => Invariant.Text(rValue);

    public static string Percent(float rValue) =>
        KeepTwoDecimal((float)Math.Round(rValue * 100d, PercentRoundingDigits)) + "%";

    /// <summary>The short number text of the whole game.</summary>
    public static string KeepTwoDecimal(float rValue) => Foundation.NumberRegular.KeepTwoDecimal(rValue);

    public static bool IsPercent(EEquipmentStatsType rType) =>
        rType is not (EEquipmentStatsType.ATK or EEquipmentStatsType.HPRegen or EEquipmentStatsType.Armor);

    public static bool IsPercent(EEquipmentSkillType rType) =>
        (int)rType
            is <= (int)EEquipmentSkillType.PerAttackProbabilityGetElementBuff
                or (>= (int)EEquipmentSkillType.ExtraDamageToFullHP1 and <= (int)EEquipmentSkillType.ExtraDamageToBoss);

    public static bool IsPercent(EGemSkillType rType) =>
        rType is not (EGemSkillType.Per10HPCreateAerolite or EGemSkillType.AddHomeMaxHP or EGemSkillType.Invulnerable);

    public static string Of(float rValue, bool rPercent) => rPercent ? Percent(rValue) : Plain(rValue);
}
