using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The equipment stat and skill rows of one game scene by id, with their values at an equipment's stored level
/// (for the home's armour, hit points, regeneration and thorns) and their rich-text descriptions. An unknown id
/// or a level outside the rows is logged and reads as 0 or an empty text, so one bad reference costs one line
/// of a card, not the battle.
/// </summary>
public sealed class FieldManager : SingletonComponent<FieldManager>
{
    private const string LogPrefix = "[FieldManager] ";

    private Dictionary<string, EquipmentStatsInfo> mStatsDic = [];
    private Dictionary<string, EquipmentSkillInfo> mSkillDic = [];

    public IReadOnlyDictionary<string, EquipmentStatsInfo> StatsDic => mStatsDic;
    public IReadOnlyDictionary<string, EquipmentSkillInfo> SkillDic => mSkillDic;

    /// <summary>Indexes the loaded stat and skill rows; a repeated id keeps its first row.</summary>
    public void Init()
    {
        var tables = MenuTables.Current;
        if (tables is null)
        {
            Log.Error(LogPrefix + "静态表尚未加载");
            return;
        }
        var fields = tables.EquipmentFieldExcelData;
        mStatsDic = Index(fields.AllEquipmentFieldInfos, s => s.StatsID);
        mSkillDic = Index(fields.AllEquipmentSkillInfos, s => s.SkillID);
    }

    /// <summary>The stat's value at the equipment's stored level.</summary>
    public float GetTargetStatsValue(int rEquipmentID, string rStatsID) =>
        Stats(rStatsID) is { } stats ? StoredLevelValue(stats.LevelValues, rEquipmentID, rStatsID) : 0f;

    public float GerArmorValue(int rEquipmentID, string rStatsID) =>
        StatsOfType(EEquipmentStatsType.Armor, rEquipmentID, rStatsID);

    public float GetAddHPValue(int rEquipmentID, string rStatsID) =>
        StatsOfType(EEquipmentStatsType.HP, rEquipmentID, rStatsID);

    public float GetHPRegenValue(int rEquipmentID, string rStatsID) =>
        StatsOfType(EEquipmentStatsType.HPRegen, rEquipmentID, rStatsID);

    public float GetThistlesArmorValue(int rEquipmentID, string rSkillID) =>
        Skill(rSkillID) is { EquipmentSkillType: EEquipmentSkillType.GetThistlesArmor } skill
            ? StoredLevelValue(skill.LevelValues, rEquipmentID, rSkillID)
            : 0f;

    public string GetStatsDescription(string rStatsID, int rLevel) =>
        Stats(rStatsID) is { } stats && HasLevels(stats.LevelValues, rLevel, false, rStatsID)
            ? TableDescriptions.Stats(stats, rLevel)
            : "";

    public string GetStatsAndNextDescription(string rStatsID, int rLevel) =>
        Stats(rStatsID) is { } stats && HasLevels(stats.LevelValues, rLevel, true, rStatsID)
            ? TableDescriptions.StatsAndNext(stats, rLevel)
            : "";

    public string GetSkillDescription(string rSkillID, int rLevel) =>
        Skill(rSkillID) is { } skill && HasLevels(skill.LevelValues, rLevel, false, rSkillID)
            ? TableDescriptions.Skill(skill, rLevel)
            : "";

    public string GetSkillAndNextDescription(string rSkillID, int rLevel) =>
        Skill(rSkillID) is { } skill && HasLevels(skill.LevelValues, rLevel, true, rSkillID)
            ? TableDescriptions.SkillAndNext(skill, rLevel)
            : "";

    /// <summary>A gem's line: its rarity's icon, then its description with the value of that rarity.</summary>
    public string GetGemDescription(GemInfo rGemInfo, ERarityLevel rRarityLevel)
    {
        if ((int)rRarityLevel >= 0 && (int)rRarityLevel < rGemInfo.Values.Length)
            return TableDescriptions.Gem(rGemInfo, rRarityLevel);
        Log.Error(LogPrefix + "宝石 " + rGemInfo.GemID + " 没有稀有度 " + rRarityLevel + " 的数值");
        return "";
    }

    private float StatsOfType(EEquipmentStatsType rType, int rEquipmentID, string rStatsID) =>
        Stats(rStatsID) is { } stats && stats.EquipmentStatsType == rType
            ? StoredLevelValue(stats.LevelValues, rEquipmentID, rStatsID)
            : 0f;

    private EquipmentStatsInfo? Stats(string rStatsID)
    {
        if (mStatsDic.TryGetValue(rStatsID, out var stats))
            return stats;
        Log.Error(LogPrefix + "没有属性 " + rStatsID);
        return null;
    }

    private EquipmentSkillInfo? Skill(string rSkillID)
    {
        if (mSkillDic.TryGetValue(rSkillID, out var skill))
            return skill;
        Log.Error(LogPrefix + "没有技能 " + rSkillID);
        return null;
    }

    private static float StoredLevelValue(float[] rValues, int rEquipmentID, string rFieldID)
    {
        var level = GameData.GetEquipmentLevel(rEquipmentID);
        return HasLevels(rValues, level, false, rFieldID) ? rValues[level] : 0f;
    }

    /// <summary>
    /// Whether the row holds a value at the level, and with <paramref name="rWithNext"/> also the next one where
    /// the text shows it (below the top level). A hand-edited save can store any level.
    /// </summary>
    private static bool HasLevels(float[] rValues, int rLevel, bool rWithNext, string rFieldID)
    {
        var top = rWithNext && rLevel < EquipmentLevels.MaxLevel ? rLevel + 1 : rLevel;
        if (rLevel >= 0 && top < rValues.Length)
            return true;
        Log.Error(LogPrefix + rFieldID + " 没有等级 " + Invariant.Text(rLevel) + " 的数值");
        return false;
    }

    private static Dictionary<string, T> Index<T>(IEnumerable<T> rRows, Func<T, string> rKey)
    {
        var map = new Dictionary<string, T>();
        foreach (var row in rRows)
            if (!map.TryAdd(rKey(row), row))
                Log.Error(LogPrefix + "id 重复: " + rKey(row));
        return map;
    }
}
