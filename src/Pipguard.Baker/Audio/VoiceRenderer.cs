/*
 * Synthesises a voice sample by sample and adds it to a mono buffer that other voices may share.
 * For each sample, Frequency works out the current pitch, an oscillator or noise source turns it
 * into a raw value, and the optional filter, the envelope and the gain shape that value. Phases,
 * noise and filter state are local to a Render call, so nothing carries over from one call to the
 * next.
 */
namespace Pipguard.Baker.Audio;

/// <summary>Adds one voice into a buffer.</summary>
internal static class VoiceRenderer
{
    // Moving a biquad's cutoff every sample costs much and sounds no different from every few.
    private const int FilterRetuneInterval = 16;

    /// <summary>
    /// Seconds from the start of the effect to the end of the release: start 0.05, release at 0.12
    /// and a release of 0.08 give 0.25.
    /// </summary>
    public static double Length(Voice voice, double releaseAt) => voice.Start + releaseAt + voice.Envelope.Release;

    /// <param name="ratio">Transposition applied to every pitch of the voice (not to filter cutoffs).</param>
    /// <param name="releaseAt">Seconds after the voice starts at which its envelope lets go.</param>
    public static void Render(Voice voice, double ratio, double releaseAt, uint seed, float[] into, int offset)
    {
        const double rate = SoundSynth.SampleRate;
        var envelope = voice.Envelope;
        var length = releaseAt + envelope.Release;
        var first = offset + (int)Math.Round(voice.Start * rate);
        // Cuts the voice off at the end of the buffer; a voice starting beyond it gets a negative
        // count and adds nothing.
        var count = Math.Min((int)Math.Ceiling(length * rate), into.Length - first);
        var noise = new NoiseSource(seed);
        var filter = voice.Filter is { } shape ? new SweptFilter(shape.Kind, shape.Cutoff, shape.Q) : null;
        double phase = 0,
            modulatorPhase = 0;
        double held = noise.Next(),
            next = noise.Next();

        for (var i = 0; i < count; i++)
        {
            // Time runs from the start of the voice, not of the effect, so sweeps and vibrato
            // begin with it.
            var t = i / rate;
            var hz = Frequency(voice, ratio, t, length);
            var step = hz / rate;
            double sample;
            if (voice.Wave == Waveform.Noise)
            {
                if (voice.Frequency is null)
                    sample = noise.Next();
                else
                {
                    // Pitched noise: random levels at the voice's rate, joined by straight lines so it rumbles
                    // rather than crackles.
                    phase += step;
                    // A loop, because a transposed voice can step by more than 1: 80000 Hz at
                    // 44100 samples a second is about 1.81, passing one or two levels per sample.
                    while (phase >= 1)
                    {
                        phase -= 1;
                        (held, next) = (next, noise.Next());
                    }
                    sample = held + (next - held) * phase;
                }
            }
            else
            {
                var bend = 0.0;
                if (voice.Fm is { } fm)
                {
                    // The modulator follows the current pitch, sweep and vibrato included, so its
                    // ratio to the voice stays fixed.
                    modulatorPhase = Oscillator.Wrap(modulatorPhase + step * fm.Ratio);
                    var index = fm.Decay > 0 ? fm.Index * Math.Exp(-t / fm.Decay) : fm.Index;
                    // Converts radians to cycles, the unit of phase: an index of 2 bends it by at
                    // most 0.32 of a cycle.
                    bend = index * Math.Sin(2 * Math.PI * modulatorPhase) / (2 * Math.PI);
                }
                sample = Oscillator.Sample(voice.Wave, Oscillator.Wrap(phase + bend), step, voice.Duty);
                // Advances without the bend, so modulation never accumulates in the phase.
                phase = Oscillator.Wrap(phase + step);
            }

            // Glides by equal ratios over the whole voice: from 3000 to 500 Hz, the midpoint is
            // about 1225 Hz.
            if (filter is not null && voice.Filter is { To: { } to } moving && i % FilterRetuneInterval == 0)
                filter.MoveTo(moving.Cutoff * Math.Pow(to / moving.Cutoff, t / length));
            if (filter is not null)
                sample = filter.Process((float)sample);

            // The envelope comes after the filter, so it also fades whatever the filter still
            // rings with.
            into[first + i] += (float)(sample * envelope.Level(t, releaseAt) * voice.Gain);
        }
    }

    private static double Frequency(Voice voice, double ratio, double t, double length)
    {
        // White noise has no frequency and gets 0 here, which its branch in Render does not use.
        var hz = (voice.Frequency ?? 0) * ratio;
        if (voice.Sweep is { } sweep)
        {
            var progress = Math.Min(1, t / (sweep.Time > 0 ? sweep.Time : length));
            var to = sweep.To * ratio;
            // Halfway from 440 to 1760 Hz the exponential curve is at 880, the linear one at 1100.
            // The exponential form divides by hz, so a swept voice needs a frequency above zero.
            hz = sweep.Exponential ? hz * Math.Pow(to / hz, progress) : hz + (to - hz) * progress;
        }
        if (voice.Arpeggio is { } arp)
        {
            // With a step every 0.05 s, t = 0.12 picks index 2; past the end the last step holds.
            var index = Math.Min(arp.Steps.Count - 1, (int)(t / arp.Every));
            hz *= Pitch.Ratio(arp.Steps[index]);
        }
        if (voice.Vibrato is { } vibrato)
            hz *= Pitch.Ratio(vibrato.Depth * Math.Sin(2 * Math.PI * vibrato.Rate * t));
        return hz;
    }
}
