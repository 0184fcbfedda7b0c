namespace Pipguard.Baker.Audio;

/// <summary>Turns a recipe file into samples: effects bake to short mono clips, scores to seamless stereo loops.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    // Any fixed seed will do; it only has to be the same on every bake.
    private const uint EffectSeed = 1;

    /// <exception cref="RecipeException">The recipe is malformed; the message starts with "sourceName:line:".</exception>
    public static SynthClip Render(string yamlText, string sourceName)
    {
        var root = RecipeParser.Load(yamlText, sourceName);
        if (root.Has("tracks"))
        {
            var score = RecipeParser.Score(root);
            var loop = ScoreRenderer.Render(score);
            CheckAudible(loop, root);
            Mastering.Level(loop, score.Volume);
            return new SynthClip(loop, ScoreRenderer.Channels, SampleRate, Loop: true);
        }
        if (!root.Has("layers"))
            throw new RecipeException(
                sourceName,
                root.Line,
                "a recipe needs 'layers' (a sound effect) or 'tracks' (a looping score)"
            );
        var effect = RecipeParser.Effect(root, asInstrument: false);
        var samples = EffectRenderer.Render(effect, 1, null, EffectSeed);
        CheckAudible(samples, root);
        Mastering.Level(samples, effect.Volume);
        Mastering.FadeTail(samples, 1);
        return new SynthClip(samples, 1, SampleRate, Loop: false);
    }

    private static void CheckAudible(float[] samples, RecipeNode root)
    {
        if (!samples.Any(s => s != 0))
            throw new RecipeException(root.Source, root.Line, "the recipe renders silence");
    }
}
