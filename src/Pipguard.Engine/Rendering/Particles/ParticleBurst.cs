namespace Pipguard.Engine.Rendering;

/// <summary>Count particles at a time of the system's cycle, repeated for the number of cycles at the interval.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
