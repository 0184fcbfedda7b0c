namespace Pipguard.Baker.Audio;

/// <summary>
/// Band-limited-enough waveforms: square and saw get a polynomial step correction at each jump, which takes the
/// harsh fizz of aliasing out of high notes without a wavetable.
/// </summary>
internal static class Oscillator
{
    /// <param name="phase">Position in the cycle, 0..1.</param>
    /// <param name="step">Phase advance per sample, used to smooth the jumps.</param>
    public static double Sample(Waveform wave, double phase, double step, double duty) =>
        wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
            Waveform.Saw => 2 * phase - 1 - StepCorrection(phase, step),
            Waveform.Square => Square(phase, step, duty),
            _ => throw new ArgumentOutOfRangeException(nameof(wave)),
        };

    private static double Square(double phase, double step, double duty)
    {
        var value = phase < duty ? 1.0 : -1.0;
        value += StepCorrection(phase, step);
        value -= StepCorrection(Wrap(phase - duty + 1), step);
        // A narrow pulse sits off centre; shifting it keeps the wave free of a steady offset.
        return value - (2 * duty - 1);
    }

    private static double StepCorrection(double phase, double step)
    {
        if (step <= 0)
            return 0;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    public static double Wrap(double phase) => phase - Math.Floor(phase);
}
