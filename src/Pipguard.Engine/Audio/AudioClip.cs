namespace Pipguard.Engine.Audio;

/// <summary>Decoded sound: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate, bool loop)
    {
        if (channels <= 0 || sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' needs channels and a sample rate.");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has a partial frame.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Loop = loop;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public bool Loop { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;
}
