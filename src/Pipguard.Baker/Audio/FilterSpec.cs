namespace Pipguard.Baker.Audio;

/// <summary>A resonant filter whose cutoff may glide to <paramref name="To"/> over the voice's length.</summary>
internal sealed record FilterSpec(FilterKind Kind, double Cutoff, double? To, double Q);
