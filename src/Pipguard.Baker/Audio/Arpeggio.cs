namespace Pipguard.Baker.Audio;

/// <summary>Pitch steps in semitones taken every <paramref name="Every"/> seconds; the last step holds.</summary>
internal sealed record Arpeggio(IReadOnlyList<double> Steps, double Every);
