namespace Pipguard.Engine.Rendering;

/// <summary>A value picked at random between two ends, both included; equal ends make a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Pick(Rng rng) => Min == Max ? Min : rng.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value, value);
}
