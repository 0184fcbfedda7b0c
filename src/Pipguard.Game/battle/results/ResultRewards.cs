/*
 * Turns a level's reward row and the battle's figures into an ordered list of RewardLine values,
 * which RewardLine.ApplyTo later writes into screen entries. Victory and Defeat plan normal levels
 * and set AwardMoney on the way, so read it after the call. ModeLine and Maze are static, draw
 * nothing at random and leave AwardMoney alone. The equipment, gem and defeat fruit draws share
 * one random stream, so adding, dropping or reordering a draw changes all later results of a
 * seeded battle.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// Plans the reward lines of the victory and defeat screens from the level's reward row and the battle's
/// figures. Draws come from the game stream, so a seeded battle ends with the same rewards.
/// </summary>
public sealed class ResultRewards(IBattleResults rBattle, IRewardBackends rBackends)
{
    // The first win ever pays a fixed starter set, whatever the row says.
    public const int StarterFruit = 0;
    public const int StarterFruitFragments = 5;
    public const int StarterEquipment = 1001;
    public const int StarterEquipmentFragments = 5;
    public const int StarterCoins = 500;

    public const int VictoryEquipmentRolls = 3;

    /// <summary>
    /// Cumulative upper limits, in rising order. The steps between them are 0.65, 0.18, 0.10 and
    /// 0.05, and whatever lies above 0.98 is a fifth rarity, so the row's equipment amount arrays
    /// need five entries.
    /// </summary>
    private static readonly float[] sEquipmentRarityLimits = [0.65f, 0.83f, 0.93f, 0.98f];

    /// <summary>The coin amount of the last plan, before the early-wave coins on a defeat.</summary>
    public int AwardMoney { get; private set; }

    /// <summary>The reward row of a level: the last row for a level past the table.</summary>
    public static LevelRewardInfo? RowOf(int rLevel)
    {
        var rows = MenuTables.Current?.LevelRewardExcelData.allLevelRewardInfos;
        if (rows is null || rows.Length == 0)
            return null;
        // With 10 rows, level 12 gets row 9 and a negative level gets row 0.
        return rows[Math.Clamp(rLevel, 0, rows.Length - 1)];
    }

    /// <summary>A won normal level.</summary>
    public List<RewardLine> Victory(LevelRewardInfo rRow, int rCurLevel, int rMaxLevel)
    {
        var lines = new List<RewardLine>();
        // A highest level of 0 marks the first win. The row and the early-wave coins are left out,
        // but the income talent still counts: at 10 percent the 500 coins become 550.
        if (rMaxLevel == 0)
        {
            lines.Add(new(ERewardLineKind.FruitFragment, StarterFruitFragments, StarterFruit));
            lines.Add(new(ERewardLineKind.EquipmentFragment, StarterEquipmentFragments, StarterEquipment));
            AwardMoney = WithIncome(StarterCoins);
            lines.Add(new(ERewardLineKind.Coin, AwardMoney));
            return lines;
        }
        // Any level other than the highest one pays coins only, without the income share: 200 in
        // the row and 30 from early waves give 230.
        if (rCurLevel != rMaxLevel)
        {
            AwardMoney = rRow.CoinAmount + rBattle.NextWaveGoldReward;
            lines.Add(new(ERewardLineKind.Coin, AwardMoney));
            return lines;
        }
        // Amounts and types are parallel arrays paired by index. The shorter one ends the loop,
        // and a zero amount makes no line.
        for (var j = 0; j < rRow.FruitAmountArrays1.Length && j < rRow.FruitTypes.Length; j++)
            if (rRow.FruitAmountArrays1[j] > 0)
                lines.Add(new(ERewardLineKind.FruitFragment, rRow.FruitAmountArrays1[j], rRow.FruitTypes[j]));
        for (var j = 0; j < rRow.FruitAmountArrays2.Length && j < rRow.HeroicPlanTypes.Length; j++)
            if (rRow.FruitAmountArrays2[j] > 0)
                lines.Add(
                    new(ERewardLineKind.HeroicFruitFragment, rRow.FruitAmountArrays2[j], rRow.HeroicPlanTypes[j])
                );
        // Rolls are independent and not summed, so the same equipment can appear on more than one
        // line.
        for (var i = 0; i < VictoryEquipmentRolls; i++)
            AddEquipmentRoll(lines, rRow);
        if (rRow.GemAmount > 0)
            AddGem(lines, rRow);
        // The income share is taken on the row's coins and the early-wave coins together: 200 and
        // 30 at 10 percent give 253.
        AwardMoney = WithIncome(rRow.CoinAmount + rBattle.NextWaveGoldReward);
        lines.Add(new(ERewardLineKind.Coin, AwardMoney));
        if (rRow.DiamondAmount > 0)
            lines.Add(new(ERewardLineKind.Diamond, rRow.DiamondAmount));
        if (rRow.SilverKeyAmount > 0)
            lines.Add(new(ERewardLineKind.SilverKey, rRow.SilverKeyAmount));
        if (rRow.GoldKeyAmount > 0)
            lines.Add(new(ERewardLineKind.GoldKey, rRow.GoldKeyAmount));
        if (rRow.GiftCouponAmount >= 1)
            lines.Add(new(ERewardLineKind.GiftCoupon, rRow.GiftCouponAmount));
        return lines;
    }

    /// <summary>
    /// A lost normal level, growing with the waves cleared. A failure while planning is logged and the lines
    /// planned so far stand.
    /// </summary>
    public List<RewardLine> Defeat(LevelRewardInfo rRow, int rCurLevel, int rMaxLevel, int rWave)
    {
        var lines = new List<RewardLine>();
        // A row array that is too short throws here. If that happens before the coin step, there
        // is no coin line and AwardMoney keeps its earlier value.
        try
        {
            // Fruit and equipment are paid only on the highest level; coins and silver keys are
            // paid on any lost level.
            if (rCurLevel == rMaxLevel)
            {
                var share = DefeatFruitShare(rWave);
                if (share > 0f)
                    for (var i = 0; i < 2; i++)
                    {
                        // The first two amounts act as the lowest and highest draw here, whereas
                        // Victory pays each to its own fruit. Range excludes its upper bound,
                        // hence the + 1. At a share of 0.5, a draw of 5 gives 2.5, which rounds to
                        // the even 2.
                        var n = Rng.Game.Range(rRow.FruitAmountArrays1[0], rRow.FruitAmountArrays1[1] + 1);
                        lines.Add(new(ERewardLineKind.FruitFragment, (int)MathF.Round(share * n), rRow.FruitTypes[i]));
                    }
                // Waves 0 to 4 give one roll, 5 to 9 two, and 10 or more three.
                var rolls = Math.Min(rWave / 5, 2) + 1;
                for (var i = 0; i < rolls; i++)
                    AddEquipmentRoll(lines, rRow);
            }
            // The small addition lifts an exact half over the rounding to even: 0.25 of 10 coins
            // is 2.5 and becomes 3 instead of 2. At least one coin is paid.
            AwardMoney = Math.Max(1, (int)MathF.Round(DefeatCoinShare(rWave) * rRow.CoinAmount + 0.0001f));
            lines.Add(new(ERewardLineKind.Coin, AwardMoney + rBattle.NextWaveGoldReward));
            var keys = DefeatSilverKeys(rWave);
            if (keys > 0)
                lines.Add(new(ERewardLineKind.SilverKey, keys));
        }
        catch (Exception e)
        {
            Log.Error("CreateReward error: " + e.Message);
        }
        return lines;
    }

    /// <summary>The line of a special mode's collected reward; a name the screens do not pay keeps the template look.</summary>
    public static RewardLine ModeLine(string rTypeName, int rAmount) =>
        rTypeName switch
        {
            nameof(ERewardType.GoldCoin) => new(ERewardLineKind.Coin, rAmount),
            nameof(ERewardType.Diamond) => new(ERewardLineKind.Diamond, rAmount),
            nameof(ERewardType.SilverKey) => new(ERewardLineKind.SilverKey, rAmount),
            nameof(ERewardType.GoldKey) => new(ERewardLineKind.GoldKey, rAmount),
            nameof(ERewardType.GiftCoupon) => new(ERewardLineKind.GiftCoupon, rAmount),
            _ => new(ERewardLineKind.None, rAmount),
        };

    /// <summary>
    /// The maze's wave rewards summed by type, then id, in order of first appearance; only the first
    /// <paramref name="rWaves"/> rows count.
    /// </summary>
    public static List<RewardLine> Maze(IReadOnlyList<(ERewardType Type, string Id, int Amount)> rRows, int rWaves)
    {
        // Nested lists rather than a dictionary keep the order of first appearance. Gem a 1, coin
        // 50, gem b 1, gem a 2 becomes gem a 3, gem b 1, coin 50.
        var sums = new List<(ERewardType Type, List<(string Id, int Amount)> Ids)>();
        for (var i = 0; i < rRows.Count && i < rWaves; i++)
        {
            var (type, id, amount) = rRows[i];
            var at = sums.FindIndex(s => s.Type == type);
            if (at < 0)
            {
                sums.Add((type, []));
                at = sums.Count - 1;
            }
            // The tuple is copied out, but its list is a shared reference, so the changes below
            // reach the sums.
            var ids = sums[at].Ids;
            var idAt = ids.FindIndex(x => x.Id == id);
            if (idAt < 0)
                ids.Add((id, amount));
            else
                ids[idAt] = (id, ids[idAt].Amount + amount);
        }
        var lines = new List<RewardLine>();
        foreach (var (type, ids) in sums)
        foreach (var (id, amount) in ids)
            if (MazeLine(type, id, amount) is { } line)
                lines.Add(line);
        return lines;
    }

    /// <summary>
    /// Null drops a type from the maze's lines, unlike ModeLine, which keeps an unknown name as a
    /// None line. Only fragment ids are parsed as numbers; a gem id stays text.
    /// </summary>
    private static RewardLine? MazeLine(ERewardType rType, string rId, int rAmount) =>
        rType switch
        {
            ERewardType.GoldCoin => new(ERewardLineKind.Coin, rAmount),
            ERewardType.Diamond => new(ERewardLineKind.Diamond, rAmount),
            ERewardType.GiftCoupon => new(ERewardLineKind.GiftCoupon, rAmount),
            ERewardType.GoldKey => new(ERewardLineKind.GoldKey, rAmount),
            ERewardType.SilverKey => new(ERewardLineKind.SilverKey, rAmount),
            ERewardType.FruitFragment => new(ERewardLineKind.FruitFragment, rAmount, WholeId(rId)),
            ERewardType.EquipFragment => new(ERewardLineKind.EquipmentFragment, rAmount, WholeId(rId)),
            ERewardType.Gem => new(ERewardLineKind.Gem, rAmount, GemId: rId),
            _ => null,
        };

    /// <summary>
    /// An id that does not parse is logged and becomes 0, so its line is still made.
    /// </summary>
    private static int WholeId(string rId)
    {
        if (Invariant.TryParseInt(rId, out var id))
            return id;
        Log.Error("[ResultRewards] 奖励编号不是整数: " + rId);
        return 0;
    }

    /// <summary>
    /// Below wave 10 the share is 0, and Defeat then skips the fruit draws altogether.
    /// </summary>
    public static float DefeatFruitShare(int rWave) =>
        rWave < 10 ? 0f
        : rWave < 15 ? 0.5f
        : 0.75f;

    /// <summary>
    /// Wave 5 pays a quarter, 6 a half, 10 three quarters, and 15 or more the full row amount.
    /// </summary>
    public static float DefeatCoinShare(int rWave) =>
        rWave < 6 ? 0.25f
        : rWave < 10 ? 0.5f
        : rWave < 15 ? 0.75f
        : 1f;

    /// <summary>
    /// The last step is at wave 16, so wave 15 still gives 2 keys.
    /// </summary>
    public static int DefeatSilverKeys(int rWave) =>
        rWave < 6 ? 0
        : rWave < 10 ? 1
        : rWave < 16 ? 2
        : 3;

    /// <summary>The coin amount plus the income talent's share, rounded half to even.</summary>
    private int WithIncome(int rCoins)
    {
        // A percentage of 0 or less leaves the coins unchanged. At 25 percent, 10 coins earn 2.5,
        // rounded to 2, for 12 in all.
        var percent = rBattle.IncomeBonusPercent;
        return percent <= 0f ? rCoins : rCoins + (int)MathF.Round(percent / 100f * rCoins);
    }

    /// <summary>
    /// Draws in a fixed order: rarity, amount, then id. The first two are used up even when the
    /// rarity has no equipment and no line is added.
    /// </summary>
    private void AddEquipmentRoll(List<RewardLine> rLines, LevelRewardInfo rRow)
    {
        var r = Rng.Game.Value;
        var rarity = 0;
        // A draw equal to a limit stays in the lower rarity: 0.65 gives 0, 0.7 gives 1, 0.99 gives
        // 4.
        while (rarity < sEquipmentRarityLimits.Length && r > sEquipmentRarityLimits[rarity])
            rarity++;
        var amount = Rng.Game.Range(rRow.EquipmentMinAmounts[rarity], rRow.EquipmentMaxAmounts[rarity] + 1);
        var ids = rBattle.EquipmentIdsOf((ERarityLevel)rarity);
        if (ids.Count == 0)
        {
            Log.Error("[ResultRewards] 没有该稀有度的装备: " + Invariant.Text(rarity));
            return;
        }
        rLines.Add(new(ERewardLineKind.EquipmentFragment, amount, ids[Rng.Game.Range(0, ids.Count)]));
    }

    private void AddGem(List<RewardLine> rLines, LevelRewardInfo rRow)
    {
        var weights = rRow.GemProbabilityValues;
        // Weights need not add up to 100. With 50, 30 and 20 the draw is 0 to 99: up to 50 gives
        // rarity 0, 51 to 80 rarity 1, 81 to 99 rarity 2.
        var b = Rng.Game.Range(0, weights.Sum());
        var rarity = 0;
        var sum = 0;
        for (; rarity < weights.Length; rarity++)
        {
            sum += weights[rarity];
            // "At most" the running sum: rarity 0 takes one value more than its weight, the last one less.
            if (b <= sum)
                break;
        }
        // Keeps the rarity on the last weight should the loop end without a match.
        rarity = Math.Min(rarity, weights.Length - 1);
        var ids = rBackends.GemIdsOf((ERarityLevel)rarity);
        if (ids.Count == 0)
        {
            Log.Error("[ResultRewards] 没有该稀有度的宝石: " + Invariant.Text(rarity));
            return;
        }
        rLines.Add(
            new(
                ERewardLineKind.Gem,
                rRow.GemAmount,
                GemId: ids[Rng.Game.Range(0, ids.Count)],
                Rarity: (ERarityLevel)rarity
            )
        );
    }
}
