namespace Pipguard.Baker.Audio;

/// <summary>
/// Plays a score into one loop. Whatever rings past the loop's end (a held note, a release, an echo) is folded back
/// onto its start, exactly as it would sound when the loop repeats, so the seam is as smooth as any other moment.
/// </summary>
internal static class ScoreRenderer
{
    public const int Channels = 2;

    // Repeated drum hits get a few different noise seeds, so a run of hats does not sound stamped out.
    private const uint NoiseVariants = 4;

    public static float[] Render(Score score)
    {
        var frames = (int)Math.Round(score.LoopBeats * score.SecondsPerBeat * SoundSynth.SampleRate);
        var mix = new float[frames * Channels];
        var cache = new Dictionary<(EffectRecipe, double, double?, uint), float[]>();
        var track = new float[frames];

        foreach (var part in score.Tracks)
        {
            Array.Clear(track);
            var n = 0u;
            foreach (var note in part.Notes)
            {
                var gate = note.GateBeats * score.SecondsPerBeat;
                var key = (note.Instrument, note.PitchRatio, gate, n++ % NoiseVariants);
                if (!cache.TryGetValue(key, out var sound))
                    cache[key] = sound = EffectRenderer.Render(note.Instrument, note.PitchRatio, gate, key.Item4 + 1);
                var start = (int)Math.Round(note.StartBeat * score.SecondsPerBeat * SoundSynth.SampleRate);
                for (var i = 0; i < sound.Length; i++)
                    track[(start + i) % frames] += sound[i];
            }

            // Equal-power panning keeps a track equally loud wherever it sits.
            var angle = (part.Pan + 1) * Math.PI / 4;
            var left = (float)(part.Gain * Math.Cos(angle) * Math.Sqrt(2));
            var right = (float)(part.Gain * Math.Sin(angle) * Math.Sqrt(2));
            for (var f = 0; f < frames; f++)
            {
                mix[f * Channels] += track[f] * left;
                mix[f * Channels + 1] += track[f] * right;
            }
        }
        return mix;
    }
}
