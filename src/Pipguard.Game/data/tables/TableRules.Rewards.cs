/*
 * Checks what the player can earn or buy: level rewards, the prize road, the new fruits, quests,
 * shop goods and sign-in days. The methods share no state beyond the constants and the Context
 * they report to, and Check calls each of them once. Several rules look across tables, so prizes
 * are compared with levels, homes, equipment and gems, and sign-in entries with the goods rows
 * that pay them. A failed rule doesn't stop a method, so code that indexes an array first guards
 * its length.
 */
namespace Pipguard.Game.Data;

public static partial class TableRules
{
    /// <summary>
    /// Fruit kinds, written like the PrizeID of a Fruit prize; CheckPrizes demands one such prize
    /// for each.
    /// </summary>
    private static readonly int[] RoadOnlyHeroes = [2, 5, 6];
    /// <summary>
    /// Compared letter for letter with the sheet, so the unusual spellings are part of the data.
    /// Changing one here makes the rows that use it fail.
    /// </summary>
    private static readonly string[] AwardTypes =
    [
        "Money",
        "Diamond",
        "DailyProgress",
        "EquipeMentFragment",
        "FruitFragement",
    ];
    private static readonly string[] QuestTypes = ["DailyQuest", "LevelQuest", "AchievementQuest"];
    private static readonly string[] GoodsTypes =
    [
        "Money",
        "Diamond",
        "Energy",
        "SilverKey",
        "GoldKey",
        "PlantCard",
        "WeaponCard",
        "Gem",
    ];
    private const int QuestEventCount = 29;
    /// <summary>
    /// Also lies within Event_1..Event_29, so it passes the range check and needs its own rule in
    /// CheckQuests.
    /// </summary>
    private const string UnsentEvent = "Event_1";
    private const string StrongActorEvent = "Event_20";
    private const int DailyChests = 5;

    private static void CheckLevelRewards(Context c, LevelRewardExcelData rRewards)
    {
        var rows = rRewards.allLevelRewardInfos;
        if (rows.Length != LevelRewardRows)
            c.Fail(TablePaths.LevelRewards, $"needs {LevelRewardRows} rows, has {rows.Length}");
        foreach (var r in rows)
        {
            // The length test comes first and the range test hangs on its else, so indexes 0 and 1
            // exist when they are read. Amounts [2, 5] pass and [5, 2] fail.
            if (r.FruitTypes.Length < 2 || r.FruitTypes.Length != r.FruitAmountArrays1.Length)
                c.Fail(r, "FruitTypes and FruitAmountArrays1 need the same length, at least 2");
            else if (r.FruitAmountArrays1[0] > r.FruitAmountArrays1[1])
                c.Fail(r, "FruitAmountArrays1[0] must not exceed [1]: a defeat reads them as a range");
            if (r.HeroicPlanTypes.Length != r.FruitAmountArrays2.Length)
                c.Fail(r, "HeroicPlanTypes and FruitAmountArrays2 need the same length");
            if (r.FruitTypes.Concat(r.HeroicPlanTypes).Any(k => k is < 0 or >= FruitKinds))
                c.Fail(r, "fruit indexes run 0..6");
            // Zip stops at the shorter list, so minima and maxima are compared only once both are
            // known to have five entries.
            if (r.EquipmentMinAmounts.Length != 5 || r.EquipmentMaxAmounts.Length != 5)
                c.Fail(r, "needs 5 equipment minima and 5 maxima, one per rarity");
            else if (r.EquipmentMinAmounts.Zip(r.EquipmentMaxAmounts).Any(p => p.First > p.Second))
                c.Fail(r, "an equipment minimum exceeds its maximum");
            // Single weights may be 0 as long as the sum is positive.
            if (r.GemProbabilityValues.Length != 5 || r.GemProbabilityValues.Sum() <= 0)
                c.Fail(r, "needs 5 gem weights adding up to more than 0");
        }
    }

