namespace Pipguard.Baker.Audio;

/// <summary>
/// A sine modulator at <paramref name="Ratio"/> times the voice frequency bending its phase by up to
/// <paramref name="Index"/> radians; the index fades with time constant <paramref name="Decay"/> (0 keeps it steady),
/// which gives bells and plucks their bright start.
/// </summary>
internal sealed record FrequencyModulation(double Ratio, double Index, double Decay);
