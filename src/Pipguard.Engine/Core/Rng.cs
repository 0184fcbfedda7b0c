namespace Pipguard.Engine;

/// <summary>
/// A seeded random stream (xoshiro128**). Gameplay draws from <see cref="Game"/> so a seed repeats a
/// battle; looks (particles, shakes) draw from <see cref="Cosmetic"/> so they never disturb it.
/// Integer ranges exclude the top, float ranges include both ends.
/// </summary>
public sealed class Rng
{
    private uint mS0,
        mS1,
        mS2,
        mS3;

    public Rng(int seed) => Reseed(seed);

    private static Rng sGame = new(1);
    private static Rng sCosmetic = new(2);

    static Rng() =>
        StaticState.Register(() =>
        {
            sGame = new Rng(1);
            sCosmetic = new Rng(2);
        });

    /// <summary>The gameplay stream.</summary>
    public static Rng Game => sGame;

    /// <summary>The stream for looks only.</summary>
    public static Rng Cosmetic => sCosmetic;

    /// <summary>Seeds both shared streams from one number.</summary>
    public static void SeedAll(int seed)
    {
        sGame = new Rng(seed);
        sCosmetic = new Rng(unchecked(seed * 31 + 7));
    }

    public void Reseed(int seed)
    {
        // SplitMix32 spreads a small seed over the whole state.
        var x = (uint)seed;
        mS0 = SplitMix(ref x);
        mS1 = SplitMix(ref x);
        mS2 = SplitMix(ref x);
        mS3 = SplitMix(ref x);
        if ((mS0 | mS1 | mS2 | mS3) == 0)
            mS0 = 1;
    }

    public uint NextUInt()
    {
        var result = RotL(mS1 * 5, 7) * 9;
        var t = mS1 << 9;
        mS2 ^= mS0;
        mS3 ^= mS1;
        mS1 ^= mS2;
        mS0 ^= mS3;
        mS2 ^= t;
        mS3 = RotL(mS3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>A whole number in [min, max); the empty range [a, a) gives a.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        var span = (uint)(maxExclusive - min);
        return min + (int)(((ulong)NextUInt() * span) >> 32);
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>True with probability <paramref name="chance"/> (0..1).</summary>
    public bool Chance(float chance) => Value < chance;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(Value);
        return new System.Numerics.Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    private static uint SplitMix(ref uint x)
    {
        x += 0x9E3779B9;
        var z = x;
        z = (z ^ (z >> 16)) * 0x85EBCA6B;
        z = (z ^ (z >> 13)) * 0xC2B2AE35;
        return z ^ (z >> 16);
    }
}
