/*
 * Checks the loaded equipment, gem and home tables against what the game relies on. Each check
 * takes the containers built by TableLoader and reports through the shared Context, then goes on
 * to its next rule, so one run can list several faults. A fault is tied to the row object when one
 * row is wrong and to the table path when the whole sheet is. The equipment rules need the
 * loader's sorting: upgrades and hero levels by level, heroes by index.
 */
namespace Pipguard.Game.Data;

public static partial class TableRules
{
    /// <summary>
    /// All three must be Common, and the first must also be the first row of the equipment sheet.
    /// </summary>
    private static readonly int[] TutorialEquipment = [1001, 1002, 1003];

    /// <summary>The first win pays 5 fragments of each and 500 coins; the guided upgrades must fit that.</summary>
    private const int TutorialFragments = 5;
    /// <summary>
    /// Limits the hero upgrade and the equipment upgrade together, whereas TutorialFragments limits
    /// each alone.
    /// </summary>
    private const int TutorialCoins = 500;

    /// <summary>
    /// The top level's row is still read by the red points and the upgrade hints, which do not test the cap: its
    /// price must stay out of any purse, or a maxed item would light them for ever.
    /// </summary>
    private const int OutOfReachCoins = 100_000_000;

    /// <summary>Skill kinds whose buffs share one slot: two of one group on one item would overwrite each other.</summary>
    private static readonly (int First, int Last)[] BuffGroups = [(0, 4), (5, 9), (11, 15), (19, 23)];

    /// <summary>
    /// Returns the first number of the group as its name, so kinds 5 and 7 both give 5. A kind
    /// outside the groups, such as 10, gives its own number, which cannot equal a group's first
    /// number.
    /// </summary>
    private static int BuffGroupOf(EEquipmentSkillType rType)
    {
        foreach (var (first, last) in BuffGroups)
            if ((int)rType >= first && (int)rType <= last)
                return first;
        return (int)rType;
    }

    private static void CheckEquipment(
        Context c,
        EquipmentResourceExcelData rEquipment,
        EquipmentFieldExcelData rFields,
        HeroExcelData rHeroes
    )
    {
        var items = rEquipment.allEquipmentResource;
        c.Unique(items, e => e.EquipmentID, "equipment id");
        c.Unique(rFields.AllEquipmentFieldInfos, s => s.StatsID, "stat id");
        c.Unique(rFields.AllEquipmentSkillInfos, s => s.SkillID, "skill id");
        // ToDictionary throws on a repeated key, so only the first row of each id is taken; the
        // repeats are left to the Unique checks above, and the rules below can still run.
        var stats = rFields.AllEquipmentFieldInfos.GroupBy(s => s.StatsID).ToDictionary(g => g.Key, g => g.First());
        var skills = rFields.AllEquipmentSkillInfos.GroupBy(s => s.SkillID).ToDictionary(g => g.Key, g => g.First());
        var commons = items.Where(e => e.RarityLevel == ERarityLevel.Common).Select(e => e.EquipmentID).ToList();
        if (commons.Count < 3)
            c.Fail(TablePaths.Equipment, "needs at least 3 Common items for the card draw");
        foreach (var id in TutorialEquipment.Where(id => !commons.Contains(id)))
            c.Fail(TablePaths.Equipment, $"the guide needs Common equipment {id}");
        if (items.Length > 0 && items[0].EquipmentID != TutorialEquipment[0])
            c.Fail(items[0], $"the first row must be {TutorialEquipment[0]}");
        foreach (var rarity in Enum.GetValues<ERarityLevel>().Where(r => items.All(e => e.RarityLevel != r)))
            c.Fail(TablePaths.Equipment, $"no {rarity} equipment");

        // Kinds are gathered from what the items refer to, so a stat or skill that stands in its
        // sheet but on no item does not count as covered.
        var usedStats = new HashSet<EEquipmentStatsType>();
        var usedSkills = new HashSet<EEquipmentSkillType>();
        foreach (var e in items)
        {
            // The stats loop must finish before the skills loop, which tests this count for
            // KillMonsterAddDamage: no ATK stat fails, and so do two.
            var atkStats = 0;
            foreach (var id in e.StatsIDs)
                if (stats.TryGetValue(id, out var s))
                {
                    usedStats.Add(s.EquipmentStatsType);
                    atkStats += s.EquipmentStatsType == EEquipmentStatsType.ATK ? 1 : 0;
                }
                else
                    c.Fail(e, $"stat '{id}' is not in {TablePaths.EquipmentStats}");
            // Starts empty for each item, so only skills on the same item can clash. Kinds 0 and 3
            // both give group 0 and the second is reported; kinds 4 and 5 give 0 and 5 and pass.
            var groups = new HashSet<int>();
            foreach (var id in e.SkillIDs)
                if (skills.TryGetValue(id, out var s))
                {
                    usedSkills.Add(s.EquipmentSkillType);
                    if (!groups.Add(BuffGroupOf(s.EquipmentSkillType)))
                        c.Fail(e, $"two skills of the buff kind of {s.EquipmentSkillType}");
                    if (s.EquipmentSkillType == EEquipmentSkillType.KillMonsterAddDamage && atkStats != 1)
                        c.Fail(e, "a KillMonsterAddDamage item needs exactly one ATK stat");
                }
                else
                    c.Fail(e, $"skill '{id}' is not in {TablePaths.EquipmentSkills}");
        }
        if (usedStats.Count != StatKinds)
            c.Fail(TablePaths.Equipment, $"equipment covers {usedStats.Count} of {StatKinds} stat kinds");
        if (usedSkills.Count != SkillKinds)
            c.Fail(TablePaths.Equipment, $"equipment covers {usedSkills.Count} of {SkillKinds} skill kinds");

        var upgrades = rEquipment.allEquipmentUpgradeInfos;
        // The rows arrive sorted, so a gap or a repeat shows as a level that differs from its
        // position: levels 0, 1, 3 fail at position 2.
        if (upgrades.Length != EquipmentLevels.ValueCount || upgrades.Where((u, i) => u.Level != i).Any())
            c.Fail(TablePaths.EquipmentUpgrades, $"needs one row per level 0..{EquipmentLevels.MaxLevel}");

        if (upgrades.Length > 0 && upgrades[^1].UpgradeNeedMoneyAmount < OutOfReachCoins)
            c.Fail(TablePaths.EquipmentUpgrades, $"the top level's price must be at least {OutOfReachCoins} coins");
        foreach (var hero in rHeroes.AllHeroes)
        {
            // The pattern matches only a hero that has levels, and takes the last one, which the
            // loader's sorting makes the highest.
            if (hero.AllInfos is [.., var top] && top.UpgradeNeedMoneyAmount < OutOfReachCoins)
                c.Fail(top, $"the top level's price must be at least {OutOfReachCoins} coins");
        }

        // Uses the hero with the lowest Index. The hero's price comes from its first level row and
        // the equipment's from upgrade row 1, so the guard makes sure that both rows exist.
        if (upgrades.Length > 1 && rHeroes.AllHeroes is [var first, ..] && first.AllInfos.Length > 0)
        {
            var hero = first.AllInfos[0];
            var gear = upgrades[1];
            if (hero.UpgradeNeedFrameAmount > TutorialFragments || gear.UpgradeNeedFragmentAmount > TutorialFragments)
                c.Fail(
                    TablePaths.HeroLevels,
                    $"the guided upgrades may cost at most {TutorialFragments} fragments each"
                );
            // The prices are added: 200 and 300 coins just pass, 200 and 301 fail.
            if (hero.UpgradeNeedMoneyAmount + gear.UpgradeNeedMoneyAmount > TutorialCoins)
                c.Fail(TablePaths.HeroLevels, $"the guided upgrades may cost at most {TutorialCoins} coins together");
        }
    }

