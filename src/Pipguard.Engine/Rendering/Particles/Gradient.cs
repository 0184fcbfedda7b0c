namespace Pipguard.Engine.Rendering;

/// <summary>A colour over 0..1 from a few keys, blended linearly and held past the ends. Immutable.</summary>
public sealed class Gradient
{
    private readonly float[] mTimes;
    private readonly Color[] mColors;

    public static readonly Gradient White = Constant(Color.White);

    /// <summary>Opaque white fading to clear: the usual fade of a spark or a trail's tail.</summary>
    public static readonly Gradient FadeOut = new((0f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        mTimes = [.. sorted.Select(k => k.Time)];
        mColors = [.. sorted.Select(k => k.Color)];
    }

    public static Gradient Constant(Color color) => new((0f, color));

    public static Gradient Linear(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        var (a, b, k) = CurveKeys.Locate(mTimes, t);
        return Color.LerpUnclamped(mColors[a], mColors[b], k);
    }
}
