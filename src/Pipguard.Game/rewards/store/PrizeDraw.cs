/*
 * Picks the prizes of a chest and, as a separate step, grants them. DrawPrize finds the pool, then
 * for each draw either forces the guaranteed rarity or rolls one by weight, and takes a random
 * prize of that rarity. The counters behind the guarantees are read from and written to Prefs on
 * each draw, so ten draws at once count like ten single ones. Nothing reaches the player until the
 * caller passes the result to RecordData.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// Draws a chest's prizes: a rarity by the pool's weights, then one prize of it, with guarantee counters that
/// force a rarity after a number of draws without it. The counters live on this device across days.
/// </summary>
public sealed class PrizeDraw
{
    public const string CommonLevel = "Common";
    public const string EpicLevel = "Epic";
    public const string LegendaryLevel = "Legendary";
    public const string BasePlantLevel = "BasePlant";
    public const string NewPlantLevel = "NewPlant";

    public const string LegendaryCounterKey = "LegendaryGuaranteeTimes";
    /// <summary>
    /// The legendary chest's second guarantee; the other chests have a single counter.
    /// </summary>
    public const string LegendaryCounter2Key = "LegendaryGuaranteeTimes2";

    private readonly PrizePoolData mTable;

    /// <summary>The prizes of each rarity in table order; rows of an unknown rarity are left out.</summary>
    public readonly List<Prize>[] Prizes;

    public PrizeDraw(PrizePoolData rTable)
    {
        mTable = rTable;
        // One list per rarity, indexed by the enum's number. RandomDraw uses the same index for
        // the pool's weights, so both must keep the same order.
        Prizes = [.. Enumerable.Range(0, Enum.GetValues<AllRarity>().Length).Select(_ => new List<Prize>())];
        // TryParse also accepts plain numbers such as "99", so IsDefined is needed to keep the
        // index within the array.
        foreach (var prize in rTable.Prizes)
            if (Enum.TryParse<AllRarity>(prize.Rarity, out var rarity) && Enum.IsDefined(rarity))
                Prizes[(int)rarity].Add(prize);
    }

    /// <summary>
    /// The number is both the pool's place in AllPools and the chest's place in the panel's Chests.
    /// An unknown level counts as Common.
    /// </summary>
    public static int GetBoxIndex(string rBoxLevel) =>
        rBoxLevel switch
        {
            EpicLevel => 1,
            LegendaryLevel => 2,
            BasePlantLevel => 3,
            NewPlantLevel => 4,
            _ => 0,
        };

    public PrizePool? PoolOf(string rBoxLevel)
    {
        var index = GetBoxIndex(rBoxLevel);
        return index < mTable.AllPools.Length ? mTable.AllPools[index] : null;
    }

    /// <summary>
    /// "Epic" gives "EpicGuaranteeTimes"; the legendary key is the constant that its chest card
    /// reads as well.
    /// </summary>
    public static string CounterKey(string rBoxLevel) =>
        rBoxLevel == LegendaryLevel ? LegendaryCounterKey : rBoxLevel + "GuaranteeTimes";

    /// <summary>The prizes of <paramref name="rTimes"/> draws in draw order, the counters read and written at each.</summary>
    public List<Prize> DrawPrize(string rBoxLevel, int rTimes, string[]? rRemoveType)
    {
        var result = new List<Prize>();
        if (PoolOf(rBoxLevel) is not { } pool)
            return result;
        for (var i = 0; i < rTimes; i++)
        {
            var prize =
                rBoxLevel == LegendaryLevel ? DrawLegendary(pool, rRemoveType) : DrawOne(pool, rBoxLevel, rRemoveType);
            // A draw that finds no prize is left out, so the result can be shorter than the number
            // of draws.
            if (prize is not null)
                result.Add(prize);
        }
        return result;
    }

    private Prize? DrawOne(PrizePool rPool, string rBoxLevel, string[]? rRemoveType)
    {
        var key = CounterKey(rBoxLevel);
        var count = Prefs.GetInt(key);
        // With a guarantee of 10, counters 0 to 8 roll freely and a counter of 9 forces the tenth
        // draw.
        if (count + 1 < rPool.GuaranteeNeedTimes)
        {
            var prize = RandomDraw(rPool, rRemoveType);
            // Rolling the guaranteed rarity by luck starts the count anew, just like a forced
            // draw.
            Prefs.SetInt(key, prize?.Rarity == rPool.GuaranteeAward1 ? 0 : count + 1);
            return prize;
        }
        Prefs.SetInt(key, 0);
        return Guaranteed(rPool.GuaranteeAward1, rRemoveType);
    }

    private Prize? DrawLegendary(PrizePool rPool, string[]? rRemoveType)
    {
        var c1 = Prefs.GetInt(LegendaryCounterKey);
        var c2 = Prefs.GetInt(LegendaryCounter2Key);
        int n1 = rPool.GuaranteeNeedTimes,
            n2 = rPool.GuaranteeNeedTimes2;
        // When both guarantees are about to fall due, the first is paid early so that they do not
        // meet on one draw. With limits 10 and 50 and counters 8 and 48, this draw gives the first
        // award and leaves 0 and 49, and the next one gives the second.
        if (c1 + 1 >= n1 - 1 && c2 + 1 >= n2 - 1)
        {
            Store(0, c2 + 1);
            return Guaranteed(rPool.GuaranteeAward1, rRemoveType);
        }
        if (c2 + 1 >= n2)
        {
            Store(c1 + 1, 0);
            return Guaranteed(rPool.GuaranteeAward2, rRemoveType);
        }
        if (c1 + 1 >= n1)
        {
            Store(0, c2 + 1);
            return Guaranteed(rPool.GuaranteeAward1, rRemoveType);
        }
        // Both counters go up before the roll; a lucky hit then clears its own and leaves the
        // other raised.
        Store(c1 + 1, c2 + 1);
        var prize = RandomDraw(rPool, rRemoveType);
        if (prize?.Rarity == rPool.GuaranteeAward1)
            Prefs.SetInt(LegendaryCounterKey, 0);
        else if (prize?.Rarity == rPool.GuaranteeAward2)
            Prefs.SetInt(LegendaryCounter2Key, 0);
        return prize;
    }

    private static void Store(int rC1, int rC2)
    {
        Prefs.SetInt(LegendaryCounterKey, rC1);
        Prefs.SetInt(LegendaryCounter2Key, rC2);
    }

    /// <summary>
    /// A rarity by weight; rarities of weight 0 are never chosen, not even when the roll is exactly 0.
    /// </summary>
    private Prize? RandomDraw(PrizePool rPool, string[]? rRemoveType)
    {
        var weights = rPool.Probability;
        var total = weights.Sum();
        var r = RewardRng.Draws.Range(0f, total);
        var sum = 0f;
        for (var k = 0; k < weights.Length && k < Prizes.Length; k++)
        {
            if (weights[k] <= 0f)
                continue;
            sum += weights[k];
            // The weights are added up until they reach the roll: with 70, 20 and 10, a roll of 85
            // passes 70 and stops at 90, the second rarity. They need not add up to 100, as the
            // roll runs up to their sum.
            if (sum >= r)
                return GetPrize(RemovePrizes(Prizes[k], rRemoveType));
        }
        return null;
    }

    /// <summary>
    /// An unknown rarity name, or a list emptied by the removed types, gives null. The counters
    /// have been written by then, so the draw still counts.
    /// </summary>
    private Prize? Guaranteed(string rRarity, string[]? rRemoveType) =>
        Enum.TryParse<AllRarity>(rRarity, out var rarity) && (int)rarity < Prizes.Length
            ? GetPrize(RemovePrizes(Prizes[(int)rarity], rRemoveType))
            : null;

    /// <summary>
    /// Returns a new list in both cases, so the stored lists of the chest stay whole for later
    /// draws.
    /// </summary>
    public static List<Prize> RemovePrizes(List<Prize> rPrizes, string[]? rRemoveType) =>
        rRemoveType is null || rRemoveType.Length == 0
            ? [.. rPrizes]
            : rPrizes.Where(p => Array.IndexOf(rRemoveType, p.Type) < 0).ToList();

    /// <summary>A uniform pick over the chest's prizes of the rarity, gems among them; null for an empty list.</summary>
    public static Prize? GetPrize(List<Prize> rPrizes) => rPrizes.Count == 0 ? null : RewardRng.Draws.Pick(rPrizes);

    /// <summary>Grants the prizes at once, in draw order.</summary>
    public static void RecordData(IEnumerable<Prize> rPrizes)
    {
        foreach (var prize in rPrizes)
        {
            switch (prize.Type)
            {
                case "WeaponCard":
                    Grants.EquipmentFragments(prize.Id, prize.Amount);
                    break;
                case "PlantCard":
                    Grants.FruitFragments(prize.Id, prize.Amount);
                    Foundation.EventCenter.Broadcast(Foundation.GameEventType.RedPointCheck);
                    break;
                case "NewPlantCard":
                    Grants.NewFruitFragments(prize.Id, prize.Amount);
                    break;
                case "Gem":
                    // A gem is granted by its rarity, not by the prize's Id: a rarity numbered 3
                    // gives gem 2, once per unit of Amount.
                    if (Enum.TryParse<AllRarity>(prize.Rarity, out var rarity) && rarity > AllRarity.Other)
                        for (var i = 0; i < prize.Amount; i++)
                            Grants.GemCountedTwice((int)rarity - 1);
                    break;
                case Grants.SilverKey:
                case Grants.GoldKey:
                    Grants.Item(prize.Type, prize.Amount);
                    break;
            }
        }
    }
}
