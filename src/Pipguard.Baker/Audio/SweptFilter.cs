using NWaves.Filters.BiQuad;

namespace Pipguard.Baker.Audio;

/// <summary>A biquad whose cutoff can be moved while it runs without losing its state.</summary>
internal sealed class SweptFilter
{
    // Cutoffs beyond this fraction of the sample rate make the biquad unstable or pointless.
    private const double HighestNormalisedCutoff = 0.45;
    private const double LowestCutoff = 20;

    private readonly BiQuadFilter filter;
    private readonly Action<double, double> change;
    private readonly double q;

    public SweptFilter(FilterKind kind, double cutoff, double q)
    {
        this.q = q;
        var f = Normalise(cutoff);
        switch (kind)
        {
            case FilterKind.Lowpass:
                var low = new LowPassFilter(f, q);
                (filter, change) = (low, low.Change);
                break;
            case FilterKind.Highpass:
                var high = new HighPassFilter(f, q);
                (filter, change) = (high, high.Change);
                break;
            default:
                var band = new BandPassFilter(f, q);
                (filter, change) = (band, band.Change);
                break;
        }
    }

    public void MoveTo(double cutoff) => change(Normalise(cutoff), q);

    public float Process(float sample) => filter.Process(sample);

    private static double Normalise(double cutoff) =>
        Math.Clamp(cutoff, LowestCutoff, HighestNormalisedCutoff * SoundSynth.SampleRate) / SoundSynth.SampleRate;
}
