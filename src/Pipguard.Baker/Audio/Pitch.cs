namespace Pipguard.Baker.Audio;

/// <summary>Note names in scientific pitch notation, tuned to A4 = 440 Hz.</summary>
internal static class Pitch
{
    private const double ConcertA = 440.0;
    private const int ConcertAMidi = 69;
    private const int SemitonesPerOctave = 12;
    private const int LowestOctave = 0;
    private const int HighestOctave = 9;

    // Semitones above C of each natural note letter, A to G.
    private static readonly int[] LetterOffsets = [9, 11, 0, 2, 4, 5, 7];

    public static double FromSemitones(double semitonesAboveA4) =>
        ConcertA * Math.Pow(2.0, semitonesAboveA4 / SemitonesPerOctave);

    public static double Ratio(double semitones) => Math.Pow(2.0, semitones / SemitonesPerOctave);

    /// <summary>Reads names like "C5", "F#3" or "Bb4". Octaves change at C, so "B3" lies just below "C4".</summary>
    public static bool TryParse(string text, out double hertz)
    {
        hertz = 0;
        if (text.Length < 2)
            return false;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter < 'A' || letter > 'G')
            return false;
        var semitone = LetterOffsets[letter - 'A'];
        var at = 1;
        while (at < text.Length && (text[at] == '#' || text[at] == 'b'))
        {
            semitone += text[at] == '#' ? 1 : -1;
            at++;
        }
        var octaveText = text[at..];
        if (octaveText.Length != 1 || octaveText[0] < '0' || octaveText[0] > '9')
            return false;
        var octave = octaveText[0] - '0';
        if (octave < LowestOctave || octave > HighestOctave)
            return false;
        var midi = (octave + 1) * SemitonesPerOctave + semitone;
        hertz = FromSemitones(midi - ConcertAMidi);
        return true;
    }
}