    /// <summary>
    /// Checks the prize road row by row, then makes sure that the road as a whole gives the heroes
    /// and rarities found nowhere else.
    /// </summary>
    private static void CheckPrizes(
        Context c,
        ProgressPrizeExcelData rPrizes,
        MonsterCreateExcelData[] rLevels,
        WorkHomeInfoExcelData rHomes,
        EquipmentResourceExcelData rEquipment,
        GemInfoExcelData rGems
    )
    {
        var rows = rPrizes.PrizeInfos;
        if (rPrizes.PrizeTypeDescriptions.Length != PrizeTypeCount)
            c.Fail(TablePaths.ProgressPrizeTypes, $"needs {PrizeTypeCount} descriptions, one per reward type");
        for (var i = 0; i < rows.Length; i++)
        {
            var p = rows[i];
            // Index counts from 1, so row 0 must hold 1.
            if (p.Index != i + 1)
                c.Fail(p, $"Index must be {i + 1}: the road numbers its prizes in order");
            // "3" names a level and "3-5" a level and a wave. "3-5-1", "0" and "3-" fail. The
            // result also guards the second-prize check below, which parses the parts again
            // without testing them.
            var parts = p.UnLockCondition.Split('-');
            var ok = parts.Length is 1 or 2 && parts.All(x => Invariant.TryParseInt(x, out var n) && n >= 1);
            if (!ok)
                c.Fail(p, $"UnLockCondition '{p.UnLockCondition}' must be 'L' or 'L-W' with numbers from 1");
            Invariant.TryParseInt(p.PrizeID, out var id);
            // What PrizeID means depends on the type. A wall id starts at 1, so with 11 homes 1 to
            // 10 pass. Gems compare the raw text with GemID, the other cases use the parsed
            // number, and types not listed here accept any id.
            var valid = p.PrizeType switch
            {
                ERewardType.Fruit or ERewardType.FruitFragment => id is >= 0 and < FruitKinds,
                ERewardType.EquipRarity => id is >= 1 and <= 4,
                ERewardType.Wall => id >= 1 && id < rHomes.workHomeInfos.Length,
                ERewardType.EquipFragment => rEquipment.allEquipmentResource.Any(e => e.EquipmentID == id),
                ERewardType.Gem => rGems.allGemInfos.Any(g => g.GemID == p.PrizeID),
                _ => true,
            };
            if (!valid)
                c.Fail(p, $"PrizeID '{p.PrizeID}' does not name a {p.PrizeType}");
            // After two wins the player holds level index 1 fully cleared; the guide points at the second prize.
            if (
                i == 1
                && ok
                && !(
                    parts.Length == 2
                    && Invariant.ParseInt(parts[0]) <= 2
                    && Invariant.ParseInt(parts[1]) <= rLevels[Invariant.ParseInt(parts[0])].MonsterCreateInfos.Length
                )
            )
                c.Fail(p, "the second prize must be claimable after two wins");
        }
        // PrizeID is text, so the number is turned into text for the comparison: hero 2 needs a
        // prize with exactly "2".
        foreach (
            var hero in RoadOnlyHeroes.Where(h =>
                !rows.Any(p => p.PrizeType == ERewardType.Fruit && p.PrizeID == Invariant.Text(h))
            )
        )
            c.Fail(TablePaths.ProgressPrizes, $"hero {hero} can only come from the road and has no Fruit prize");
        // Rarities 1 to 4 each need an unlocking prize; 0 is left out here just as the EquipRarity
        // case above rejects it.
        for (var r = 1; r <= 4; r++)
            if (!rows.Any(p => p.PrizeType == ERewardType.EquipRarity && p.PrizeID == Invariant.Text(r)))
                c.Fail(
                    TablePaths.ProgressPrizes,
                    $"rarity {(ERarityLevel)r} is never unlocked by an EquipRarity prize"
                );
    }

    /// <summary>
    /// Requires a full grid of fruits and levels, stored fruit by fruit, so that a row's position
    /// determines its id.
    /// </summary>
    private static void CheckNewFruits(Context c, NewFruitInfoData rFruits)
    {
        var rows = rFruits.NewFruits;
        if (rows.Length != NewFruitInfo.FruitCount * NewFruitInfo.LevelCount)
            c.Fail(
                TablePaths.NewFruits,
                $"needs {NewFruitInfo.FruitCount * NewFruitInfo.LevelCount} rows, has {rows.Length}"
            );
        for (var i = 0; i < rows.Length; i++)
        {
            // Integer division gives the fruit and the remainder its level. With 10 levels per
            // fruit, row 23 would be fruit 2, level 3.
            var expected = NewFruitInfo.IdOf(i / NewFruitInfo.LevelCount, i % NewFruitInfo.LevelCount);
            if (rows[i].Id != expected)
                c.Fail(rows[i], $"row {i} must hold id {expected} (rows go by fruit, then level)");
            if (rows[i].CD <= 0 || rows[i].UpgradeFragment <= 0)
                c.Fail(rows[i], "CD and UpgradeFragment must be above 0");
        }
    }

