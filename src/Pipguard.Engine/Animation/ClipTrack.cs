using System.Numerics;

namespace Pipguard.Engine.Animation;

/// <summary>
/// The keys of one property on one part. Path is a part name, found anywhere below the animated object, or a
/// "/" path from it; an empty path is the animated object itself.
/// </summary>
public sealed class ClipTrack
{
    private readonly ClipKey[] mKeys;

    public ClipTrack(string path, ClipProperty property, IEnumerable<ClipKey> keys)
    {
        Path = path;
        Property = property;
        mKeys = [.. keys.OrderBy(k => k.Time)];
        if (mKeys.Length == 0)
            throw new ArgumentException($"Track '{path}' {property} has no keys.", nameof(keys));
        // Sprite and visibility cannot be blended, so they always hold.
        if (property is ClipProperty.Sprite or ClipProperty.Visible)
        {
            for (var i = 0; i < mKeys.Length; i++)
                mKeys[i] = mKeys[i] with { KeyEase = KeyEase.Step };
        }
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public IReadOnlyList<ClipKey> Keys => mKeys;

    public float EndTime => mKeys[^1].Time;

    /// <summary>The index of the last key at or before <paramref name="time"/>, or 0 before the first.</summary>
    public int KeyAt(float time)
    {
        var lo = 0;
        var hi = mKeys.Length - 1;
        if (time <= mKeys[0].Time)
            return 0;
        if (time >= mKeys[hi].Time)
            return hi;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (mKeys[mid].Time <= time)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }

    /// <summary>
    /// <see cref="KeyAt"/> starting from the key found last time: a clip plays forward, so the answer is almost
    /// always that key or the next, and <paramref name="cursor"/> is only a hint.
    /// </summary>
    internal int KeyAt(float time, ref int cursor)
    {
        var last = mKeys.Length - 1;
        if (time <= mKeys[0].Time)
            return cursor = 0;
        if (time >= mKeys[last].Time)
            return cursor = last;
        var i = cursor;
        if ((uint)i >= (uint)last || !(mKeys[i].Time <= time))
            return cursor = KeyAt(time);
        // The last key lies after the time, so this stops before it.
        while (mKeys[i + 1].Time <= time)
            i++;
        return cursor = i;
    }

    /// <summary>The value at a time: the first key's before it, the last key's after it, eased between.</summary>
    public Vector4 Sample(float time) => ValueFrom(KeyAt(time), time);

    internal Vector4 Sample(float time, ref int cursor) => ValueFrom(KeyAt(time, ref cursor), time);

    private Vector4 ValueFrom(int i, float time)
    {
        var a = mKeys[i];
        if (i == mKeys.Length - 1 || time <= a.Time)
            return a.Value;
        var b = mKeys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var t = KeyEasing.Apply(a.KeyEase, (time - a.Time) / span);
        return a.Value + (b.Value - a.Value) * t;
    }

    /// <summary>The sprite of the key holding at a time.</summary>
    public Sprite? SpriteAt(float time) => mKeys[KeyAt(time)].Sprite;

    internal Sprite? SpriteAt(float time, ref int cursor) => mKeys[KeyAt(time, ref cursor)].Sprite;
}
