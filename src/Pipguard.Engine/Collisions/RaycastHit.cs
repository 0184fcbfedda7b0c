using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// Where a ray met a collider. <see cref="Fraction"/> is <see cref="Distance"/> over the ray's length, and 0
/// for a ray without an end. A ray that starts inside a shape hits it at distance 0 with a normal facing back.
/// </summary>
public readonly record struct RaycastHit(
    Collider Collider,
    Vector2 Point,
    Vector2 Normal,
    float Distance,
    float Fraction
);
