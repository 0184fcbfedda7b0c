/*
 * Checks small display and reward rules of the battle screen and its cards through static methods,
 * with no stage or game running.
 */
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle;

public sealed class ScreenRuleTests
{
    /// <summary>
    /// 40% of 20 is 8, raised to 10, which leaves no steps. 33 gives 13.2, cut to 13, and its one
    /// step is 10.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 30, 20, 10 }, 40)]
    [InlineData(20, new int[0], 10)]
    [InlineData(33, new[] { 10 }, 13)]
    public void EarlyWaveGoldStartsAtFortyPercentAndFallsByTensToTen(int coins, int[] steps, int start)
    {
        Assert.Equal(start, ViewGamingPanel.EarlyGoldStart(coins));
        Assert.Equal(steps, ViewGamingPanel.EarlyGoldSteps(start));
    }

    /// <summary>
    /// Part seconds are dropped, not rounded, so 59.99 stays at 00:59.
    /// </summary>
    [Theory]
    [InlineData(125.9f, "02:05")]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    public void TheBattleClockShowsWholeMinutesAndSeconds(float seconds, string text) =>
        Assert.Equal(text, ViewGamingPanel.ClockText(seconds));

    /// <summary>
    /// The rows fit a card width of 650: 1400 holds two full widths, plus one is 3.
    /// </summary>
    [Theory]
    [InlineData(1400f, 3)]
    [InlineData(649f, 1)]
    [InlineData(650f, 2)]
    public void ALineTakesARowPerFullCardWidthPlusOne(float width, int rows) =>
        Assert.Equal(rows, BaseCard.RowsFor(width));

    /// <summary>
    /// Padding is 200 less 25 a row, but not below 20: 7 rows give 25, and 8 would give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 175f)]
    [InlineData(2, 150f)]
    [InlineData(6, 50f)]
    [InlineData(7, 25f)]
    [InlineData(8, 20f)]
    [InlineData(12, 20f)]
    public void EquipmentLinesAreCentredInTheTextBlock(int rows, float padding) =>
        Assert.Equal(padding, EquipmentCard.PaddingFor(rows));
}
