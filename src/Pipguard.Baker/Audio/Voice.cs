namespace Pipguard.Baker.Audio;

/// <summary>One layer of an effect: an oscillator shaped by an envelope, starting <see cref="Start"/> seconds in.</summary>
internal sealed record Voice(
    Waveform Wave,
    double? Frequency,
    double Duty,
    double Start,
    double Gain,
    Envelope Envelope,
    Sweep? Sweep,
    Vibrato? Vibrato,
    FrequencyModulation? Fm,
    Arpeggio? Arpeggio,
    FilterSpec? Filter
)
{
    public const double MinFrequency = 1;
    public const double MaxFrequency = 20000;
}
