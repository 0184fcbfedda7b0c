/*
 * Checks how a finished battle turns into reward lines. Most tests pass a level row, the level
 * played and the newest level to Victory or Defeat of a ResultRewards built on the two fakes, and
 * compare the lines that come back. Level 0 as the newest, an older level and a later newest level
 * each pay a win differently, while a defeat goes by the wave reached. Maze sums, mode rewards and
 * the count of waves left are static and tested without a battle.
 */
using Pipguard.Game.Tests;

namespace Pipguard.Game.Tests.Battle.Results;

public sealed class ResultRewardsTests
{
    /// <summary>
    /// 200 splits into whole quarters, so the defeat cases expect 50, 100, 150 or 200 without any
    /// rounding.
    /// </summary>
    private const int Coins = 200;

    /// <summary>
    /// Types and amounts pair up by index: fruit 2 gets 4 and fruit 5 gets 0, heroic plan 1 gets 0
    /// and plan 3 gets 6. The zeros, like the silver keys, are there to show that a win on the
    /// newest level makes no line for them.
    /// </summary>
    private static LevelRewardInfo Row(int[]? rGemWeights = null) =>
        new()
        {
            FruitTypes = [2, 5],
            FruitAmountArrays1 = [4, 0],
            HeroicPlanTypes = [1, 3],
            FruitAmountArrays2 = [0, 6],
            EquipmentMinAmounts = [1, 1, 1, 1, 1],
            EquipmentMaxAmounts = [3, 3, 3, 3, 3],
            GemProbabilityValues = rGemWeights ?? [5, 4, 3, 2, 1],
            GemAmount = 2,
            CoinAmount = Coins,
            DiamondAmount = 10,
            SilverKeyAmount = 0,
            GoldKeyAmount = 1,
            GiftCouponAmount = 1,
        };

    private static ERewardLineKind[] Kinds(List<RewardLine> rLines) => [.. rLines.Select(l => l.Kind)];

    [Theory]
    [InlineData(0f, 500)]
    [InlineData(10f, 550)]
    public void TheFirstWinEverPaysTheStarterSetWhateverTheEarlyWaveCoins(float rIncome, int rCoins)
    {
        using var world = new GameTestWorld(withSave: false);
        // The 77 must not show up in the result: the starter coins are 500, and an income bonus of
        // 10 percent makes them 550.
        var battle = new FakeBattleResults { NextWaveGoldReward = 77, IncomeBonusPercent = rIncome };
        var lines = new ResultRewards(battle, new FakeBackends()).Victory(Row(), 0, 0);
        Assert.Equal(
            [
                new RewardLine(ERewardLineKind.FruitFragment, 5, 0),
                new RewardLine(ERewardLineKind.EquipmentFragment, 5, 1001),
                new RewardLine(ERewardLineKind.Coin, rCoins),
            ],
            lines
        );
    }

    [Fact]
    public void AReplayedLevelPaysOnlyCoinsWithoutTheIncomeShare()
    {
        using var world = new GameTestWorld(withSave: false);
        var battle = new FakeBattleResults { NextWaveGoldReward = 30, IncomeBonusPercent = 50f };
        // Level 1 is older than the newest level 3, so the win pays 200 + 30 coins; the 50 percent
        // bonus is set only to show that it is left out.
        var lines = new ResultRewards(battle, new FakeBackends()).Victory(Row(), 1, 3);
        Assert.Equal([new RewardLine(ERewardLineKind.Coin, Coins + 30)], lines);
    }

