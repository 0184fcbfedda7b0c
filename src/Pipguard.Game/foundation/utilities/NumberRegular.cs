using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>Short texts for big numbers: damage numbers, rewards, stats.</summary>
public static class NumberRegular
{
    private const float Billion = 1_000_000_000f;
    private const float Million = 1_000_000f;

    /// <summary>Below this a number is written whole; above it in thousands. Thousands start late on purpose.</summary>
    private const float ThousandsFrom = 10_000f;
    private const float Thousand = 1_000f;

    /// <summary>"2.50B", "1.50M", "10.00K", or the value cut toward zero ("99" for 99.9, "-12" for -12.7).</summary>
    public static string KeepTwoDecimal(float rValue)
    {
        if (rValue > Billion)
            return Invariant.Format(rValue / Billion, "f2") + "B";
        if (rValue > Million)
            return Invariant.Format(rValue / Million, "f2") + "M";
        if (rValue > ThousandsFrom)
            return Invariant.Format(rValue / Thousand, "f2") + "K";
        return Invariant.Text((long)rValue);
    }
}