    private static void CheckGems(Context c, GemInfoExcelData rGems)
    {
        var gems = rGems.allGemInfos;
        c.Unique(gems, g => g.GemID, "gem id");
        c.Unique(gems, g => g.GemSkillType, "gem kind");
        if (gems.Length != GemKinds)
            c.Fail(TablePaths.Gems, $"needs {GemKinds} gem kinds, has {gems.Length}");
        foreach (var g in gems.Where(g => g.GemID.Length == 0 || g.GemID.IndexOfAny([',', '/', '_']) >= 0))
            c.Fail(g, "GemID must be set and hold no ',', '/' or '_' (the save joins gems with them)");
        // A gem may have no value at some rarity, as long as another gem has one there. The length
        // test matters because All is true for an empty list, whose fault the count above already
        // reports.
        for (var r = 0; r < GemInfo.RarityCount; r++)
            if (gems.Length > 0 && gems.All(g => g.Values[r] <= 0))
                c.Fail(TablePaths.Gems, $"no gem has a value above 0 at rarity {(ERarityLevel)r}");
        // Both tests are needed. The loader fills a gap between indexes with "", which Any finds,
        // while a missing last rarity makes the array shorter.
        if (rGems.raritySprites.Length != GemInfo.RarityCount || rGems.raritySprites.Any(s => s.Length == 0))
            c.Fail(TablePaths.GemRarities, $"needs {GemInfo.RarityCount} rarity sprites");
    }

    /// <summary>
    /// Homes keep their sheet order and are judged by position, so moving another row to the top
    /// makes that one the home that must be free.
    /// </summary>
    private static void CheckHomes(Context c, WorkHomeInfoExcelData rHomes)
    {
        var homes = rHomes.workHomeInfos;
        if (homes.Length != HomeRows)
            c.Fail(TablePaths.WorkHomes, $"needs {HomeRows} homes (one per home class), has {homes.Length}");
        if (homes.Length > 0 && homes[0].Cost != 0)
            c.Fail(homes[0], "home 0 is everyone's first home and must be free");
        foreach (var h in homes)
        {
            if (h.PrefabPath.Length == 0 || h.ShortIconPath.Length == 0 || h.FullIconPath.Length == 0)
                c.Fail(h, "needs a PrefabPath and both icons");
            if (h.HP <= 0)
                c.Fail(h, "HP must be above 0");
        }
    }
}
