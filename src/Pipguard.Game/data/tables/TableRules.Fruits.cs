/*
 * Checks the fruit table and the hero table against rules that tie the two together. Both methods
 * only report through the shared Context and carry on after a failure, so one run can list several
 * problems for the same row, and later steps must cope with data that earlier ones rejected. Row
 * position matters: the first seven fruit rows are the single kinds 0 to 6, and CheckHeroes
 * matches hero k with fruit row k. KindSets supplies the combinations that CheckFruits expects the
 * table to cover.
 */
namespace Pipguard.Game.Data;

public static partial class TableRules
{
    /// <summary>Row 10005's reload time is everyone's lightning interval.</summary>
    private const int LightningFruitId = 10005;

    /// <summary>The chain damage of this five-fruit actor reads its own ATK.</summary>
    private const int ChainFruitId = 50004;
    /// <summary>
    /// The five-fruit actors hold ids 50001 to 50021: choosing 5 of 7 kinds gives 21 sets, one id
    /// for each.
    /// </summary>
    private const int FiveKindFirstId = 50001;
    private const int FiveKindCount = 21;
    private const float MinReload = 0.3f;

    /// <summary>Boomerangs test arrival within 0.1 units per step, so they must stay slower than this.</summary>
    private const float MaxBoomerangSpeed = 10f;
    private const int BananaKind = 1;

    private static void CheckFruits(Context c, FruitResourceExcelData rFruits)
    {
        var rows = rFruits.FruitInfos;
        c.Unique(rows, r => r.ID, "fruit id");
        // Arrays compare by reference, so the kinds are joined into text to compare by content:
        // [0, 3] becomes "0|3".
        c.Unique(rows, r => string.Join("|", r.OwnTypes), "fruit kind set");
        var names = new HashSet<string>();
        for (var i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            if (i < FruitKinds && !(r.OwnTypes.Length == 1 && r.OwnTypes[0] == i))
                c.Fail(r, $"row {i} must be the single fruit of kind {i}");
            if (r.ID == 0)
                c.Fail(r, "id 0 means an empty place and cannot be an actor");
            // Zip pairs each kind with its right neighbour: [0, 2, 5] gives (0,2) and (2,5). The
            // strict comparison rejects duplicates as well as wrong order, and a single kind has
            // no pairs and passes.
            var ascending =
                r.OwnTypes.Length is >= 1 and <= 5
                && r.OwnTypes.All(k => k is >= 0 and < FruitKinds)
                && r.OwnTypes.Zip(r.OwnTypes.Skip(1)).All(p => p.First < p.Second);
            if (!ascending)
                c.Fail(r, "OwnTypes must be 1 to 5 distinct kinds 0..6 in ascending order");
            if (r.ActorName.Length == 0 || r.UIName.Length == 0)
                c.Fail(r, "needs an ActorName and a UIName");
            // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole
            // name. Actor and UI names share one set, so a row whose two names match fails too.
            // Empty names were reported just above and are skipped.
            foreach (var name in new[] { r.ActorName[(r.ActorName.LastIndexOf('/') + 1)..], r.UIName })
                if (name.Length > 0 && !names.Add(name))
                    c.Fail(r, $"template name '{name}' is used twice in the fruits bundle");
            if (r.Crit is < 0 or > 1)
                c.Fail(r, "Crit is a chance from 0 to 1");
            if (r.CritDamage < 1)
                c.Fail(r, "CritDamage is the whole factor, 1 or more");
            if (r.ColdDown < MinReload)
                c.Fail(r, $"ColdDown below {MinReload} is raised to it anyway");
            if (r.BulletSpeed <= 0 || (r.OwnTypes.Contains(BananaKind) && r.BulletSpeed >= MaxBoomerangSpeed))
                c.Fail(r, $"BulletSpeed must be above 0, and below {MaxBoomerangSpeed} for actors with banana");
            if (r.OwnTypes.Length == 5 && (r.SuperAttackCD <= 0 || r.SuperAttackDuration <= 0))
                c.Fail(r, "a five-fruit actor needs SuperAttackCD and SuperAttackDuration above 0");
            if (r.OwnTypes.Length == 5 && (r.NormalAttackATKCoefficient <= 0 || r.SuperAttackATKCoefficient <= 0))
                c.Fail(r, "a five-fruit actor needs both attack coefficients above 0");
            if (r.ID == ChainFruitId && r.ATK <= 0)
                c.Fail(r, "its chain damage needs ATK above 0");
        }
        var sets = rows.Select(r => string.Join("|", r.OwnTypes)).ToHashSet();
        // The lookup depends on ascending order: a row holding [3, 0] is reported for its order
        // and again here as a missing "0|3".
        foreach (var set in KindSets())
            if (!sets.Contains(string.Join("|", set)))
                c.Fail(TablePaths.Fruits, $"no actor for the kinds {string.Join("|", set)}");
        var ids = rows.Select(r => r.ID).ToHashSet();
        if (!ids.Contains(LightningFruitId))
            c.Fail(TablePaths.Fruits, $"row {LightningFruitId} must exist");
        // A missing id gives null, which fails the pattern just as a wrong number of kinds does.
        for (var id = FiveKindFirstId; id < FiveKindFirstId + FiveKindCount; id++)
            if (rows.FirstOrDefault(r => r.ID == id) is not { OwnTypes.Length: 5 })
                c.Fail(TablePaths.Fruits, $"id {id} must be a five-fruit actor");
    }

