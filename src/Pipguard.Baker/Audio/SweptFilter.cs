using NWaves.Filters.BiQuad;

namespace Pipguard.Baker.Audio;

/// <summary>A biquad whose cutoff can be moved while it runs without losing its state.</summary>
internal sealed class SweptFilter
{
    // Cutoffs beyond this fraction of the sample rate make the biquad unstable or pointless.
    private const double HighestNormalisedCutoff = 0.45;
    private const double LowestCutoff = 20;

    private readonly BiQuadFilter mFilter;
    private readonly Action<double, double> mChange;
    private readonly double mQ;

    public SweptFilter(FilterKind kind, double cutoff, double q)
    {
        mQ = q;
        var f = Normalise(cutoff);
        switch (kind)
        {
            case FilterKind.Lowpass:
                var low = new LowPassFilter(f, q);
                (mFilter, mChange) = (low, low.Change);
                break;
            case FilterKind.Highpass:
                var high = new HighPassFilter(f, q);
                (mFilter, mChange) = (high, high.Change);
                break;
            default:
                var band = new BandPassFilter(f, q);
                (mFilter, mChange) = (band, band.Change);
                break;
        }
    }

    public void MoveTo(double cutoff) => mChange(Normalise(cutoff), mQ);

    public float Process(float sample) => mFilter.Process(sample);

    private static double Normalise(double cutoff) =>
        Math.Clamp(cutoff, LowestCutoff, HighestNormalisedCutoff * SoundSynth.SampleRate) / SoundSynth.SampleRate;
}
