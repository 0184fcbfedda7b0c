namespace Pipguard.Baker.Audio;

/// <summary>Brings a mix to its level and guarantees it never reaches full scale.</summary>
internal static class Mastering
{
    /// <summary>The highest peak any baked sound may have: -1 dBFS, which leaves room for resampling overshoot.</summary>
    public static readonly float Ceiling = (float)Decibels(-1);

    // Below this level the limiter leaves the signal untouched; above it, it bends peaks smoothly toward the ceiling.
    private static readonly double Knee = Decibels(-6);

    // The last moments of an effect fade to silence, so a cut-off echo or noise tail cannot click.
    private const double TailFade = 0.006;

    public static double Decibels(double db) => Math.Pow(10, db / 20);

    /// <summary>Scales the peak to <paramref name="volumeDb"/>, then soft-limits everything above the knee.</summary>
    public static void Level(float[] samples, double volumeDb)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak <= 0)
            return;
        var gain = Decibels(volumeDb) / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Limit(samples[i] * gain);
    }

    public static float Limit(double sample)
    {
        var size = Math.Abs(sample);
        if (size <= Knee)
            return (float)sample;
        var room = Ceiling - Knee;
        var limited = Knee + room * Math.Tanh((size - Knee) / room);
        // The float rounding of a value a hair under the ceiling must not land on top of it.
        return MathF.CopySign(Math.Min((float)limited, Ceiling), (float)sample);
    }

    public static void FadeTail(float[] samples, int channels)
    {
        var frames = samples.Length / channels;
        var fade = Math.Min(frames, (int)(TailFade * SoundSynth.SampleRate));
        for (var f = 0; f < fade; f++)
        {
            var gain = (float)f / fade;
            for (var c = 0; c < channels; c++)
                samples[(frames - 1 - f) * channels + c] *= gain;
        }
    }
}
