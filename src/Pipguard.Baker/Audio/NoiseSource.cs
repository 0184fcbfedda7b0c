namespace Pipguard.Baker.Audio;

/// <summary>
/// White noise from a xorshift generator, so the same recipe bakes to the same bytes on every machine.
/// </summary>
internal struct NoiseSource(uint seed)
{
    // Zero is the one state xorshift never leaves.
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (float)(state / (double)uint.MaxValue * 2.0 - 1.0);
    }
}
