namespace Pipguard.Baker.Audio;

/// <summary>A sine wobble of the pitch: <paramref name="Rate"/> in hertz, <paramref name="Depth"/> in semitones.</summary>
internal sealed record Vibrato(double Rate, double Depth);
