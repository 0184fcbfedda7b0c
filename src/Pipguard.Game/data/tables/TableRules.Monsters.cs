/*
 * Checks the monster table, then every wave table that refers to it. CheckMonsters first builds an
 * id lookup and tests single rows, then rules for particular ids through Expect. After that
 * CheckWaves goes through the level and mode tables and adds each id it meets to one shared set.
 * Only when all the waves have been read can that set show which monsters nothing brings into
 * play, so that check must stay behind both loops.
 */
namespace Pipguard.Game.Data;

public static partial class TableRules
{
    /// <summary>
    /// Ids from here up are summoned objects: a wave may not list them, and they are exempt from
    /// the check for unreachable monsters.
    /// </summary>
    private const int SummonFirstId = 4000;

    /// <summary>Monsters that only summoners bring; a wave need not list them.</summary>
    private static readonly int[] SummonedOnly = [1001, 1004, 1012, 1013, 1015, 1026, 1027, 1030];

    /// <summary>
    /// Ids that must have a row. The ids given to Expect and those in SummonedOnly are listed here
    /// too, because Expect says nothing about a missing row; an id added there belongs here as
    /// well.
    /// </summary>
    private static readonly int[] RequiredMonsters =
    [
        1001,
        1002,
        1003,
        1004,
        1005,
        1007,
        1012,
        1013,
        1015,
        1017,
        1018,
        1019,
        1021,
        1022,
        1023,
        1025,
        1026,
        1027,
        1028,
        1029,
        1030,
        1040,
        1058,
        2001,
        2003,
        2006,
        2007,
        2008,
        2009,
        2011,
        2012,
        2013,
        2015,
        2016,
        3001,
        3002,
        3003,
        3004,
        3005,
        3006,
        3007,
        3008,
        3009,
        3010,
        3011,
        3012,
        3013,
        3014,
        3015,
        3016,
        3017,
        3018,
        3019,
        3020,
        4001,
        4002,
        4003,
        4004,
        4005,
        4006,
        4007,
    ];
    /// <summary>
    /// These three lists name ids whose rows must have Speed above 0, Speed exactly 0 and Attack
    /// above 0. An id may be in more than one: 4004 and 4007 must both move and hit.
    /// </summary>
    private static readonly int[] MustMove = [4001, 4004, 4007, 3006, 3018];
    private static readonly int[] MustStand = [4005, 4006];
    private static readonly int[] MustHit = [4004, 4007];
    private static readonly string[] ModeRewards = ["GoldCoin", "Diamond", "SilverKey", "GoldKey", "GiftCoupon"];

    private static void CheckMonsters(
        Context c,
        MonsterInfoExcelData rMonsters,
        MonsterCreateExcelData[] rLevels,
        (string Path, MonsterCreateExcelData Table)[] rModes
    )
    {
        var rows = rMonsters.MonsterInfoList;
        c.Unique(rows, m => m.ID, "monster id");
        // Grouping first keeps the first row of a duplicated id; a plain ToDictionary would throw
        // on it and end the run before the other problems are listed.
        var byId = rows.GroupBy(m => m.ID).ToDictionary(g => g.Key, g => g.First());
        foreach (var id in RequiredMonsters.Where(id => !byId.ContainsKey(id)))
            c.Fail(TablePaths.Monsters, $"monster {id} is named by the game and needs a row");
        foreach (var m in rows)
        {
            // Exactly one underscore with text on both sides passes: "A_B" is fine, while "A_B_C"
            // gives three parts and "A_" an empty one.
            var parts = m.Name.Split('_');
            if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length == 0)
                c.Fail(m, $"Name '{m.Name}' must be 'TemplatePart_ShownName'");
            if (m.Hp <= 0)
                c.Fail(m, "Hp must be above 0");
            if (
                new[] { m.FireDefense, m.VirusDefense, m.LightDefense, m.LightningDefense, m.IceDefense }.Any(d =>
                    d >= 1
                )
            )
                c.Fail(m, "defences must stay below 1");
            if (m.TriggerType == 2 && m.ChangeValue >= 1)
                c.Fail(m, "a defence trigger's ChangeValue must stay below 1");
        }
        Expect(c, byId, 1018, m => m.HpTrigger > 0, "needs HpTrigger above 0 or its skill never runs");
        Expect(c, byId, 2008, m => m.HpTrigger > 0.1f, "needs HpTrigger above 0.1 or its second trigger never runs");
        foreach (var id in MustMove)
            Expect(c, byId, id, m => m.Speed > 0, "needs Speed above 0");
        foreach (var id in MustStand)
            Expect(c, byId, id, m => m.Speed == 0, "must have Speed 0");
        foreach (var id in MustHit)
            Expect(c, byId, id, m => m.Attack > 0, "needs Attack above 0");
        // Each of the three trigger types needs at least one monster. All is true for an empty
        // list, so an empty table fails for every type.
        foreach (var type in new[] { 1, 2, 3 }.Where(t => rows.All(m => m.TriggerType != t)))
            c.Fail(TablePaths.Monsters, $"no monster uses TriggerType {type}");
        if (rows.All(m => m.StartTrigger != 1))
            c.Fail(TablePaths.Monsters, "no monster uses StartTrigger 1");
        if (rows.All(m => m.StartDefense == 0))
            c.Fail(TablePaths.Monsters, "no monster uses StartDefense");

