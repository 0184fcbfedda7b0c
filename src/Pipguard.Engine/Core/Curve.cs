namespace Pipguard.Engine;

/// <summary>
/// A value over time drawn through keys: each key has a time, a value and the slopes that leave it to the
/// left and right, and the span between two keys is a cubic Hermite piece. A key whose out slope (or the
/// next key's in slope) is infinite holds its value until the next key, for stepped curves. Outside the keys
/// the curve clamps, loops or ping-pongs. Evaluating never allocates, so particles and tweens can call it
/// every frame.
/// </summary>
public sealed class Curve
{
    /// <summary>One key. Slopes are value per unit of time.</summary>
    public readonly record struct Key(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

    /// <summary>What the curve does before its first key or after its last.</summary>
    public enum Wrap
    {
        Clamp,
        Loop,
        PingPong,
    }

    private Key[] mKeys;
    private int mCount;

    public Curve(params ReadOnlySpan<Key> keys)
    {
        mKeys = new Key[Math.Max(keys.Length, 2)];
        foreach (var key in keys)
            AddKey(key);
    }

    public Wrap PreWrap { get; set; } = Wrap.Clamp;
    public Wrap PostWrap { get; set; } = Wrap.Clamp;

    public int KeyCount => mCount;

    public Key this[int index] =>
        (uint)index < (uint)mCount ? mKeys[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The keys in time order.</summary>
    public ReadOnlySpan<Key> Keys => mKeys.AsSpan(0, mCount);

    public float StartTime => mCount == 0 ? 0f : mKeys[0].Time;
    public float EndTime => mCount == 0 ? 0f : mKeys[mCount - 1].Time;

    /// <summary>Adds a key in time order and returns its index; a key at an existing time replaces it.</summary>
    public int AddKey(Key key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
            throw new ArgumentException("A curve key needs a finite time and value.", nameof(key));
        var index = FindSpan(key.Time);
        if (index >= 0 && mKeys[index].Time == key.Time)
        {
            mKeys[index] = key;
            return index;
        }
        index++;
        if (mCount == mKeys.Length)
            Array.Resize(ref mKeys, mKeys.Length * 2);
        Array.Copy(mKeys, index, mKeys, index + 1, mCount - index);
        mKeys[index] = key;
        mCount++;
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Key(time, value));

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)mCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        Array.Copy(mKeys, index + 1, mKeys, index, mCount - index - 1);
        mCount--;
    }

    /// <summary>
    /// Sets the slopes of every key so the curve passes smoothly through its values (the slope at a key is
    /// the one from its neighbour on the left to its neighbour on the right; the end keys are flat).
    /// </summary>
    public void SmoothTangents()
    {
        for (var i = 0; i < mCount; i++)
        {
            var slope = 0f;
            if (i > 0 && i < mCount - 1)
            {
                var a = mKeys[i - 1];
                var b = mKeys[i + 1];
                slope = (b.Value - a.Value) / (b.Time - a.Time);
            }
            mKeys[i] = mKeys[i] with { InTangent = slope, OutTangent = slope };
        }
    }

    public float Evaluate(float time)
    {
        if (mCount == 0)
            return 0f;
        if (mCount == 1)
            return mKeys[0].Value;
        time = WrapTime(time);
        var i = FindSpan(time);
        if (i < 0)
            return mKeys[0].Value;
        if (i >= mCount - 1)
            return mKeys[mCount - 1].Value;
        return EvaluateSpan(mKeys[i], mKeys[i + 1], time);
    }

    /// <summary>A copy with its own keys, so changing one never changes the other.</summary>
    public Curve Clone()
    {
        var copy = new Curve(Keys) { PreWrap = PreWrap, PostWrap = PostWrap };
        return copy;
    }

    // ---- presets ----

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Key(t0, v0, slope, slope), new Key(t1, v1, slope, slope));
    }

    /// <summary>The same value everywhere.</summary>
    public static Curve Constant(float value) => new(new Key(0f, value), new Key(1f, value));

    /// <summary>From (t0, v0) to (t1, v1), leaving and arriving flat: a smooth step.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => new(new Key(t0, v0), new Key(t1, v1));

    /// <summary>Holds <paramref name="v0"/> from <paramref name="t0"/> until <paramref name="t1"/>, then jumps to <paramref name="v1"/>.</summary>
    public static Curve Step(float t0, float v0, float t1, float v1) =>
        new(new Key(t0, v0, 0f, float.PositiveInfinity), new Key(t1, v1, float.PositiveInfinity, 0f));

    /// <summary>0 to 1 over 0..1 in a straight line: the identity ease.</summary>
    public static Curve Linear01() => Linear(0f, 0f, 1f, 1f);

    // ---- internals ----

    /// <summary>The index of the last key at or before <paramref name="time"/>, or -1 if it is before all.</summary>
    private int FindSpan(float time)
    {
        int lo = 0,
            hi = mCount - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (mKeys[mid].Time <= time)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return lo - 1;
    }

    private float WrapTime(float time)
    {
        var start = mKeys[0].Time;
        var end = mKeys[mCount - 1].Time;
        var length = end - start;
        if (length <= 0f)
            return start;
        var wrap =
            time < start ? PreWrap
            : time > end ? PostWrap
            : Wrap.Clamp;
        switch (wrap)
        {
            case Wrap.Loop:
            {
                var t = (time - start) % length;
                if (t < 0f)
                    t += length;
                return start + t;
            }
            case Wrap.PingPong:
            {
                var t = (time - start) % (2f * length);
                if (t < 0f)
                    t += 2f * length;
                return start + (t <= length ? t : 2f * length - t);
            }
            default:
                return Math.Clamp(time, start, end);
        }
    }

    private static float EvaluateSpan(in Key a, in Key b, float time)
    {
        var dt = b.Time - a.Time;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        // Hermite basis: the two values weighted by the cubic blends, the slopes scaled to the span.
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
