/*
 * Compares the growth tables with the enums, constants and templates that the game reads them by,
 * and yields one line of text per mismatch. Check is an iterator: nothing is loaded or tested
 * until a caller enumerates it, and a mismatch does not stop the later checks. The tables come
 * from the ExcelDataManager, pictures and models from the catalog, and the sections for gems,
 * homes, new fruits and talents don't depend on one another.
 */
using Pipguard.Engine.Content;
using Pipguard.Game.Data;
using Pipguard.Game.Progression;

namespace Pipguard.DevTools.Commands;

/// <summary>
/// What the gems, talents, work homes and new fruits need of the content: a row for every gem kind and a gem at
/// every rarity, sixteen talents with levels and icons, a model per home carrying its own row, and a summonable
/// template and pictures per new fruit.
/// </summary>
internal static class GrowthRules
{
    public static IEnumerable<string> Check(AssetCatalog rCatalog, ExcelDataManager rTables)
    {
        var gems = rTables.GemInfoExcelData.allGemInfos;
        foreach (var kind in Enum.GetValues<EGemSkillType>().Where(k => gems.All(g => g.GemSkillType != k)))
            yield return $"{TablePaths.Gems}: no gem of kind {kind}";
        // A rarity passes once a single gem has a value above 0 in that column. A gem with a
        // shorter Values array counts as not drawable there, and the length test comes first so
        // that the index stays in range.
        for (var r = 0; r < GemInfo.RarityCount; r++)
        {
            if (gems.All(g => g.Values.Length <= r || g.Values[r] <= 0f))
                yield return $"{TablePaths.Gems}: no gem can be drawn at rarity {(ERarityLevel)r}";
        }
        foreach (var sprite in rTables.GemInfoExcelData.raritySprites.Where(s => rCatalog.Sprite(s) is null))
            yield return $"{TablePaths.GemRarities}: '{sprite}' is no drawing";
        var homes = rTables.WorkHomeInfoExcelData.workHomeInfos;
        for (var i = 0; i < homes.Length; i++)
        {
            // A path without a template and a template without the component both end as null, so
            // one message covers the two.
            var home = rCatalog.Template(homes[i].PrefabPath)?.GetComponent<BaseWorkHome>();
            // The model's workIndex has to equal the position of its row, so reordering the rows
            // means changing the models too.
            if (home is null)
                yield return $"{TablePaths.WorkHomes}: home {i} names the model '{homes[i].PrefabPath}', which carries no work home";
            else if (home.workIndex != i)
                yield return $"{TablePaths.WorkHomes}: the model of home {i} carries row {home.workIndex}";
            foreach (
                var sprite in new[] { homes[i].ShortIconPath, homes[i].FullIconPath }.Where(s =>
                    rCatalog.Sprite(s) is null
                )
            )
                yield return $"{TablePaths.WorkHomes}: home {i} shows '{sprite}', which is no drawing";
        }
        var fruits = rTables.LoadNewFruits().NewFruits;
        if (fruits.Length != NewFruitInfo.FruitCount * NewFruitInfo.LevelCount)
            yield return $"{TablePaths.NewFruits}: {fruits.Length} rows, not one per fruit and level";
        for (var p = 0; p < fruits.Length; p++)
        {
            // Rows are grouped by fruit, with the levels ascending inside a group: row 0 is fruit
            // 0 at level 0, and row LevelCount is fruit 1 at level 0.
            var expected = NewFruitInfo.IdOf(p / NewFruitInfo.LevelCount, p % NewFruitInfo.LevelCount);
            if (fruits[p].Id != expected)
                yield return $"{TablePaths.NewFruits}: row {p} holds id {fruits[p].Id}, not {expected}";
            // Integer division keeps the thousands of the id, so 6002 gives 6 and may have an
            // interval of 0.
            if (fruits[p].TriggerInterval <= 0f && fruits[p].Id / 1000 != 6)
                yield return $"{TablePaths.NewFruits}: new fruit {fruits[p].Id} pulses without an interval";
            foreach (
                var sprite in new[] { fruits[p].IconSprite, fruits[p].FragmentSprite }.Where(s =>
                    rCatalog.Sprite(s) is null
                )
            )
                yield return $"{TablePaths.NewFruits}: new fruit {fruits[p].Id} shows '{sprite}', which is no drawing";
        }
        for (var i = 0; i < NewFruitInfo.FruitCount; i++)
        {
            // Templates are looked up by the id of level 0 only; the higher levels need no
            // template of their own.
            var name = "NewFruit_" + NewFruitInfo.IdOf(i, 0);
            if (rCatalog.Template(name)?.GetComponent<BaseNewFruit>() is null)
                yield return $"{name}: no summonable new fruit template";
        }
        // A missing table becomes an empty list instead of being loaded, so it shows up below as 0
        // rows.
        var talents = rCatalog.Table(TalentData.Path) is null
            ? []
            : rTables.LoadTable(l => l.Rows(TalentData.Path, TalentInfo.Read));
        if (talents.Length != Enum.GetValues<PlayerTalentType>().Length)
            yield return $"{TalentData.Path}: {talents.Length} rows, not one per talent";
        foreach (var talent in talents)
        {
            if (talent.Values.Length < 2)
                yield return $"{TalentData.Path}: talent {talent.Id} has a single level";
            if (rCatalog.Sprite(talent.Icon) is null)
                yield return $"{TalentData.Path}: talent {talent.Id} shows '{talent.Icon}', which is no drawing";
        }
    }
}