    /// <summary>Every set of one to five of the seven kinds, ascending.</summary>
    private static IEnumerable<int[]> KindSets()
    {
        // Each bit of mask stands for one kind, so mask 5 (binary 101) yields [0, 2]. Of the 127
        // masks, the 8 with six or seven bits are dropped, which leaves 119 sets.
        for (var mask = 1; mask < 1 << FruitKinds; mask++)
        {
            var set = Enumerable.Range(0, FruitKinds).Where(k => (mask & (1 << k)) != 0).ToArray();
            if (set.Length <= 5)
                yield return set;
        }
    }

    private static void CheckHeroes(Context c, HeroExcelData rHeroes, FruitResourceExcelData rFruits)
    {
        if (rHeroes.AllHeroes.Length != FruitKinds)
            c.Fail(TablePaths.Heroes, $"needs {FruitKinds} heroes, has {rHeroes.AllHeroes.Length}");
        for (var k = 0; k < rHeroes.AllHeroes.Length; k++)
        {
            var hero = rHeroes.AllHeroes[k];
            // The bounds test keeps a short fruit table from throwing here.
            if (k < rFruits.FruitInfos.Length && hero.ID != rFruits.FruitInfos[k].ID)
                c.Fail(hero, $"hero {k} must have the id of fruit row {k} ({rFruits.FruitInfos[k].ID})");
            if (hero.AllInfos.Length != HeroLevels)
                c.Fail(hero, $"needs {HeroLevels} levels in {TablePaths.HeroLevels}, has {hero.AllInfos.Length}");
            if (hero.HeroDescriptions.Length < 3)
                c.Fail(hero, "needs at least 3 descriptions");
            if (hero.Portrait.Length == 0 || hero.Fragment.Length == 0)
                c.Fail(hero, "needs a portrait and a fragment sprite");
            for (var l = 0; l < hero.AllInfos.Length; l++)
            {
                var level = hero.AllInfos[l];
                // Level numbers start at 0 and equal their position, so a full hero ends at level
                // 19.
                if (level.Level != l)
                    c.Fail(level, $"levels must run 0..{HeroLevels - 1} without gaps");
                if (level.UpgradeNeedFrameAmount <= 0)
                    c.Fail(level, "fragments needed must be above 0 (it divides the progress bar)");
                if (level.AdditionColdDown >= 1)
                    c.Fail(level, "AdditionColdDown must stay below 1");
            }
        }
    }
}
