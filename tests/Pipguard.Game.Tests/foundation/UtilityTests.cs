/*
 * Checks direction splitting and short number texts against fixed tables.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Foundation;

public sealed class UtilityTests
{
    /// <summary>
    /// Expected vectors are flattened as x, y pairs. Three pieces lie 36 degrees apart around the
    /// upward input, from left to right. Seven fill a half circle in steps of 180 / 6 = 30 degrees,
    /// from right to left. Zero or negative counts give an empty array.
    /// </summary>
    public static TheoryData<int, float[]> Splits =>
        new()
        {
            { 0, [] },
            { -2, [] },
            { 1, [0f, 1f] },
            { 3, [-0.5878f, 0.809f, 0f, 1f, 0.5878f, 0.809f] },
            { 7, [1f, 0f, 0.866f, 0.5f, 0.5f, 0.866f, 0f, 1f, -0.5f, 0.866f, -0.866f, 0.5f, -1f, 0f] },
        };

    [Theory]
    [MemberData(nameof(Splits))]
    public void SplitsAFanOrAHalfCircleCounterClockwiseSideFirst(int pieces, float[] expected)
    {
        var result = MathTool.SplitVector2(new Vector2(0f, 1f), pieces);
        Assert.Equal(expected.Length / 2, result.Length);
        for (var i = 0; i < result.Length; i++)
        {
            Assert.Equal(expected[2 * i], result[i].X, 3);
            Assert.Equal(expected[2 * i + 1], result[i].Y, 3);
        }
    }

    /// <summary>
    /// The limits are exclusive: 10000 stays plain and 1,000,000 still reads in K. Small values are
    /// cut towards zero, so -12.7 gives -12 and not -13.
    /// </summary>
    [Theory]
    [InlineData(10000f, "10000")]
    [InlineData(10001f, "10.00K")]
    [InlineData(1_000_000f, "1000.00K")]
    [InlineData(1_500_000f, "1.50M")]
    [InlineData(2_500_000_000f, "2.50B")]
    [InlineData(99.9f, "99")]
    [InlineData(-12.7f, "-12")]
    public void ShortNumberTexts(float value, string text) => Assert.Equal(text, NumberRegular.KeepTwoDecimal(value));
}
