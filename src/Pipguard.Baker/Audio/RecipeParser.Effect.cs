/*
 * Builds an EffectRecipe from a mapping, both for a stand-alone effect and for an instrument of a
 * score. Effect reads the settings of the whole sound and passes each list item to Layer, which
 * gathers a Voice from its own keys and from one helper per nested mapping. An absent optional
 * mapping becomes null, except the envelope, which gets defaults. Each mapping is finished once
 * its keys have been read, so a misspelt key fails at the level where it stands.
 */
namespace Pipguard.Baker.Audio;

internal static partial class RecipeParser
{
    private const double DefaultEffectVolume = -3;
    private const double QuietestVolume = -40;
    private const double LoudestVolume = 6;
    private const double DefaultQ = 0.707;
    private const double DefaultAttack = 0.002;
    private const double DefaultDecay = 0.1;
    private const double DefaultRelease = 0.05;

    // Edges shorter than these click however soft the rest of the sound is.
    private const double ShortestAttack = 0.0005;
    private const double ShortestRelease = 0.002;
    /// <summary>
    /// Also caps a layer's start, its sweep time and its FM decay, not just the envelope stages.
    /// </summary>
    private const double LongestStage = 10;

    public static EffectRecipe Effect(RecipeNode node, bool asInstrument)
    {
        var volume = node.Number("volume", DefaultEffectVolume, QuietestVolume, LoudestVolume);
        // Only an instrument asks for 'root', so Finish rejects that key in a stand-alone effect.
        // Without it the root is 440 Hz, zero semitones from A4.
        var root = asInstrument ? node.Frequency("root") ?? Pitch.FromSemitones(0) : Pitch.FromSemitones(0);
        // Feedback stops at 0.9, below the 1 at which a feedback echo would no longer die away.
        var echo = node.Child("echo") is { } e
            ? Done(
                e,
                new Echo(
                    e.RequiredNumber("time", 0.005, 1),
                    e.Number("feedback", 0, 0, 0.9),
                    e.Number("mix", 0.5, 0, 1)
                )
            )
            : null;
        var list = node.Sequence("layers") ?? throw node.Missing("layers");
        if (list.Children.Count == 0)
            throw node.Fail(list, "'layers' needs at least one voice");
        // ToList parses the layers at once, so a fault inside a layer is reported before an
        // unknown key of the effect itself.
        var layers = list.Children.Select(l => Layer(new RecipeNode(l, node.Source, "a layer"))).ToList();
        node.Finish();
        return new EffectRecipe(layers, echo, volume, root);
    }

    private static Voice Layer(RecipeNode node)
    {
        // This check makes 'wave' compulsory; without it Choice would quietly return its fallback,
        // Sine.
        if (!node.Has("wave"))
            throw node.Missing("wave");
        var wave = node.Choice("wave", Waveform.Sine);
        var freq = node.Frequency("freq");
        // Noise may go without a frequency: the renderer then draws a fresh random value for each
        // sample.
        if (freq is null && wave != Waveform.Noise)
            throw new RecipeException(
                node.Source,
                node.Line,
                $"a {wave.ToString().ToLowerInvariant()} layer needs 'freq'"
            );
        var voice = new Voice(
            wave,
            freq,
            node.Number("duty", 0.5, 0.05, 0.95),
            node.Number("start", 0, 0, LongestStage),
            node.Number("gain", 1, 0, 4),
            Envelope(node.Child("envelope")),
            Sweep(node, freq),
            node.Child("vibrato") is { } v
                ? Done(v, new Vibrato(v.RequiredNumber("rate", 0.1, 40), v.RequiredNumber("depth", 0, 12)))
                : null,
            node.Child("fm") is { } f
                ? Done(
                    f,
                    new FrequencyModulation(
                        f.RequiredNumber("ratio", 0.01, 32),
                        f.RequiredNumber("index", 0, 50),
                        f.Number("decay", 0, 0, LongestStage)
                    )
                )
                : null,
            Arpeggio(node.Child("arp")),
            Filter(node.Child("filter"))
        );
        node.Finish();
        return voice;
    }

    private static Envelope Envelope(RecipeNode? node)
    {
        // Gives the same values as an empty mapping would: 2 ms attack, 100 ms decay, no sustain
        // or hold, 50 ms release.
        if (node is null)
            return new Envelope(DefaultAttack, DefaultDecay, 0, 0, DefaultRelease);
        return Done(
            node,
            new Envelope(
                node.Number("attack", DefaultAttack, ShortestAttack, LongestStage),
                node.Number("decay", DefaultDecay, ShortestAttack, LongestStage),
                node.Number("sustain", 0, 0, 1),
                node.Number("hold", 0, 0, LongestStage),
                node.Number("release", DefaultRelease, ShortestRelease, LongestStage)
            )
        );
    }

    /// <summary>
    /// Takes the whole layer instead of the child node, so that the error below can point at the
    /// 'sweep' value.
    /// </summary>
    private static Sweep? Sweep(RecipeNode layer, double? from)
    {
        if (layer.Child("sweep") is not { } node)
            return null;
        // Layer has already refused other waves without 'freq', so only unpitched noise gets here
        // with null.
        if (from is null)
            throw node.Fail(layer.Find("sweep")!, "a sweep needs the layer's 'freq' to start from");
        var to = node.Frequency("to") ?? throw node.Missing("to");
        var time = node.Number("time", 0, 0, LongestStage);
        // Compared exactly, unlike the values read through Choice, so "Exp" is refused.
        var curve = node.Text("curve") ?? "exp";
        if (curve is not ("exp" or "linear"))
            throw node.Fail("curve", $"'curve' is '{curve}'; it must be exp or linear");
        return Done(node, new Sweep(to, time, curve == "exp"));
    }

    private static Arpeggio? Arpeggio(RecipeNode? node)
    {
        if (node is null)
            return null;
        var list = node.Sequence("steps") ?? throw node.Missing("steps");
        if (list.Children.Count == 0)
            throw node.Fail(list, "'steps' needs at least one step");
        // The items have no keys of their own, so ReadNumber is called on each directly; "steps"
        // only names them in errors, which carry the item's own line. The range is four octaves
        // either way.
        var steps = list.Children.Select(s => node.ReadNumber(s, "steps", -48, 48)).ToList();
        return Done(node, new Arpeggio(steps, node.RequiredNumber("every", 0.005, 2)));
    }

    private static FilterSpec? Filter(RecipeNode? node)
    {
        if (node is null)
            return null;
        if (!node.Has("type"))
            throw node.Missing("type");
        var kind = node.Choice("type", FilterKind.Lowpass);
        var cutoff = node.Frequency("cutoff") ?? throw node.Missing("cutoff");
        // Without 'to' the target stays null and the renderer leaves the cutoff where it is.
        return Done(node, new FilterSpec(kind, cutoff, node.Frequency("to"), node.Number("q", DefaultQ, 0.1, 30)));
    }

    /// <summary>
    /// Callers build the value in the argument list. C# evaluates arguments before the call, so all
    /// the keys have been asked for by the time Finish runs.
    /// </summary>
    private static T Done<T>(RecipeNode node, T value)
    {
        node.Finish();
        return value;
    }
}
