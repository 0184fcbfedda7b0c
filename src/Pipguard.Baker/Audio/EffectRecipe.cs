namespace Pipguard.Baker.Audio;

/// <summary>
/// Layers mixed together, an optional echo, and the peak level in dBFS the mix is normalised to. As an instrument the
/// recipe is transposed from <see cref="Root"/> (hertz) to the note it plays.
/// </summary>
internal sealed record EffectRecipe(IReadOnlyList<Voice> Layers, Echo? Echo, double Volume, double Root);