    [Fact]
    public void TheNewestLevelPaysTheWholeRowInOrder()
    {
        using var world = new GameTestWorld(withSave: false);
        // 12.5 % of 200 is 25 exactly; of 204 it is 25.5, which rounds to the even 26.
        var battle = new FakeBattleResults { NextWaveGoldReward = 4, IncomeBonusPercent = 12.5f };
        var lines = new ResultRewards(battle, new FakeBackends()).Victory(Row(), 3, 3);
        Assert.Equal(
            [
                ERewardLineKind.FruitFragment,
                ERewardLineKind.HeroicFruitFragment,
                ERewardLineKind.EquipmentFragment,
                ERewardLineKind.EquipmentFragment,
                ERewardLineKind.EquipmentFragment,
                ERewardLineKind.Gem,
                ERewardLineKind.Coin,
                ERewardLineKind.Diamond,
                ERewardLineKind.GoldKey,
                ERewardLineKind.GiftCoupon,
            ],
            Kinds(lines)
        );
        // The first lines carry the pairs whose amount is not zero: 4 of fruit 2, then 6 of heroic
        // plan 3.
        Assert.Equal((4, 2), (lines[0].Amount, lines[0].Id));
        Assert.Equal((6, 3), (lines[1].Amount, lines[1].Id));
        // Equipment amounts are rolled between the row's minimum and maximum, so only the range
        // can be checked.
        Assert.All(lines.GetRange(2, 3), l => Assert.InRange(l.Amount, 1, 3));
        Assert.Equal(204 + 26, lines[6].Amount);
    }

    [Fact]
    public void TheGemRollGivesRarityZeroTheFirstValueEvenAtWeightZero()
    {
        using var world = new GameTestWorld(withSave: false);
        // Only the last rarity has weight and the weights sum to 1, yet the gem expected is the
        // one of rarity 0. Its amount of 2 is the row's GemAmount.
        var lines = new ResultRewards(new FakeBattleResults(), new FakeBackends()).Victory(Row([0, 0, 0, 0, 1]), 3, 3);
        var gem = Assert.Single(lines, l => l.Kind == ERewardLineKind.Gem);
        Assert.Equal(("G0", ERarityLevel.Common, 2), (gem.GemId, gem.Rarity, gem.Amount));
    }

    [Theory]
    // wave, newest level, fruit lines, equipment rolls, coins before early-wave coins, silver keys
    [InlineData(5, true, 0, 2, 50, 0)]
    [InlineData(6, true, 0, 2, 100, 1)]
    [InlineData(10, true, 2, 3, 150, 2)]
    [InlineData(15, true, 2, 3, 200, 2)]
    [InlineData(16, true, 2, 3, 200, 3)]
    [InlineData(16, false, 0, 0, 200, 3)]
    [InlineData(0, false, 0, 0, 50, 0)]
    public void ADefeatPaysByTheWaveReached(int rWave, bool rNewest, int rFruits, int rRolls, int rCoins, int rKeys)
    {
        using var world = new GameTestWorld(withSave: false);
        var battle = new FakeBattleResults { NextWaveGoldReward = 9 };
        var plan = new ResultRewards(battle, new FakeBackends());
        // The newest level is set to 2, the level played, or to 5, which makes this a replay. A
        // replay loses the fruit and equipment lines but keeps coins and silver keys.
        var lines = plan.Defeat(Row(), 2, rNewest ? 2 : 5, rWave);
        // From wave 10 on the newest level two fruit lines are expected although the row's second
        // amount is 0, an entry that a win leaves out.
        Assert.Equal(rFruits, lines.Count(l => l.Kind == ERewardLineKind.FruitFragment));
        Assert.Equal(rRolls, lines.Count(l => l.Kind == ERewardLineKind.EquipmentFragment));
        // AwardMoney is read after Defeat has run and holds the wave's share alone; the 9
        // early-wave coins appear only in the coin line. Wave 10 gives 150 here and 159 there.
        Assert.Equal(rCoins, plan.AwardMoney);
        Assert.Equal(rCoins + 9, Assert.Single(lines, l => l.Kind == ERewardLineKind.Coin).Amount);
        Assert.Equal(rKeys, lines.Where(l => l.Kind == ERewardLineKind.SilverKey).Sum(l => l.Amount));
    }

