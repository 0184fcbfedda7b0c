namespace Pipguard.Baker.Audio;

/// <summary>A glide from a voice's frequency to <paramref name="To"/> over <paramref name="Time"/> seconds.</summary>
internal sealed record Sweep(double To, double Time, bool Exponential);
