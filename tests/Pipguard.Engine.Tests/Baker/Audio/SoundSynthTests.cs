/*
 * Renders small inline YAML recipes with SoundSynth.Render and checks the clip or the error that
 * results. Recipes with top-level layers give a mono one-shot, while those with tempo, bars and
 * tracks give a stereo loop. The musical cases splice the shared Organ text between their own
 * header and tracks, so changing its number of lines shifts the line numbers expected by the error
 * cases. Samples are interleaved, which the checks on single frames and on energy have to allow
 * for.
 */
using Pipguard.Baker.Audio;

namespace Pipguard.Engine.Tests.Baker.Audio;

public class SoundSynthTests
{
    private const string Source = "test.yaml";

    // A sine voice that holds its level for as long as a note is held, then lets go over half a second.
    private const string Organ = """
        instruments:
          organ:
            layers:
              - wave: sine
                freq: A4
                envelope: { attack: 0.01, decay: 0.01, sustain: 1, release: 0.5 }
          hit:
            layers:
              - wave: noise
                envelope: { attack: 0.001, decay: 0.02, release: 0.01 }
        """;

    /// <summary>
    /// Loop lengths follow from bars times beats times 60 / tempo: three bars of 3 beats at 90 last
    /// 9 * 60 / 90 = 6 seconds. In that pattern the two eighths, the dotted quarter and the last
    /// eighth add up to 1 + 1.5 + 0.5 = 3 beats, exactly one bar. The echo case is 0.15 seconds of
    /// sound plus 0.1 of delay.
    /// </summary>
    [Theory]
    [InlineData( // attack + decay + hold + release
        "layers: [{ wave: sine, freq: 440, envelope: { attack: 0.01, decay: 0.1, hold: 0.05, release: 0.04 } }]",
        0.2,
        1
    )]
    [InlineData( // the latest-ending layer sets the length
        "layers: [{ wave: sine, freq: 440 }, { wave: noise, start: 0.1, envelope: { decay: 0.2, release: 0.1 } }]",
        0.402,
        1
    )]
    [InlineData( // an echo with no feedback repeats once
        "echo: { time: 0.1 }\nlayers: [{ wave: saw, freq: A3, envelope: { attack: 0.01, decay: 0.09, release: 0.05 } }]",
        0.25,
        1
    )]
    [InlineData( // one bar of 4 beats at 120 a minute, whatever rings past it folded back
        "tempo: 120\nbars: 1\n" + Organ + "\ntracks: [{ name: t, instrument: organ, notes: 'A4 2. A4 4' }]",
        2.0,
        2
    )]
    [InlineData( // groups, dots and a pattern repeating to fill three bars of 3 beats
        "tempo: 90\nbars: 3\nbeats: 3\n"
            + Organ
            + "\ntracks: [{ name: t, instrument: organ, notes: '(C4 8)x2 E4 4. G4 8' }]",
        6.0,
        2
    )]
    public void Recipe_renders_to_its_length_and_channel_count(string yaml, double seconds, int channels)
    {
        var clip = SoundSynth.Render(yaml, Source);

        Assert.Equal(SoundSynth.SampleRate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        // Stereo and looping go together in these cases, so the channel count also tells whether
        // the clip must loop.
        Assert.Equal(channels == 2, clip.Loop);
        // A remainder would mean an incomplete last frame.
        Assert.Equal(0, clip.Samples.Length % channels);
        Assert.InRange(clip.Duration, seconds - 0.001, seconds + 0.001);
    }

    [Fact]
    public void Overdriven_mix_is_held_under_the_ceiling_without_hard_clipping()
    {
        var clip = SoundSynth.Render(
            "volume: 6\nlayers: [{ wave: square, freq: 110, gain: 4 }, { wave: saw, freq: 113, gain: 4 }]",
            Source
        );

        var peak = clip.Samples.Max(Math.Abs);
        Assert.True(peak <= Mastering.Ceiling, $"peak {peak} is above the ceiling");
        // A soft limiter bends peaks rather than flattening them: few samples sit right at the ceiling.
        var pinned = clip.Samples.Count(s => Math.Abs(s) >= Mastering.Ceiling - 1e-4f);
        // Up to a fiftieth, or 2 percent, of the samples may sit within 0.0001 of the ceiling;
        // hard clipping of so loud a mix would pin far more.
        Assert.True(pinned < clip.Samples.Length / 50, $"{pinned} samples are flattened at the ceiling");
    }

    [Fact]
    public void Sound_ringing_past_the_loop_end_continues_at_the_loop_start()
    {
        // The note is held to the very end of the loop, so its release can only be heard by wrapping around.
        var clip = SoundSynth.Render(
            "tempo: 60\nbars: 1\n" + Organ + "\ntracks: [{ name: t, instrument: organ, gate: 1, notes: 'r 2 C3 2' }]",
            Source
        );

        // At tempo 60 the bar lasts 4 seconds: two of rest, then two of C3 that end right on the
        // seam. The half-second release therefore falls on the opening rest, where nothing else
        // sounds.
        var frames = clip.Samples.Length / 2;
        for (var c = 0; c < 2; c++)
        {
            var last = clip.Samples[(frames - 1) * 2 + c];
            var first = clip.Samples[c];
            // The level check is needed beside the jump check, because a loop that is silent on
            // both sides of the seam would have no jump at all.
            Assert.True(Math.Abs(first) > 0.05, $"channel {c} starts silent: the tail was dropped");
            Assert.True(Math.Abs(first - last) < ShippedSoundsTests.SeamBound, $"channel {c} jumps {first - last}");
        }
    }

    /// <summary>
    /// The track sets no default instrument; its notes name "hit" directly. A quarter and a dotted
    /// half make 4 beats, so the pattern fills one bar and must play three times.
    /// </summary>
    [Fact]
    public void Short_pattern_repeats_through_every_bar()
    {
        var clip = SoundSynth.Render(
            "tempo: 120\nbars: 3\n" + Organ + "\ntracks: [{ name: drums, notes: 'hit 4 r 2.' }]",
            Source
        );

        // One hit at the start of each 2-second bar, silence in between.
        var barFrames = 2 * SoundSynth.SampleRate;
        // Half a bar is one second, far beyond the 0.031 seconds of the hit's envelope, so the
        // window there must be silent.
        for (var bar = 0; bar < 3; bar++)
        {
            var hit = Energy(clip, bar * barFrames, 2000);
            var gap = Energy(clip, bar * barFrames + barFrames / 2, 2000);
            Assert.True(hit > 0.01, $"bar {bar} has no hit");
            Assert.Equal(0, gap, 6);
        }
    }

    [Theory]
    [InlineData("layers:\n  - wave: sine\n    freq: 440\n    atack: 0.1\n", 4, "unknown key 'atack'")]
    [InlineData("layers:\n  - wave: sine\n    freq: high\n", 3, "'freq' must be a number")]
    [InlineData("layers:\n  - wave: sine\n    freq: 440\n    gain: -1\n", 4, "between")]
    [InlineData("layers:\n  - wave: piano\n    freq: 440\n", 2, "must be one of")]
    [InlineData("layers:\n  - wave: sine, saw\n    freq: 440\n", 2, "must be one of")]
    [InlineData("volume: -3\nlayers:\n  - wave: saw\n", 3, "needs 'freq'")]
    [InlineData("layers:\n  - wave: sine\n    freq: 440\n    envelope: { attack: 0 }\n", 4, "'attack'")]
    [InlineData("layers: [{ wave: sine, freq: 440, gain: 0 }]\n", 1, "silence")]
    [InlineData("volume: -3\n", 1, "'layers'")]
    [InlineData("layers:\n  - wave: sine\n   freq: [440\n", 3, "")]
    [InlineData(
        "tempo: 120\nbars: 1\n"
            + Organ
            + "\ntracks:\n  - name: t\n    instrument: organ\n    notes: |\n      A4 4 A4 4\n      A4 4 A4 q\n",
        18,
        "not a note length"
    )]
    [InlineData(
        "tempo: 120\nbars: 1\n"
            + Organ
            + "\ntracks:\n  - name: t\n    instrument: organ\n    notes: |\n      A4 4 A4 4\n      H4 4 A4 4\n",
        18,
        "neither a note nor an instrument"
    )]
    [InlineData(
        "tempo: 120\nbars: 2\n"
            + Organ
            + "\ntracks:\n  - name: t\n    instrument: organ\n    notes: |\n      A4 4 A4 2.\n      ( A4 8\n",
        18,
        "never closed"
    )]
    [InlineData(
        "tempo: 120\nbars: 2\n" + Organ + "\ntracks:\n  - name: t\n    instrument: organ\n    notes: A4 4 A4 2\n",
        16,
        "does not fit the loop"
    )]
    [InlineData(
        "tempo: 120\nbars: 1\n" + Organ + "\ntracks:\n  - name: t\n    instrument: flute\n    notes: A4 1\n",
        15,
        "no instrument is called 'flute'"
    )]
    [InlineData("tempo: 120\nbars: 1\n" + Organ + "\ntracks:\n  - name: t\n    notes: A4 1\n", 15, "no 'instrument'")]
    public void Bad_recipe_names_the_source_and_line(string yaml, int line, string problem)
    {
        var error = Assert.Throws<RecipeException>(() => SoundSynth.Render(yaml, Source));

        Assert.StartsWith($"{Source}:{line}:", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Mean of the squared samples over a run of frames, across both channels of a stereo clip.
    /// Frame numbers are multiplied by the channel count to reach the interleaved samples, so 2000
    /// stereo frames cover 4000 values. The run must not be empty, as Average throws on an empty
    /// sequence.
    /// </summary>
    private static double Energy(SynthClip clip, int fromFrame, int frames) =>
        Enumerable
            .Range(fromFrame * clip.Channels, frames * clip.Channels)
            .Average(i => (double)clip.Samples[i] * clip.Samples[i]);
}
