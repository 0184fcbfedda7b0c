namespace Pipguard.Engine.Audio;

/// <summary>
/// Decoded sound: interleaved float samples in -1..1. A clip from a bundle knows its shape from the entry's
/// header and decodes its samples the first time they are asked for, so a run that plays nothing (a machine
/// without a sound device, a windowless test) never pays for decoding the tunes.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> mSamples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate, bool loop)
        : this(name, channels, sampleRate, FramesOf(name, samples, channels), loop, new Lazy<float[]>(samples)) { }

    /// <summary>A clip whose samples <paramref name="decode"/> makes when first needed; it must return whole frames.</summary>
    public AudioClip(string name, int channels, int sampleRate, int frameCount, bool loop, Func<float[]> decode)
        : this(name, channels, sampleRate, frameCount, loop, new Lazy<float[]>(decode)) { }

    private AudioClip(string name, int channels, int sampleRate, int frameCount, bool loop, Lazy<float[]> samples)
    {
        if (channels <= 0 || sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' needs channels and a sample rate.");
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        Loop = loop;
        mSamples = samples;
    }

    public string Name { get; }

    /// <summary>The samples, decoded on first use from any thread; a decode that fails throws here each time.</summary>
    public float[] Samples
    {
        get
        {
            var samples = mSamples.Value;
            if (samples.Length != (long)FrameCount * Channels)
                throw new InvalidDataException(
                    $"Clip '{Name}' decoded {samples.Length} samples, not {FrameCount} frames of {Channels}."
                );
            return samples;
        }
    }

    /// <summary>The samples have been decoded (or were given).</summary>
    public bool IsDecoded => mSamples.IsValueCreated;

    public int Channels { get; }
    public int SampleRate { get; }
    public bool Loop { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The same sound with another loop flag; both share one set of samples, decoded at most once.</summary>
    public AudioClip WithLoop(bool loop) => new(Name, Channels, SampleRate, FrameCount, loop, mSamples);

    private static int FramesOf(string name, float[] samples, int channels)
    {
        if (channels > 0 && samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has a partial frame.", nameof(samples));
        return channels > 0 ? samples.Length / channels : 0;
    }
}
