/*
 * Tests how EquipmentManager and FieldManager index the equipment tables and turn stored levels
 * into values and texts. One test goes through a full lobby start; the others load the tables
 * themselves inside a GameTestWorld, mostly through IndexedShippedTables. The tables must be
 * initialised before the managers, which build their maps from them. Levels come from GameData or
 * Prefs, so a test stores them before it asks for a value.
 */
using Pipguard.Engine.Content;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Data;

public class EquipmentManagerTests
{
    [Fact]
    public void SceneStartLiftsStoredLevelsBelowOneAndIndexesBothManagers()
    {
        using var stage = new LobbyStage(rSaved: () =>
        {
            // The level below one must be lifted to 1, while the valid 7 must stay. Item 1001 is
            // left unset and has to read as 1 as well.
            GameData.SetEquipmentLevel(1002, -3);
            GameData.SetEquipmentLevel(1003, 7);
        });
        var table = ExcelDataManager.Instance!.EquipmentExcelData;
        var fields = ExcelDataManager.Instance.EquipmentFieldExcelData;

        Assert.Equal(
            (1, 1, 7),
            (GameData.GetEquipmentLevel(1001), GameData.GetEquipmentLevel(1002), GameData.GetEquipmentLevel(1003))
        );
        Assert.All(table.allEquipmentResource, e => Assert.True(GameData.GetEquipmentLevel(e.EquipmentID) >= 1));
        var equipment = EquipmentManager.Instance!;
        Assert.Equal(table.allEquipmentResource.Length, equipment.EquipmentInfoDic.Count);
        // The manager hands out the table's own array, so a change through one is seen through the
        // other.
        Assert.Same(table.allEquipmentUpgradeInfos, equipment.AllUpgradeInfos);
        Assert.Equal(fields.AllEquipmentFieldInfos.Length, FieldManager.Instance!.StatsDic.Count);
        Assert.Equal(fields.AllEquipmentSkillInfos.Length, FieldManager.Instance.SkillDic.Count);
    }

    [Fact]
    public void MapsFollowTableOrderAndKeepTheFirstOfARepeatedId()
    {
        using var game = new GameTestWorld(withSave: false);
        // Row 1 gets an id below the first row's and row 2 repeats the first id, so neither sorting nor a
        // last-one-wins map passes.
        var tables = new ExcelDataManager(
            ShippedTables.WithCells(TablePaths.Equipment, (1, "EquipmentID", "999"), (2, "EquipmentID", "1001"))
        );
        new GameObject(nameof(ExcelDataManager)).AddComponent(tables);
        tables.Init();
        var equipment = new GameObject(nameof(EquipmentManager)).AddComponent<EquipmentManager>();
        equipment.Init();

        var rows = tables.EquipmentExcelData.allEquipmentResource;
        // Row 2 repeats id 1001 and drops out; the other ids stay in row order, with 999 second
        // although it is the smallest.
        var expected = rows.Where((_, i) => i != 2).Select(e => e.EquipmentID).ToArray();
        Assert.Equal(expected, equipment.EquipmentInfoDic.Keys);
        // The first row keeps the repeated id, and an unknown id gives null instead of throwing.
        Assert.Same(rows[0], equipment.GetEquipmentResourceInfo(1001));
        Assert.Null(equipment.GetEquipmentResourceInfo(424242));
        Assert.Equal([1001, 999, 1004], equipment.AllEquipmentRarityLevelDic[ERarityLevel.Common].Take(3));
        // The sequences are compared in order, so each rarity's list must follow the table too,
        // not just hold the right ids.
        foreach (var (rarity, ids) in equipment.AllEquipmentRarityLevelDic)
            Assert.Equal(expected.Where(id => equipment.EquipmentInfoDic[id].RarityLevel == rarity), ids);
        Assert.True(game.Logged("1001"));
    }

    [Fact]
    public void CardDrawsOnlyUnlockedRarities()
    {
        using var game = new GameTestWorld(withSave: false);
        var equipment = IndexedShippedTables().Equipment;
        GameData.SetEquipmentUnlock(ERarityLevel.Rare);

        // 400 draws leave practically no chance that an allowed rarity is missed, so the set can
        // be compared exactly. Common is expected although only Rare was unlocked.
        var drawn = Enumerable.Range(0, 400).Select(_ => equipment.CardRandomGetEquipment()).ToHashSet();

        var rarities = drawn.Select(id => equipment.GetEquipmentResourceInfo(id)!.RarityLevel).ToHashSet();
        Assert.Equal([ERarityLevel.Common, ERarityLevel.Rare], rarities.Order());
    }

