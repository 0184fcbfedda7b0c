/*
 * Builds display strings by putting coloured level values into table texts. Stat texts get the
 * value appended, while skill and gem texts have it put in place of a marker. The variants ending
 * in AndNext also show the next level's value in green brackets, except at the top level.
 * ValueText does the number formatting and decides from the stat or skill kind whether a value is
 * a percentage.
 */
namespace Pipguard.Game.Data;

/// <summary>Rich-text descriptions of equipment stats, skills and gems for the cards and the equipment and gem screens.</summary>
public static class TableDescriptions
{
    private const string ValueOpen = "<color=#FF8E09>";
    private const string NextOpen = "<color=green>(";
    private const string NextClose = ")</color>";
    private const string Close = "</color>";
    private const string ValueMarker = "[]";
    private const string IconMarker = "<>";

    public static string Stats(EquipmentStatsInfo rStats, int rLevel) =>
        rStats.Description + " " + ValueOpen + StatValue(rStats, rLevel) + Close + " ";

    /// <summary>
    /// At MaxLevel the next value is left out, since rLevel + 1 would lie past the last level.
    /// </summary>
    public static string StatsAndNext(EquipmentStatsInfo rStats, int rLevel) =>
        rLevel >= EquipmentLevels.MaxLevel
            ? rStats.Description + " " + ValueOpen + StatValue(rStats, rLevel) + Close
            : rStats.Description
                + " "
                + ValueOpen
                + StatValue(rStats, rLevel)
                + Close
                + NextOpen
                + StatValue(rStats, rLevel + 1)
                + NextClose;

    public static string Skill(EquipmentSkillInfo rSkill, int rLevel) => SkillText(rSkill, rLevel, withNext: false);

    public static string SkillAndNext(EquipmentSkillInfo rSkill, int rLevel) =>
        SkillText(rSkill, rLevel, withNext: rLevel < EquipmentLevels.MaxLevel);

    /// <summary>
    /// The rarity serves twice: its member name is the sprite name and its number is the index into
    /// Values, so renaming a member changes the sprite asked for.
    /// </summary>
    public static string Gem(GemInfo rGem, ERarityLevel rRarity) =>
        "<sprite name="
        + rRarity
        + ">"
        + rGem.Description.Replace(
            ValueMarker,
            ValueOpen + ValueText.Of(rGem.Values[(int)rRarity], ValueText.IsPercent(rGem.GemSkillType)) + Close
        );

    /// <summary>
    /// With value texts 12 and 15, "Adds [] damage" shows as "Adds 12(15) damage", colours aside. A
    /// text without a marker shows no value.
    /// </summary>
    private static string SkillText(EquipmentSkillInfo rSkill, int rLevel, bool withNext)
    {
        var percent = ValueText.IsPercent(rSkill.EquipmentSkillType);
        var value = ValueOpen + ValueText.Of(rSkill.LevelValues[rLevel], percent) + Close;
        // The next entry is read only under this flag, which SkillAndNext clears at the top level.
        if (withNext)
            value += NextOpen + ValueText.Of(rSkill.LevelValues[rLevel + 1], percent) + NextClose;
        return rSkill
            .Description.Replace(ValueMarker, value)
            .Replace(IconMarker, "<sprite name=" + rSkill.EquipmentSkillType + ">");
    }

    private static string StatValue(EquipmentStatsInfo rStats, int rLevel) =>
        ValueText.Of(rStats.LevelValues[rLevel], ValueText.IsPercent(rStats.EquipmentStatsType));
}
