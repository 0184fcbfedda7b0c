/*
 * Builds a Score from a mapping, with note times in beats. Instruments are parsed first, through
 * Effect, because tracks look them up by name. Track then lays its note text out once as a pattern
 * and copies that pattern until the loop is full, while Note resolves each name to a pitch on the
 * track's instrument or to an instrument hit.
 */
namespace Pipguard.Baker.Audio;

internal static partial class RecipeParser
{
    private const double DefaultScoreVolume = -1;
    private const double DefaultGate = 0.9;
    private const int DefaultBeatsPerBar = 4;

    // Two loops of rounding may drift this many beats apart and still count as fitting.
    private const double BeatTolerance = 1e-6;

    public static Score Score(RecipeNode node)
    {
        var tempo = node.RequiredNumber("tempo", 30, 300);
        // The cast drops a fraction, so 3.5 bars count as 3; 'beats' below behaves the same way.
        var bars = (int)node.RequiredNumber("bars", 1, 512);
        var beats = (int)node.Number("beats", DefaultBeatsPerBar, 1, 16);
        var volume = node.Number("volume", DefaultScoreVolume, QuietestVolume, LoudestVolume);
        // Names are case-sensitive: "Kick" and "kick" are two instruments.
        var instruments = new Dictionary<string, EffectRecipe>(StringComparer.Ordinal);
        foreach (var (name, value, key) in node.Entries("instruments"))
        {
            // Note tries a name as a pitch before it looks for an instrument, so an instrument
            // called "C4" could never be hit.
            if (name == NoteText.Rest || Pitch.TryParse(name, out _))
                throw node.Fail(key, $"'{name}' reads as a note; give the instrument another name");
            instruments[name] = Effect(new RecipeNode(value, node.Source, $"instrument '{name}'"), asInstrument: true);
        }
        var list = node.Sequence("tracks") ?? throw node.Missing("tracks");
        if (list.Children.Count == 0)
            throw node.Fail(list, "'tracks' needs at least one track");
        var loopBeats = (double)bars * beats;
        var tracks = list
            .Children.Select(t => Track(new RecipeNode(t, node.Source, "a track"), instruments, loopBeats))
            .ToList();
        node.Finish();
        return new Score(tempo, bars, beats, volume, tracks);
    }

    private static ScoreTrack Track(RecipeNode node, Dictionary<string, EffectRecipe> instruments, double loopBeats)
    {
        var name = node.Text("name") ?? throw node.Missing("name");
        EffectRecipe? instrument = null;
        // A track may leave out 'instrument' as long as its notes contain no pitches.
        if (node.Text("instrument") is { } wanted && !instruments.TryGetValue(wanted, out instrument))
            throw node.Fail("instrument", $"no instrument is called '{wanted}'");
        var gain = node.Number("gain", 1, 0, 4);
        var pan = node.Number("pan", 0, -1, 1);
        var gate = node.Number("gate", DefaultGate, 0.05, 1);
        // Turned into a frequency factor: 12 semitones give 2, -12 give 0.5.
        var transpose = Pitch.Ratio(node.Number("transpose", 0, -48, 48));
        var notesNode = node.Find("notes") ?? throw node.Missing("notes");
        var entries = NoteText.Parse(notesNode, node);
        var length = entries.Sum(e => e.Beats);
        // Also keeps zero out of the division below.
        if (length <= 0)
            throw node.Fail(notesNode, $"track '{name}' has no notes");
        // In a loop of 64 beats, a track of 16 fits 4 times; one of 24 gives 2.67 and is refused,
        // as is one of 128 with 0.5.
        var fits = loopBeats / length;
        if (Math.Abs(fits - Math.Round(fits)) > BeatTolerance || Math.Round(fits) < 1)
            throw node.Fail(
                notesNode,
                $"track '{name}' lasts {length:0.###} beats, which does not fit the loop of {loopBeats} beats "
                    + "a whole number of times"
            );

        var pattern = new List<NoteEvent>();
        var at = 0.0;
        foreach (var entry in entries)
        {
            // A rest adds no event but still moves the time on below. The parts of a chord such as
            // "C4+E4" become separate events with the same start.
            if (entry.Name != NoteText.Rest)
                foreach (var part in entry.Name.Split('+'))
                    pattern.Add(Note(part, entry, at, instrument, transpose, gate, instruments, node.Source));
            at += entry.Beats;
        }
        var notes = new List<NoteEvent>();
        // With a pattern of 16 beats, a note at beat 2 is copied to 2, 18, 34 and 50. The offset
        // is multiplied out each time, so rounding does not build up from copy to copy.
        for (var r = 0; r < (int)Math.Round(fits); r++)
            notes.AddRange(pattern.Select(n => n with { StartBeat = n.StartBeat + r * length }));
        node.Finish();
        return new ScoreTrack(name, notes, gain, pan);
    }

    private static NoteEvent Note(
        string name,
        NoteText.Entry entry,
        double at,
        EffectRecipe? instrument,
        double transpose,
        double gate,
        Dictionary<string, EffectRecipe> instruments,
        string source
    )
    {
        if (Pitch.TryParse(name, out var hz))
        {
            if (instrument is null)
                throw new RecipeException(source, entry.Line, $"'{name}' is a pitch but the track has no 'instrument'");
            // The ratio is relative to the instrument's root: C5 (523.25 Hz) on a root of 440 Hz
            // gives about 1.19. With a gate of 0.9, a one-beat note is held for 0.9 beats.
            return new NoteEvent(instrument, hz * transpose / instrument.Root, at, entry.Beats * gate);
        }
        // A hit plays at ratio 1, so the track's transpose does not touch it, and the null gate
        // lets it ring as written.
        if (instruments.TryGetValue(name, out var hit))
            return new NoteEvent(hit, 1, at, null);
        throw new RecipeException(source, entry.Line, $"'{name}' is neither a note nor an instrument");
    }
}
