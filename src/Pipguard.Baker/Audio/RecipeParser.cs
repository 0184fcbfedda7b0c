using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Pipguard.Baker.Audio;

/// <summary>
/// Reads sound recipes. A file is either an effect (it has <c>layers</c>) or a looping score (it has <c>tracks</c>).
/// Times are seconds, frequencies are hertz or note names ("A4", "F#5", "Bb3"), levels in dBFS.
/// <code>
/// # An effect: voices mixed, normalised so the loudest moment sits at `volume`, then soft-limited.
/// volume: -4                    # peak in dBFS before the limiter, -40..6 (default -3); above -6 the limiter bends it
/// echo: { time: 0.08, feedback: 0.3, mix: 0.4 }    # optional feedback delay on the whole mix
/// layers:
///   - wave: square              # sine | triangle | square | saw | noise
///     freq: E6                  # pitch; for noise, the rate of random steps (leave out for white noise)
///     duty: 0.25                # square only: share of the cycle spent high (default 0.5)
///     start: 0.05               # seconds after the effect begins (default 0)
///     gain: 0.6                 # mix level (default 1)
///     envelope: { attack: 0.002, decay: 0.12, sustain: 0.3, hold: 0.05, release: 0.08 }
///     sweep: { to: C7, time: 0.1, curve: exp }     # glide; time 0 means the whole voice; curve exp | linear
///     vibrato: { rate: 7, depth: 0.3 }             # hertz, semitones
///     fm: { ratio: 3.5, index: 2, decay: 0.08 }    # sine modulator; index in radians, fading over `decay`
///     arp: { steps: [0, 4, 7, 12], every: 0.05 }   # semitone steps; the last one holds
///     filter: { type: lowpass, cutoff: 3000, to: 500, q: 0.9 }   # lowpass | highpass | bandpass; `to` glides
///
/// # A score: a loop of `bars` bars, each `beats` quarter notes long.
/// tempo: 120                    # quarter notes a minute
/// bars: 16
/// beats: 4                      # default 4
/// volume: -1                    # as for effects
/// instruments:                  # each one is an effect recipe, plus the note it sounds at as written
///   pluck: { root: A4, layers: [...] }
///   kick: { layers: [...] }
/// tracks:
///   - name: melody
///     instrument: pluck         # what pitches in this track play on
///     gain: 0.7                 # default 1
///     pan: -0.3                 # -1 left .. 1 right (default 0)
///     gate: 0.8                 # share of each note's length it is held (default 0.9)
///     transpose: 12             # semitones (default 0)
///     notes: |
///       C5 8 E5 8 G5 4 r 4 | (C4+E4+G4 2 A4 4. B4 8)x2
/// </code>
/// In note text each item is a name and a length: "4" a quarter note (one beat), "8" an eighth, "4." dotted. A name
/// is a pitch, chord ("C4+E4"), "r" for a rest, or an instrument's name, which plays that instrument at its root
/// and lets it ring as written (how drums are written; "kick+hat" hits both). "( ... )x3" repeats a group, "|" is ignored. A track shorter than the loop repeats and
/// must fit it a whole number of times. Write long note text as a literal block (<c>notes: |</c>) so errors name the
/// right line.
/// </summary>
internal static partial class RecipeParser
{
    public static RecipeNode Load(string yamlText, string sourceName)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yamlText));
        }
        catch (YamlException e)
        {
            throw new RecipeException(sourceName, (int)Math.Max(1, e.Start.Line), e.Message);
        }
        if (stream.Documents.Count == 0)
            throw new RecipeException(sourceName, 1, "the recipe is empty");
        return new RecipeNode(stream.Documents[0].RootNode, sourceName, "a recipe");
    }
}
