namespace Pipguard.Baker.Audio;

/// <summary>
/// A rendered sound: interleaved samples in -1..1 (frames of <paramref name="Channels"/>), ready to be packed into a
/// bundle. <paramref name="Loop"/> marks a clip whose last frame runs straight into its first.
/// </summary>
public sealed record SynthClip(float[] Samples, int Channels, int SampleRate, bool Loop)
{
    /// <summary>Length in seconds.</summary>
    public double Duration => (double)Samples.Length / Channels / SampleRate;
}
