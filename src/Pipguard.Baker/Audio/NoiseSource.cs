namespace Pipguard.Baker.Audio;

/// <summary>
/// White noise from a xorshift generator, so the same recipe bakes to the same bytes on every machine.
/// </summary>
internal struct NoiseSource(uint seed)
{
    // Zero is the one state xorshift never leaves.
    private uint mState = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        mState ^= mState << 13;
        mState ^= mState >> 17;
        mState ^= mState << 5;
        return (float)(mState / (double)uint.MaxValue * 2.0 - 1.0);
    }
}