    [Theory]
    // the stat kind, and whether the armour, hit-point and regeneration values read it
    [InlineData(EEquipmentStatsType.Armor, true, false, false)]
    [InlineData(EEquipmentStatsType.HP, false, true, false)]
    [InlineData(EEquipmentStatsType.HPRegen, false, false, true)]
    [InlineData(EEquipmentStatsType.ATK, false, false, false)]
    public void HomeValuesReadTheirOwnStatKindAtTheStoredLevel(
        EEquipmentStatsType rType,
        bool rArmor,
        bool rHp,
        bool rRegen
    )
    {
        using var game = new GameTestWorld(withSave: false);
        var fields = IndexedShippedTables().Fields;
        var stats = fields.StatsDic.Values.First(s => s.EquipmentStatsType == rType);
        GameData.SetEquipmentLevel(1005, 6);
        // LevelValues is indexed by the level itself, so level 6 reads element 6, not element 5.
        var value = stats.LevelValues[6];
        // Makes sure the test can tell levels apart: if levels 1 and 6 had equal values, a read at
        // the wrong level would pass.
        Assert.NotEqual(stats.LevelValues[1], value);

        Assert.Equal(value, fields.GetTargetStatsValue(1005, stats.StatsID));
        // All three getters are given the same stat id; a getter of another kind must return 0
        // rather than the value. For ATK all three are 0, although the general getter above still
        // finds the value.
        Assert.Equal(
            (rArmor ? value : 0f, rHp ? value : 0f, rRegen ? value : 0f),
            (
                fields.GerArmorValue(1005, stats.StatsID),
                fields.GetAddHPValue(1005, stats.StatsID),
                fields.GetHPRegenValue(1005, stats.StatsID)
            )
        );
    }

    [Fact]
    public void ThornsReadOnlyTheThornsSkill()
    {
        using var game = new GameTestWorld(withSave: false);
        var fields = IndexedShippedTables().Fields;
        var thorns = fields.SkillDic.Values.First(s => s.EquipmentSkillType == EEquipmentSkillType.GetThistlesArmor);
        var other = fields.SkillDic.Values.First(s => s.EquipmentSkillType != EEquipmentSkillType.GetThistlesArmor);
        GameData.SetEquipmentLevel(1001, 4);

        // The skill's kind decides, not the item: the same item at the same level gives 0 for any
        // other skill.
        Assert.Equal(thorns.LevelValues[4], fields.GetThistlesArmorValue(1001, thorns.SkillID));
        Assert.Equal(0f, fields.GetThistlesArmorValue(1001, other.SkillID));
    }

    [Fact]
    public void BadReferencesReadAsNothingAndAreLogged()
    {
        using var game = new GameTestWorld(withSave: false);
        var fields = IndexedShippedTables().Fields;
        var stats = fields.StatsDic.Keys.First();
        var skill = fields.SkillDic.Keys.First();
        // A hand-edited save may hold any level.
        Prefs.SetString("EquipmentLevel_1001", "50");

        // Level 50 lies outside the value list, which must give 0 and not an index error.
        Assert.Equal(0f, fields.GetTargetStatsValue(1001, stats));
        Assert.Equal(0f, fields.GetTargetStatsValue(1002, "S99_9"));
        Assert.Equal(0f, fields.GetThistlesArmorValue(1002, "K99"));
        Assert.Equal("", fields.GetStatsAndNextDescription(stats, EquipmentLevels.MaxLevel + 1));
        Assert.Equal("", fields.GetSkillDescription(skill, -1));
        // Five bad reads above, five errors: each is logged once, whether the level or the id was
        // wrong.
        Assert.Equal(5, game.LogSink.Of(LogLevel.Error).Count());

        // The top level has a value but no next one, and its text shows none.
        Assert.DoesNotContain("green", fields.GetStatsAndNextDescription(stats, EquipmentLevels.MaxLevel));
        // "green" marks the next level's value, so one level below the top must still show it.
        Assert.Contains("green", fields.GetSkillAndNextDescription(skill, EquipmentLevels.MaxLevel - 1));
    }

    /// <summary>
    /// Loads the shipped tables first and then both managers, since their Init takes no tables and
    /// finds them through the ExcelDataManager component. The caller must already have a
    /// GameTestWorld open, as game objects are created here.
    /// </summary>
    private static (EquipmentManager Equipment, FieldManager Fields) IndexedShippedTables()
    {
        var tables = new ExcelDataManager(ShippedTables.Get);
        new GameObject(nameof(ExcelDataManager)).AddComponent(tables);
        tables.Init();
        var equipment = new GameObject(nameof(EquipmentManager)).AddComponent<EquipmentManager>();
        equipment.Init();
        var fields = new GameObject(nameof(FieldManager)).AddComponent<FieldManager>();
        fields.Init();
        return (equipment, fields);
    }
}
