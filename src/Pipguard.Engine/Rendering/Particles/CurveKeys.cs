namespace Pipguard.Engine.Rendering;

/// <summary>The key search curves and gradients share: which two keys a time falls between, and how far.</summary>
internal static class CurveKeys
{
    /// <summary>
    /// For sorted <paramref name="times"/>, the index of the later key around <paramref name="t"/> and the fraction
    /// from the earlier one; before the first key (0, 0), past the last (last, 1) with both keys the same.
    /// </summary>
    public static (int Earlier, int Later, float Fraction) Locate(float[] times, float t)
    {
        var last = times.Length - 1;
        if (t <= times[0])
            return (0, 0, 0f);
        if (t >= times[last])
            return (last, last, 1f);
        var i = 1;
        while (times[i] < t)
            i++;
        var span = times[i] - times[i - 1];
        return (i - 1, i, span > 0f ? (t - times[i - 1]) / span : 1f);
    }
}
