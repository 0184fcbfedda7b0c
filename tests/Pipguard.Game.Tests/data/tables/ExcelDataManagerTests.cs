/*
 * Tests loading the tables through ExcelDataManager and the card draw in EquipmentDraw. The
 * manager gets its text from a function that maps a table path to its content, so a test can swap
 * a cell or leave out a table. The draw gets its random numbers and its lock check as functions as
 * well, which lets tests fix the roll and record exactly what was asked. No game world is needed.
 */
namespace Pipguard.Game.Tests.Data;

public class ExcelDataManagerTests
{
    [Fact]
    public void LoadsTheShippedTablesAtFullSize()
    {
        var tables = new ExcelDataManager(ShippedTables.Get);
        tables.Init();

        Assert.Equal(119, tables.FruitResourceDic.Count);
        Assert.All(tables.HeroExcelData.AllHeroes, h => Assert.Equal(20, h.AllInfos.Length));
        Assert.Equal(21, tables.EquipmentExcelData.allEquipmentUpgradeInfos.Length);
        Assert.Equal(140, tables.LoadNewFruits().NewFruits.Length);
        Assert.Equal(61, tables.LoadMonsterInfo().MonsterInfoList.Length);
    }

    [Fact]
    public void EachMonsterLoadHandsOutFreshRows()
    {
        var tables = new ExcelDataManager(ShippedTables.Get);
        var first = tables.LoadMonsterInfo().MonsterInfoList[0];
        // If loads shared their rows, this change would come back in the next load and the values
        // would be equal.
        first.HpTrigger = 0.1f;

        Assert.NotEqual(0.1f, tables.LoadMonsterInfo().MonsterInfoList[0].HpTrigger);
    }

    [Fact]
    public void BadCellDropsItsRowAndMissingTableStops()
    {
        var errors = new List<string>();
        using var sink = Log.AddSink(new ListSink(errors));
        var tables = new ExcelDataManager(ShippedTables.WithCell("Excels/FruitData", 8, "ID", "x8"));
        tables.Init();

        Assert.Equal(118, tables.FruitResourceDic.Count);
        Assert.Contains(errors, e => e.Contains("FruitData.csv:10", StringComparison.Ordinal) && e.Contains("'x8'"));

        // A null text means the table is missing. Unlike a bad cell, that ends Init with an
        // exception naming the path.
        var missing = new ExcelDataManager(p => p == "Excels/GemInfoData" ? null : ShippedTables.Get(p));
        var error = Assert.Throws<TableLoadException>(missing.Init);
        Assert.Contains("Excels/GemInfoData", error.Message);
    }

    /// <summary>
    /// Each pair of rows sits on the two sides of a limit. With rolls from 0 to 99 the bands are 35
    /// Common, 25 Enhanced, 20 Rare, 12 Epic and 8 Legendary.
    /// </summary>
    [Theory]
    [InlineData(34, ERarityLevel.Common)]
    [InlineData(35, ERarityLevel.Enhanced)]
    [InlineData(59, ERarityLevel.Enhanced)]
    [InlineData(60, ERarityLevel.Rare)]
    [InlineData(79, ERarityLevel.Rare)]
    [InlineData(80, ERarityLevel.Epic)]
    [InlineData(91, ERarityLevel.Epic)]
    [InlineData(92, ERarityLevel.Legendary)]
    public void CardRarityByRoll(int rRoll, ERarityLevel rRarity) =>
        Assert.Equal(rRarity, EquipmentDraw.RarityOf(rRoll));

