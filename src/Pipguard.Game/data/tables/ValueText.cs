namespace Pipguard.Game.Data;

/// <summary>How table values read in descriptions: plain numbers or whole percents.</summary>
public static class ValueText
{
    /// <summary>Digits kept after value x 100 before cutting, so 0.53 reads "53%" and not the float error's "52%".</summary>
    private const int PercentRoundingDigits = 3;
    private const float Thousand = 1_000f;
    private const float ShortThreshold = 10_000f;
    private const float Million = 1_000_000f;
    private const float Billion = 1_000_000_000f;

    public static string Plain(float rValue) => Invariant.Text(rValue);

    public static string Percent(float rValue) =>
        KeepTwoDecimal((float)Math.Round(rValue * 100d, PercentRoundingDigits)) + "%";

    /// <summary>
    /// The short number text: above 10 000 it is written in thousands ("10.00K"), above a million in millions, above
    /// a thousand million in "B"; smaller values are cut toward zero.
    /// </summary>
    public static string KeepTwoDecimal(float rValue) =>
        rValue > Billion ? Invariant.Format(rValue / Billion, "f2") + "B"
        : rValue > Million ? Invariant.Format(rValue / Million, "f2") + "M"
        : rValue > ShortThreshold ? Invariant.Format(rValue / Thousand, "f2") + "K"
        : Invariant.Text((long)Math.Truncate(rValue));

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
