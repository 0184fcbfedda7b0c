using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// A world-space shape as the exact tests see it: a convex core (one point, a segment, or a convex polygon)
/// grown by a radius. A circle is a point with a radius, a capsule a segment with one, a box a polygon without.
/// </summary>
internal readonly ref struct ShapeView(ReadOnlySpan<Vector2> core, float radius)
{
    public readonly ReadOnlySpan<Vector2> Core = core;
    public readonly float Radius = radius;
}