    [Fact]
    public void LockedRarityStepsDown()
    {
        EquipmentResourceInfo[] items =
        [
            new() { EquipmentID = 1001, RarityLevel = ERarityLevel.Common },
            new() { EquipmentID = 3001, RarityLevel = ERarityLevel.Rare },
            new() { EquipmentID = 4001, RarityLevel = ERarityLevel.Epic },
        ];

        // The second argument tells whether a rarity is locked; the third answers 85 when asked
        // for a number out of 100 and index 0 otherwise. 85 means Epic, which is locked, so the
        // draw steps down to Rare.
        Assert.Equal(3001, EquipmentDraw.Draw(items, r => r == ERarityLevel.Epic, n => n == 100 ? 85 : 0));
        // 95 means Legendary, which no item has; Epic and Rare are locked, so it goes down to
        // Common.
        Assert.Equal(1001, EquipmentDraw.Draw(items, r => r != ERarityLevel.Common, n => n == 100 ? 95 : 0));
    }

    /// <summary>Rarities interleaved, a higher one first, so table order and rarity order differ.</summary>
    private static readonly EquipmentResourceInfo[] Interleaved =
    [
        new() { EquipmentID = 1001, RarityLevel = ERarityLevel.Common },
        new() { EquipmentID = 4001, RarityLevel = ERarityLevel.Epic },
        new() { EquipmentID = 3001, RarityLevel = ERarityLevel.Rare },
        new() { EquipmentID = 1002, RarityLevel = ERarityLevel.Common },
        new() { EquipmentID = 3002, RarityLevel = ERarityLevel.Rare },
    ];

    /// <summary>
    /// The ids of a rarity keep table order even when rarities interleave, and a draw asks the stream for the roll
    /// and then for one index among the ids offered, and nothing more: a seed deals the same cards.
    /// </summary>
    [Theory]
    [InlineData(70, "", 1, 3002, "100 2")]
    [InlineData(85, "Epic", 0, 3001, "100 2")]
    [InlineData(95, "", 0, 4001, "100 1")]
    [InlineData(40, "", 1, 1002, "100 2")]
    [InlineData(99, "Enhanced Rare Epic Legendary", 0, 1001, "100 2")]
    public void DrawPicksInTableOrderWithOneRollAndOneIndex(
        int rRoll,
        string rLocked,
        int rIndex,
        int rExpected,
        string rAsked
    )
    {
        // An empty text must give no locks; without RemoveEmptyEntries it would yield one empty
        // name, which Enum.Parse rejects.
        var locked = rLocked
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(Enum.Parse<ERarityLevel>)
            .ToList();
        var asked = new List<int>();

        var id = EquipmentDraw.Draw(
            Interleaved,
            locked.Contains,
            n =>
            {
                asked.Add(n);
                // The question is already recorded, so a count of 1 means the rarity roll and
                // anything later the index. For roll 70 and index 1 the rarity is Rare, whose ids
                // are 3001 and 3002, so 3002 is drawn and "100 2" was asked.
                return asked.Count == 1 ? rRoll : rIndex;
            }
        );

        Assert.Equal(rExpected, id);
        Assert.Equal(rAsked, string.Join(' ', asked));
    }

    [Fact]
    public void DrawWithoutEquipmentAsksOnlyTheRoll()
    {
        var asked = new List<int>();
        Assert.Equal(
            0,
            EquipmentDraw.Draw(
                [],
                _ => false,
                n =>
                {
                    asked.Add(n);
                    // With no items the result is 0, and the roll is still taken although nothing
                    // can be drawn.
                    return 0;
                }
            )
        );
        Assert.Equal([EquipmentDraw.RollCount], asked);
    }

    /// <summary>Reading a lock copies it into the save, so every rarity on offer is read, in table order, whatever the roll.</summary>
    [Fact]
    public void DrawReadsEachRarityLockOnceInTableOrder()
    {
        var read = new List<ERarityLevel>();

        EquipmentDraw.Draw(
            Interleaved,
            r =>
            {
                read.Add(r);
                return false;
            },
            _ => 0
        );

        // Roll 0 means Common, yet both other locks are read. Rare has two items but is read once,
        // and Common's lock is not read at all.
        Assert.Equal([ERarityLevel.Epic, ERarityLevel.Rare], read);
    }
}
