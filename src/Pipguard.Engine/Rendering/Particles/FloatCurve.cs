namespace Pipguard.Engine.Rendering;

/// <summary>
/// A value over 0..1 (a particle's life, a line's length) from a few keys, linear between them and held past the
/// ends. Immutable, so copies of a particle system or a line share it safely.
/// </summary>
public sealed class FloatCurve
{
    private readonly float[] mTimes;
    private readonly float[] mValues;

    public static readonly FloatCurve One = Constant(1f);

    /// <summary>From 1 at the start down to 0 at the end: shrink away, taper a trail.</summary>
    public static readonly FloatCurve FadeOut = new((0f, 1f), (1f, 0f));

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        mTimes = [.. sorted.Select(k => k.Time)];
        mValues = [.. sorted.Select(k => k.Value)];
    }

    public static FloatCurve Constant(float value) => new((0f, value));

    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public int KeyCount => mTimes.Length;

    public float Evaluate(float t)
    {
        var (a, b, k) = CurveKeys.Locate(mTimes, t);
        return mValues[a] + (mValues[b] - mValues[a]) * k;
    }
}