        // Starts as a copy of SummonedOnly, so those monsters count as reached although no wave
        // lists them. CheckWaves adds to the copy and leaves the static list alone.
        var reached = new HashSet<int>(SummonedOnly);
        for (var i = 0; i < rLevels.Length; i++)
            CheckWaves(c, TablePaths.LevelWaves(i), rLevels[i], byId, reached, mode: false);
        foreach (var (path, table) in rModes)
            CheckWaves(c, path, table, byId, reached, mode: true);
        foreach (var m in rows.Where(m => m.ID < SummonFirstId && !reached.Contains(m.ID)))
            c.Fail(m, $"monster {m.ID} is in no wave and no summoner brings it");
        // Indexing from the end needs at least one level table; Check loads LevelTableCount + 1 of
        // them.
        var last = rLevels[^1].MonsterCreateInfos.Length;
        for (var i = 0; i < rLevels.Length - 1; i++)
            if (rLevels[i].MonsterCreateInfos.Length > last)
                c.Fail(
                    TablePaths.LevelWaves(i),
                    "has more waves than the last level, whose HP the endless levels reuse"
                );
    }

    /// <summary>
    /// Checks one wave table and records its monster ids in rReached for the caller. With mode set,
    /// the Flexiblefield texts must also parse and the first wave must name a known reward.
    /// </summary>
    private static void CheckWaves(
        Context c,
        string rPath,
        MonsterCreateExcelData rTable,
        Dictionary<int, MonsterInfo> rMonsters,
        HashSet<int> rReached,
        bool mode
    )
    {
        var waves = rTable.MonsterCreateInfos;
        if (waves.Length == 0)
            c.Fail(rPath, "has no waves");
        foreach (var w in waves)
        {
            if (w.MonsterAmount <= 0 || w.CostTime <= 0)
                c.Fail(w, "MonsterAmount and CostTime must be above 0");
            // Ids and counts must match in number, while the HP list may be longer but not
            // shorter: two ids need two counts and at least two HP values.
            if (
                w.CreateMonsterCount.Length != w.CreateMonsterId.Length
                || w.CreateMonsterHp.Length < w.CreateMonsterId.Length
            )
                c.Fail(w, "CreateMonsterId, CreateMonsterCount and CreateMonsterHp must run in parallel");
            // Ids [1001, 1002] with counts [3, 2] need a MonsterAmount of 5.
            if (w.CreateMonsterCount.Sum() != w.MonsterAmount)
                c.Fail(w, $"the counts add up to {w.CreateMonsterCount.Sum()}, not MonsterAmount {w.MonsterAmount}");
            foreach (var id in w.CreateMonsterId)
            {
                // The id is recorded before it is checked. An unknown id in the set does no harm,
                // since the set is only asked about ids that have rows.
                rReached.Add(id);
                if (id >= SummonFirstId)
                    c.Fail(w, $"summoned object {id} cannot come in a wave");
                else if (!rMonsters.ContainsKey(id))
                    c.Fail(w, $"monster {id} is not in {TablePaths.Monsters}");
            }
            if (mode)
            {
                if (
                    !Invariant.TryParseFloat(w.Flexiblefield, out _)
                    || !Invariant.TryParseFloat(w.Flexiblefield4, out _)
                )
                    c.Fail(w, "Flexiblefield and Flexiblefield4 must be numbers");
                if (!Invariant.TryParseInt(w.Flexiblefield3, out _))
                    c.Fail(w, "Flexiblefield3 must be a whole number");
            }
        }
        // Only the first wave carries the reward name. The length test is needed because an empty
        // table was reported above without leaving the method.
        if (mode && waves.Length > 0 && !ModeRewards.Contains(waves[0].Flexiblefield2))
            c.Fail(waves[0], $"Flexiblefield2 must name the reward: {string.Join(", ", ModeRewards)}");
    }

    /// <summary>
    /// Applies a rule to one monster if it has a row. A missing row passes silently here, because
    /// the RequiredMonsters check has already reported it.
    /// </summary>
    private static void Expect(
        Context c,
        Dictionary<int, MonsterInfo> rMonsters,
        int rId,
        Func<MonsterInfo, bool> rRule,
        string rMessage
    )
    {
        if (rMonsters.TryGetValue(rId, out var m) && !rRule(m))
            c.Fail(m, $"monster {rId} {rMessage}");
    }
}
