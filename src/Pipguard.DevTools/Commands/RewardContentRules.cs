/*
 * Tests the goods, prize pool and gift tables against the catalog and the rarity enums, and yields
 * a line of text per broken rule. Check loads the three tables in turn and hands the prize pools
 * to Pools, which also builds a PrizeDraw from the table to see which prizes stand behind a
 * rarity. Both methods are iterators, so work happens only as the caller enumerates, and a broken
 * row does not keep the next from being tested.
 */
using Pipguard.Engine.Content;
using Pipguard.Game.Rewards;

namespace Pipguard.DevTools.Commands;

/// <summary>The rules of the reward tables that the screens rely on: pictures that exist and draws that can be made.</summary>
internal static class RewardContentRules
{
    public const int PoolCount = 5;
    /// <summary>
    /// The length of a pool's weight list; a weight's index is cast to AllRarity, so the order of
    /// the weights is the order of that enum.
    /// </summary>
    public const int RarityCount = 6;
    public const float WeightTotal = 100f;
    public const int MinLegendaryGuarantee = 3;
    public const int MinOfflineHours = 5;

    public static IEnumerable<string> Check(AssetCatalog catalog)
    {
        var goods = GoodsData.Load(catalog);
        foreach (var row in goods.AllGoods)
        {
            // An empty name is allowed here and means no picture to look for, but an empty
            // RarityIcon is still reported below because it parses to no rarity.
            foreach (var sprite in new[] { row.Icon, row.RarityIcon })
                if (sprite.Length > 0 && catalog.Sprite(sprite) is null)
                    yield return $"Excels/GoodsData: '{row.Name}' shows '{sprite}', which is no drawing";
            if (!Enum.TryParse<ERarityLevel>(row.RarityIcon, out _))
                yield return $"Excels/GoodsData: '{row.Name}' has the rarity frame '{row.RarityIcon}', which names no rarity";
        }
        var pools = PrizePoolData.Load(catalog);
        foreach (var problem in Pools(pools))
            yield return problem;
        foreach (var prize in pools.Prizes)
        foreach (var sprite in new[] { prize.Icon, prize.RarityIcon })
            if (sprite.Length > 0 && catalog.Sprite(sprite) is null)
                yield return $"{PrizePoolData.PrizesPath}: '{prize.Name}' shows '{sprite}', which is no drawing";
        var gifts = GiftData.Load(catalog);
        // Weapon and plant cards don't count towards this rule: at least one gift of another type
        // needs a probability above 0.
        if (!gifts.giftValues.Any(g => g.Type is not ("WeaponCard" or "PlantCard") && g.Probabity > 0f))
            yield return $"{GiftData.Path}: needs a prize every player can draw";
        foreach (var gift in gifts.giftValues)
        {
            if (catalog.Sprite(gift.Icon) is null)
                yield return $"{GiftData.Path}: '{gift.Name}' shows '{gift.Icon}', which is no drawing";
            // The rarity column is read for weapon cards alone; other gift types may hold any text
            // there.
            if (gift.Type == "WeaponCard" && !Enum.TryParse<ERarityLevel>(gift.Rarity, out _))
                yield return $"{GiftData.Path}: '{gift.Name}' has the rarity '{gift.Rarity}', which names no rarity";
        }
    }

    private static IEnumerable<string> Pools(PrizePoolData rTable)
    {
        var path = PrizePoolData.PoolsPath;
        if (rTable.AllPools.Length != PoolCount)
            yield return $"{path}: needs {PoolCount} pools, one a chest, not {rTable.AllPools.Length}";
        var names = new HashSet<string>();
        foreach (var prize in rTable.Prizes)
        {
            // Add returns false for a name already seen, so the second of two equal names is the
            // one reported.
            if (!names.Add(prize.Name) || prize.Name.Contains('_'))
                yield return $"{PrizePoolData.PrizesPath}: '{prize.Name}' must be unique and without '_'";
            // TryParse also accepts a number such as "42", so IsDefined is needed to turn away
            // values outside the enum.
            if (!Enum.TryParse<AllRarity>(prize.Rarity, out var rarity) || !Enum.IsDefined(rarity))
                yield return $"{PrizePoolData.PrizesPath}: '{prize.Name}' has the rarity '{prize.Rarity}', which names none";
            else if (prize.Type is "Gem" or "GemCard" && rarity == AllRarity.Other)
                yield return $"{PrizePoolData.PrizesPath}: '{prize.Name}' is a gem of no rarity";
        }
        var draw = new PrizeDraw(rTable);
        for (var i = 0; i < rTable.AllPools.Length; i++)
        {
            var pool = rTable.AllPools[i];
            var w = pool.Probability;
            // The length is tested first, so w[0] is read only when six weights exist. The
            // tolerance allows for float rounding: 0, 50, 30, 15, 4, 1 passes, while a sum of 99.9
            // is reported.
            if (w.Length != RarityCount || Math.Abs(w.Sum() - WeightTotal) > 0.01f || w[0] != 0f)
                yield return $"{path}: '{pool.Name}' needs {RarityCount} weights adding up to {WeightTotal}, Other at 0";
            if (pool.Price_One <= 0f || pool.Price_Ten <= 0f)
                yield return $"{path}: '{pool.Name}' needs both prices above 0";
            // Collects the rarities this pool can hand out, starting with those of positive
            // weight. Min keeps the index inside both the list and the enum's range, since a pool
            // with a wrong number of weights is reported above but still goes on to here.
            var due = Enumerable
                .Range(0, Math.Min(w.Length, RarityCount))
                .Where(k => w[k] > 0f)
                .Select(k => (AllRarity)k);
            // A guarantee that names no rarity adds nothing to the list and is not reported.
            foreach (var name in new[] { pool.GuaranteeAward1, pool.GuaranteeAward2 })
                if (Enum.TryParse<AllRarity>(name, out var guaranteed))
                    due = due.Append(guaranteed);
            // Distinct keeps a rarity that is both weighted and guaranteed from being reported
            // twice.
            foreach (var rarity in due.Distinct())
                if (draw.Prizes[(int)rarity].Count == 0)
                    yield return $"{path}: '{pool.Name}' can give {rarity}, but no prize is of that rarity";
        }
        var legendary = draw.PoolOf(PrizeDraw.LegendaryLevel);
        // Without a pool for the legendary level this rule is skipped; the pool count is tested
        // separately above.
        if (legendary is not null && legendary.GuaranteeNeedTimes < MinLegendaryGuarantee)
            yield return $"{path}: the legendary chest's first guarantee needs {MinLegendaryGuarantee} draws or more";
        if (rTable.Messages.Length < MinOfflineHours)
            yield return $"{PrizePoolData.MessagesPath}: needs a row for each of the {MinOfflineHours} offline hours";
        // A message needs a prize it can refer to. For "PlantCard" the type alone is enough, while
        // other types must match in rarity as well.
        foreach (var message in rTable.Messages)
            if (
                !rTable.Prizes.Any(p =>
                    p.Type == message.Type && (message.Type == "PlantCard" || p.Rarity == message.Rarity)
                )
            )
                yield return $"{PrizePoolData.MessagesPath}: no prize of type {message.Type} and rarity {message.Rarity}";
    }
}
