using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>One live particle, kept by value in the system's pool.</summary>
public struct Particle
{
    /// <summary>In world space or the system's space, by its simulation space.</summary>
    public Vector2 Position;

    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Degrees.</summary>
    public float Rotation;

    public float AngularVelocity;
    public Color StartColor;

    public readonly float Life01 => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
