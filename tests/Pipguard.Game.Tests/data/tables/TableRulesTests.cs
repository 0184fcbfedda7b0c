/*
 * Runs the table rules over the shipped tables, then over copies with one cell spoiled or a table
 * withheld, and looks at the problems they return. The rules take a lookup from path to table, so
 * a test can change one table while the others still come from the shared bundle.
 */
namespace Pipguard.Game.Tests.Data;

public class TableRulesTests
{
    [Fact]
    public void ShippedTablesBreakNoRule()
    {
        // Compared as text, so that a failure prints the messages themselves.
        Assert.Empty(TableRules.Check(ShippedTables.Get).Select(p => p.ToString()));
    }

    /// <summary>
    /// Each case gives a table, a row, a column, the new cell text and a fragment of the expected
    /// message. Rows count from zero here and in the messages: spoiling row 21 of NewFruitInfoData
    /// is reported as "row 21".
    /// </summary>
    [Theory]
    [InlineData("Excels/FruitData", 3, "OwnTypes", "3|2", "row 3 must be the single fruit")]
    [InlineData("Excels/FruitData", 12, "OwnTypes", "0|2", "no actor for the kinds 0|6")]
    [InlineData("Excels/FruitData", 8, "ID", "10001", "fruit id 10001 is used twice")]
    [InlineData("Excels/HeroLevelData", 0, "UpgradeNeedMoneyAmount", "450", "at most 500 coins")]
    [InlineData("Excels/EquipmentResourceAsset", 1, "SkillIDs", "K05|K06", "two skills of the buff kind")]
    [InlineData("Excels/EquipmentResourceAsset", 2, "StatsIDs", "S99_0", "stat 'S99_0' is not in")]
    [InlineData("Excels/MonsterInfoData", 0, "Name", "Slime", "must be 'TemplatePart_ShownName'")]
    [InlineData("Excels/MonsterCreateData5", 0, "CreateMonsterCount", "1|1", "not MonsterAmount")]
    [InlineData("Excels/MonsterCreateData5", 0, "CreateMonsterId", "4001|1005", "summoned object 4001")]
    [InlineData("Excels/BossChallengeData", 0, "Flexiblefield2", "Gold", "must name the reward")]
    [InlineData("Excels/ProgressPrizeData", 1, "UnLockCondition", "9-5", "claimable after two wins")]
    [InlineData("Excels/ProgressPrizeData", 2, "PrizeType", "0", "hero 2 can only come from the road")]
    [InlineData("Excels/LevelRewardAsset", 4, "FruitAmountArrays1", "9|3", "a defeat reads them as a range")]
    [InlineData("Excels/GemInfoData", 0, "GemID", "Gem,00", "GemID must be set")]
    [InlineData("Excels/NewFruitInfoData", 21, "Id", "2003", "row 21 must hold id 2002")]
    [InlineData("Excels/QuestData", 0, "EventType", "Event_1", "nothing sends Event_1")]
    [InlineData("Excels/GoodsData", 0, "RarityIcon", "Plain", "must be a rarity name")]
    [InlineData("Excels/WorkHomeInfoData", 0, "Cost", "ten", "Cost 'ten' is not an integer")]
    public void BrokenCellIsReportedWithItsLine(string rPath, int rRow, string rColumn, string rValue, string rExpected)
    {
        var problems = TableRules.Check(ShippedTables.WithCell(rPath, rRow, rColumn, rValue));

        // Exactly one message may hold the fragment. Other problems that the same edit causes are
        // let through, since they don't match it.
        var problem = Assert.Single(problems, p => p.Message.Contains(rExpected, StringComparison.Ordinal));
        Assert.Contains(rPath, problem.Source, StringComparison.Ordinal);
    }

    [Fact]
    public void MissingTablesAreAllListed()
    {
        // A null from the lookup means the table is missing. Two are withheld to show that the
        // check goes on after the first one.
        var problems = TableRules.Check(p =>
            p is "Excels/GoodsData" or "Excels/MonsterCreateData60" ? null : ShippedTables.Get(p)
        );

        Assert.Contains(problems, p => p.ToString() == "Excels/GoodsData: table is missing");
        Assert.Contains(problems, p => p.ToString() == "Excels/MonsterCreateData60: table is missing");
    }
}