    [Fact]
    public void ADefeatFruitShareIsRoundedHalfToEvenAndCoinsAreAtLeastOne()
    {
        using var world = new GameTestWorld(withSave: false);
        var row = Row();
        row.FruitAmountArrays1 = [5, 5];
        row.CoinAmount = 1;
        var plan = new ResultRewards(new FakeBattleResults(), new FakeBackends());
        // Level 0 as the newest level pays the starter set on a win, but a defeat there still goes
        // by the row.
        var lines = plan.Defeat(row, 0, 0, 12);
        // 0.5 x 5 = 2.5 -> 2; 0.75 x 1 coin -> 1.
        Assert.All(lines.Where(l => l.Kind == ERewardLineKind.FruitFragment), l => Assert.Equal(2, l.Amount));
        Assert.Equal([2, 5], lines.Where(l => l.Kind == ERewardLineKind.FruitFragment).Select(l => l.Id));
        Assert.Equal(1, plan.AwardMoney);
    }

    [Fact]
    public void ABrokenRowIsLoggedAndKeepsTheLinesPlannedSoFar()
    {
        using var world = new GameTestWorld(withSave: false);
        var row = Row();
        // With no minimum amounts the plan fails at the equipment step. The two fruit lines
        // planned before it are kept, no coin line follows, and the error goes to the log instead
        // of the caller.
        row.EquipmentMinAmounts = [];
        var lines = new ResultRewards(new FakeBattleResults(), new FakeBackends()).Defeat(row, 0, 0, 12);
        Assert.Equal(2, lines.Count);
        Assert.True(world.Logged("CreateReward error: "));
    }

    [Fact]
    public void MazeRewardsAddUpByTypeThenIdInOrderOfFirstAppearance()
    {
        (ERewardType, string, int)[] rows =
        [
            (ERewardType.GoldCoin, "0", 10),
            (ERewardType.Gem, "G7", 1),
            (ERewardType.FruitFragment, "3", 2),
            (ERewardType.Wall, "0", 9),
            (ERewardType.GoldCoin, "0", 5),
            (ERewardType.FruitFragment, "1", 4),
            (ERewardType.FruitFragment, "3", 1),
        ];
        // Coins add up to 10 + 5 = 15 and fruit 3 to 2 + 1 = 3, each at the position where it
        // first appeared, so fruit 3 stays ahead of fruit 1. The Wall row has no line. A gem keeps
        // its id as text, while a fruit id becomes a number.
        Assert.Equal(
            [
                new RewardLine(ERewardLineKind.Coin, 15),
                new RewardLine(ERewardLineKind.Gem, 1, GemId: "G7"),
                new RewardLine(ERewardLineKind.FruitFragment, 3, 3),
                new RewardLine(ERewardLineKind.FruitFragment, 4, 1),
            ],
            ResultRewards.Maze(rows, rows.Length)
        );
        // The second argument limits how many rows count from the start: 1 takes only the first 10
        // coins, and 0 gives an empty list.
        Assert.Equal([new RewardLine(ERewardLineKind.Coin, 10)], ResultRewards.Maze(rows, 1));
        Assert.Empty(ResultRewards.Maze(rows, 0));
    }

    /// <summary>
    /// Gem is a known reward type but is not granted here, and an unknown name also gives None
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData("GoldCoin", ERewardLineKind.Coin)]
    [InlineData("GiftCoupon", ERewardLineKind.GiftCoupon)]
    [InlineData("SilverKey", ERewardLineKind.SilverKey)]
    [InlineData("Gem", ERewardLineKind.None)]
    [InlineData("Nonsense", ERewardLineKind.None)]
    public void AModeRewardIsPaidOnlyForTheFiveGrantedKinds(string rName, ERewardLineKind rKind) =>
        Assert.Equal(rKind, ResultRewards.ModeLine(rName, 3).Kind);

    /// <summary>
    /// The count is the maximum less the wave index, held at 1 or more: 10 - 9 = 1, 10 - 0 = 10,
    /// and 10 - 12 = -2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 1)]
    [InlineData(10, 0, 10)]
    [InlineData(10, 12, 1)]
    public void TheReviveTitleCountsAtLeastOneWave(int rMaxWave, int rWaveIndex, int rLeft) =>
        Assert.Equal(rLeft, ViewFailtimerPanel.WavesLeft(rMaxWave, rWaveIndex));
}
