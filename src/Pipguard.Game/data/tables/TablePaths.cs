/*
 * Gives the resource paths that TableLoader hands to its TableLookup and that TableRules quotes as
 * the source when a fault concerns a whole sheet. Fixed tables are constants, while the path of a
 * level's wave table is built from its number by LevelWaves. A path the lookup does not know
 * raises no exception in the loader; it is recorded as missing.
 */
namespace Pipguard.Game.Data;

/// <summary>Resource paths of the tables. Some containers span two sheets so that each sheet stays one flat list.</summary>
public static class TablePaths
{
    public const string Fruits = "Excels/FruitData";
    public const string Heroes = "Excels/HeroData";
    /// <summary>
    /// Joined to the hero sheet by HeroIndex when the loader builds the heroes.
    /// </summary>
    public const string HeroLevels = "Excels/HeroLevelData";
    public const string Equipment = "Excels/EquipmentResourceAsset";
    /// <summary>
    /// One price list by level, shared by the whole equipment sheet.
    /// </summary>
    public const string EquipmentUpgrades = "Excels/EquipmentUpgradeData";
    public const string EquipmentStats = "Excels/EquipmentFieldAsset";
    public const string EquipmentSkills = "Excels/EquipmentSkillAsset";
    public const string LevelRewards = "Excels/LevelRewardAsset";
    public const string WorkHomes = "Excels/WorkHomeInfoData";
    public const string Gems = "Excels/GemInfoData";
    public const string GemRarities = "Excels/GemRarityData";
    public const string ProgressPrizes = "Excels/ProgressPrizeData";
    public const string ProgressPrizeTypes = "Excels/ProgressPrizeTypeData";
    public const string Monsters = "Excels/MonsterInfoData";
    public const string NewFruits = "Excels/NewFruitInfoData";
    public const string Quests = "Excels/QuestData";
    public const string LevelQuests = "Excels/LevelQuestData";
    public const string LevelWaveAwards = "Excels/LevelWaveAwardData";
    public const string Goods = "Excels/GoodsData";
    public const string SignAwards = "Excels/SignAwardData";
    public const string BossChallenge = "Excels/BossChallengeData";
    public const string EndLessChallenge = "Excels/EndLessChallengeData";
    public const string WeaponMaster = "Excels/WeaponMasterData";

    /// <summary>Table 0 is the very first battle; 1..60 the levels.</summary>
    public const int LevelTableCount = 60;

    /// <summary>
    /// LevelWaves(12) gives "Excels/MonsterCreateData12". The number is not checked here; with
    /// table 0 included, 0 to 60 makes 61 tables.
    /// </summary>
    public static string LevelWaves(int rTable) => "Excels/MonsterCreateData" + Invariant.Text(rTable);

    public static readonly string[] ModeWaves = [BossChallenge, EndLessChallenge, WeaponMaster];
}