    private static void CheckQuests(Context c, QuestTableData rQuests)
    {
        var quests = rQuests.questValues;
        c.Unique(quests, q => q.QuestId, "quest id");
        foreach (var q in quests)
        {
            // The slice runs only after the prefix matched, so it can't go past the end of a short
            // text. "Event_7" gives 7 and passes; "Event_30" is out of range.
            var ev =
                q.EventType.StartsWith("Event_", StringComparison.Ordinal)
                && Invariant.TryParseInt(q.EventType["Event_".Length..], out var n)
                && n is >= 1 and <= QuestEventCount;
            if (!ev)
                c.Fail(q, $"EventType '{q.EventType}' is not Event_1..Event_{QuestEventCount}");
            if (q.EventType == UnsentEvent)
                c.Fail(q, $"nothing sends {UnsentEvent}, so the quest never advances");
            // An event sent every step would push a repeating or higher count up without the
            // player doing anything new.
            if (q.EventType == StrongActorEvent && (q.Canlteration || q.RequireTimes != 1))
                c.Fail(q, $"{StrongActorEvent} fires every step: only a one-off quest with target 1 may count it");
            if (!QuestTypes.Contains(q.QuestType))
                c.Fail(q, $"QuestType '{q.QuestType}' is not one of {string.Join(", ", QuestTypes)}");
            if (!AwardTypes.Contains(q.AwardType))
                c.Fail(q, $"AwardType '{q.AwardType}' is not one of {string.Join(", ", AwardTypes)}");
            // Ids "A" and "AState" collide, because the state of "A" is stored under the second
            // name. A quest can't match itself, as the suffix makes the text longer.
            if (quests.Any(o => o.QuestId + "State" == q.QuestId))
                c.Fail(q, "the id collides with another quest's stored state key");
        }
        var levelQuests = quests.Where(q => q.QuestType == "LevelQuest").Select(q => q.QuestId).ToHashSet();
        var levels = rQuests.Levels;
        // Row 0 holds the daily chests, so 60 levels need 61 rows.
        if (levels.Length != LevelRewardRows + 1)
            c.Fail(TablePaths.LevelQuests, $"needs the chest row and one row per level: {LevelRewardRows + 1} rows");
        if (
            levels.Length > 0
            && (levels[0].AwarType.Length != DailyChests || levels[0].AwardAmount.Length != DailyChests)
        )
            c.Fail(levels[0], $"the first row describes the {DailyChests} daily chests");
        // Starts at 1 because row 0 describes chests and not a level.
        for (var i = 1; i < levels.Length; i++)
        {
            var l = levels[i];
            foreach (var id in l.Id.Where(id => !levelQuests.Contains(id)))
                c.Fail(l, $"'{id}' is not a LevelQuest of {TablePaths.Quests}");
            // Two separate pairs: each quest id has its required count and each award type its
            // amount. The number of quests may differ from the number of awards.
            if (l.Requiretimes.Length != l.Id.Length || l.AwarType.Length != l.AwardAmount.Length)
                c.Fail(l, "Id with Requiretimes and AwarType with AwardAmount must run in parallel");
        }
    }

    private static void CheckGoods(Context c, GoodsTableData rGoods, EquipmentResourceExcelData rEquipment)
    {
        var goods = rGoods.AllGoods;
        if (goods.Length == 0 || goods.Sum(g => g.Probability) <= 0)
            c.Fail(TablePaths.Goods, "needs goods with weights adding up to more than 0");
        foreach (var g in goods)
        {
            if (!GoodsTypes.Contains(g.Type))
                c.Fail(g, $"Type '{g.Type}' is not one of {string.Join(", ", GoodsTypes)}");
            if (!Enum.TryParse<ERarityLevel>(g.RarityIcon, out _))
                c.Fail(g, $"RarityIcon '{g.RarityIcon}' must be a rarity name");
            if (g.UnlockType is not ("Money" or "Diamond"))
                c.Fail(g, "UnlockType must be Money or Diamond");
            // Id is a fruit kind for PlantCard, an equipment id for WeaponCard and a rarity index
            // for Gem. The other types don't have their Id checked.
            var valid = g.Type switch
            {
                "PlantCard" => g.Id is >= 0 and < FruitKinds,
                "WeaponCard" => rEquipment.allEquipmentResource.Any(e => e.EquipmentID == g.Id),
                "Gem" => g.Id is >= 0 and < GemInfo.RarityCount,
                _ => true,
            };
            if (!valid)
                c.Fail(g, $"Id {g.Id} does not name a {g.Type}");
        }
        if (rGoods.SignAwards.Length != SignDays)
            c.Fail(TablePaths.SignAwards, $"needs {SignDays} sign-in days");
        foreach (var day in rGoods.SignAwards)
        {
            if (day.Rarity.Length != day.Type.Length || day.Amount.Length != day.Type.Length)
                c.Fail(day, "Type, Rarity and Amount must run in parallel");
            // Unequal lengths were reported just above but the loop still runs, so it stops at the
            // shorter list.
            for (var i = 0; i < Math.Min(day.Type.Length, day.Rarity.Length); i++)
            {
                var (type, rarity) = (day.Type[i], day.Rarity[i]);
                // Money and Diamond need no goods row. WeaponCard and Gem need one of the same
                // type and rarity, so a Gem entry fails if the goods hold gems of other rarities
                // only. The remaining types need any row of their type.
                var found = type switch
                {
                    "Money" or "Diamond" => true,
                    "WeaponCard" or "Gem" => goods.Any(g => g.Type == type && g.RarityIcon == rarity),
                    _ => goods.Any(g => g.Type == type),
                };
                if (!found)
                    c.Fail(day, $"no goods row can pay the sign-in entry {type} ({rarity})");
            }
        }
    }
}
