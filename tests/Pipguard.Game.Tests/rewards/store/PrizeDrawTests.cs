/*
 * Checks the rarities that PrizeDraw gives, by weight and by guarantee, against a small table and
 * without the lobby. Counters kept in Prefs record how many draws have passed without the
 * guaranteed rarity; when a count is full the guarantee overrides the weights and the counter
 * starts again. The tests either hold the counter at zero to see the weights alone, or leave a
 * single rarity with weight so that another one can come only from a guarantee.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Tests.Rewards;

public sealed class PrizeDrawTests
{
    /// <summary>
    /// The name joins rarity and type, so the two Common prizes in the table stay distinct.
    /// </summary>
    private static Prize PrizeOf(string rRarity, string rType = "WeaponCard") =>
        new()
        {
            Name = rRarity + rType,
            Rarity = rRarity,
            Type = rType,
            Amount = 1,
        };

    /// <summary>A pool of weights over Common, Rare and Epic (Other and Enhanced at 0) and a legendary pool.</summary>
    private static PrizePoolData Table() =>
        new()
        {
            AllPools =
            [
                new()
                {
                    // Weights go by position: index 1 is Common, 3 is Rare and 4 is Epic. These
                    // add up to 100, so they can be read as percentages.
                    Probability = [0, 70, 0, 25, 5, 0],
                    GuaranteeAward1 = "Epic",
                    GuaranteeNeedTimes = 10,
                },
                new(),
                new()
                {
                    Probability = [0, 0, 0, 60, 40, 0],
                    GuaranteeAward1 = "Epic",
                    GuaranteeAward2 = "Legendary",
                    GuaranteeNeedTimes = 10,
                    GuaranteeNeedTimes2 = 50,
                },
            ],
            Prizes =
            [
                PrizeOf("Other"),
                PrizeOf("Common"),
                PrizeOf("Common", "NewPlantCard"),
                PrizeOf("Enhanced"),
                PrizeOf("Rare"),
                PrizeOf("Epic"),
                PrizeOf("Legendary"),
            ],
        };

    [Fact]
    public void Ten_thousand_seeded_draws_follow_the_weights_and_never_give_a_weightless_rarity()
    {
        using var game = new GameTestWorld(withSave: false);
        // A fixed seed makes the sequence repeatable, so the ranges below cannot fail by chance
        // from run to run.
        RewardRng.Seed(7);
        var draw = new PrizeDraw(Table());
        var counts = new Dictionary<string, int>();
        const int draws = 10_000;
        for (var i = 0; i < draws; i++)
        {
            // The counter is held below its guarantee so that every draw is a weighted one.
            Prefs.SetInt(PrizeDraw.CounterKey(PrizeDraw.CommonLevel), 0);
            // The excluded type leaves Common with one prize, and Common must still come up at its
            // full share: exclusion narrows the prizes, not the rarities.
            var prize = Assert.Single(draw.DrawPrize(PrizeDraw.CommonLevel, 1, ["NewPlantCard"]));
            counts[prize.Rarity] = counts.GetValueOrDefault(prize.Rarity) + 1;
            Assert.NotEqual("NewPlantCard", prize.Type);
        }
        // A rarity of weight zero would appear here as an extra key, even if drawn once in 10,000.
        Assert.Equal(["Common", "Epic", "Rare"], counts.Keys.Order());
        // The bands lie around the weights: 70% of 10,000 is 7000, and 6800 to 7200 passes.
        Assert.InRange(counts["Common"] / (float)draws, 0.68f, 0.72f);
        Assert.InRange(counts["Rare"] / (float)draws, 0.23f, 0.27f);
        Assert.InRange(counts["Epic"] / (float)draws, 0.04f, 0.06f);
    }

    [Fact]
    public void A_chest_without_its_guarantee_rarity_for_nine_draws_gives_it_on_the_tenth_and_counts_again()
    {
        using var game = new GameTestWorld(withSave: false);
        var table = Table();
        // Only Common can be drawn by weight, so only the guarantee brings Epic.
        table.AllPools[0].Probability = [0, 1, 0, 0, 0, 0];
        var draw = new PrizeDraw(table);
        var prizes = draw.DrawPrize(PrizeDraw.CommonLevel, 25, null);
        var epics = prizes.Select((p, i) => (p, i)).Where(x => x.p.Rarity == "Epic").Select(x => x.i);
        // Positions count from zero, so these are the tenth and twentieth draws. Five draws follow
        // the second Epic, which is the count left in Prefs.
        Assert.Equal([9, 19], epics);
        Assert.Equal(5, Prefs.GetInt(PrizeDraw.CounterKey(PrizeDraw.CommonLevel)));
    }

    /// <summary>
    /// Rows run over two draws. In the first, both guarantees would fall due on the second draw, so
    /// Epic comes one draw early and Legendary on time. In the second, only Legendary is due, and
    /// its draw still adds to the Epic counter. In the third, the first draw takes 8 to 9 and the
    /// next gives Epic, while the Legendary counter goes from 10 to 12.
    /// </summary>
    [Theory]
    // counters before, rarities of the next two draws, counters after them
    [InlineData(8, 48, "Epic", "Legendary", 1, 0)]
    [InlineData(0, 48, "Rare", "Legendary", 2, 0)]
    [InlineData(8, 10, "Rare", "Epic", 0, 12)]
    public void The_legendary_chest_honours_both_guarantees_in_order(
        int rC1,
        int rC2,
        string rFirst,
        string rSecond,
        int rC1After,
        int rC2After
    )
    {
        using var game = new GameTestWorld(withSave: false);
        var table = Table();
        // Rare alone has weight, so Epic and Legendary can come only from the guarantees.
        table.AllPools[2].Probability = [0, 0, 0, 1, 0, 0];
        Prefs.SetInt(PrizeDraw.LegendaryCounterKey, rC1);
        Prefs.SetInt(PrizeDraw.LegendaryCounter2Key, rC2);
        var prizes = new PrizeDraw(table).DrawPrize(PrizeDraw.LegendaryLevel, 2, null);
        Assert.Equal([rFirst, rSecond], prizes.Select(p => p.Rarity));
        Assert.Equal(rC1After, Prefs.GetInt(PrizeDraw.LegendaryCounterKey));
        Assert.Equal(rC2After, Prefs.GetInt(PrizeDraw.LegendaryCounter2Key));
    }
}
