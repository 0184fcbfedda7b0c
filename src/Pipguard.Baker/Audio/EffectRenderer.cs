namespace Pipguard.Baker.Audio;

/// <summary>Mixes an effect's layers and runs its echo, before any levelling.</summary>
internal static class EffectRenderer
{
    // An echo is followed until its repeats have faded to this fraction of the first.
    private const double EchoFloor = 0.02;
    private const int MostEchoes = 8;

    // A note shorter than this still opens its envelope, so even a grace note is heard.
    private const double ShortestGate = 0.01;

    /// <param name="ratio">Transposition from the recipe's root.</param>
    /// <param name="gate">Seconds a note holds; null plays the recipe as written, with its own holds.</param>
    public static float[] Render(EffectRecipe recipe, double ratio, double? gate, uint seed)
    {
        var releases = recipe
            .Layers.Select(v => gate is { } held ? Math.Max(ShortestGate, held - v.Start) : v.Envelope.NaturalReleaseAt)
            .ToArray();
        var dry = recipe.Layers.Select((v, i) => VoiceRenderer.Length(v, releases[i])).Max();
        var tail = recipe.Echo is { } echo ? echo.Time * Echoes(echo.Feedback) : 0;
        var samples = new float[(int)Math.Ceiling((dry + tail) * SoundSynth.SampleRate) + 1];

        for (var i = 0; i < recipe.Layers.Count; i++)
            VoiceRenderer.Render(recipe.Layers[i], ratio, releases[i], seed + (uint)i * 7919u, samples, 0);

        if (recipe.Echo is { } repeat)
            AddEcho(samples, repeat);
        return samples;
    }

    private static int Echoes(double feedback) =>
        feedback <= 0 ? 1 : Math.Min(MostEchoes, (int)Math.Ceiling(Math.Log(EchoFloor) / Math.Log(feedback)));

    private static void AddEcho(float[] samples, Echo echo)
    {
        var delay = Math.Max(1, (int)Math.Round(echo.Time * SoundSynth.SampleRate));
        var wet = new float[samples.Length];
        for (var i = delay; i < samples.Length; i++)
            wet[i] = samples[i - delay] + (float)echo.Feedback * wet[i - delay];
        for (var i = 0; i < samples.Length; i++)
            samples[i] += (float)echo.Mix * wet[i];
    }
}
