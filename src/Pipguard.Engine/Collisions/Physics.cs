using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// Shape and ray queries against the running world's colliders, and its layer matrix. Each query first
/// brings moved colliders up to date, tests exact shapes, skips colliders that are off, and includes those
/// destroyed this frame. The list-returning forms hand out a fresh list every call, so a caller may run more
/// queries while walking one; the forms taking a list clear and fill it and allocate nothing.
/// Results come oldest collider first; ray hits come nearest first.
/// </summary>
public static class Physics
{
    private static PhysicsWorld World =>
        PhysicsWorld.Of(Engine.World.Current ?? throw new InvalidOperationException("No world is running."));

    public static void SetLayerCollision(int a, int b, bool collide) => World.SetLayerCollision(a, b, collide);

    public static bool GetLayerCollision(int a, int b) => World.GetLayerCollision(a, b);

    // ---- circles ----

    public static List<Collider> OverlapCircleAll(Vector2 point, float radius, int layerMask = Layers.All)
    {
        var results = new List<Collider>();
        OverlapCircleAll(point, radius, results, layerMask);
        return results;
    }

    public static int OverlapCircleAll(Vector2 point, float radius, List<Collider> results, int layerMask = Layers.All)
    {
        Span<Vector2> core = stackalloc Vector2[1];
        var count = ShapeBuilder.Circle(Matrix4x4.Identity, point, radius, core, out var worldRadius);
        return Run(new ShapeView(core[..count], worldRadius), layerMask, results);
    }

    /// <summary>
    /// A superset of <see cref="OverlapCircleAll(Vector2, float, List{Collider}, int)"/> in no order: the colliders
    /// whose bounds meet the circle's. Confirm a candidate with <see cref="CircleTouches"/>.
    /// </summary>
    public static int OverlapCircleCandidates(Vector2 point, float radius, List<Collider> results, int layerMask)
    {
        Span<Vector2> core = stackalloc Vector2[1];
        var count = ShapeBuilder.Circle(Matrix4x4.Identity, point, radius, core, out var worldRadius);
        if (count == 0)
        {
            results.Clear();
            return 0;
        }
        return World.Candidates(Aabb.Of(core[..count], worldRadius), layerMask, results);
    }

    /// <summary>Whether a candidate of <see cref="OverlapCircleCandidates"/> is in the circle's overlap results.</summary>
    public static bool CircleTouches(Collider collider, Vector2 point, float radius)
    {
        Span<Vector2> core = stackalloc Vector2[1];
        var count = ShapeBuilder.Circle(Matrix4x4.Identity, point, radius, core, out var worldRadius);
        return count > 0 && PhysicsWorld.Touches(collider, new ShapeView(core[..count], worldRadius));
    }

    /// <summary>
    /// Of the colliders on the layers that touch the circle and that <paramref name="accept"/> takes, the one whose
    /// origin lies nearest the point; of equals the oldest; none without one. Only a collider that would win is
    /// asked of <paramref name="accept"/>, in no set order, so it should only look and not change anything.
    /// </summary>
    public static Collider? NearestInCircle(Vector2 point, float radius, int layerMask, Func<Collider, bool> accept)
    {
        Span<Vector2> core = stackalloc Vector2[1];
        var count = ShapeBuilder.Circle(Matrix4x4.Identity, point, radius, core, out var worldRadius);
        if (count == 0)
            return null;
        var circle = new ShapeView(core[..count], worldRadius);
        return World.NearestOrigin(point, circle, Aabb.Of(core[..count], worldRadius), layerMask, accept);
    }

    /// <summary>
    /// Stays the same while no collider on the layer joins, leaves, moves or changes shape, so an answer a search
    /// on that layer gave under one stamp still holds under the same stamp for a filter that takes no more.
    /// </summary>
    public static long LayerStamp(int layer) => World.LayerStamp(layer);

    public static Collider? OverlapCircle(Vector2 point, float radius, int layerMask = Layers.All) =>
        First(OverlapCircleAll(point, radius, layerMask));

    // ---- boxes ----

    public static List<Collider> OverlapBoxAll(
        Vector2 point,
        Vector2 size,
        float angleDegrees,
        int layerMask = Layers.All
    )
    {
        var results = new List<Collider>();
        OverlapBoxAll(point, size, angleDegrees, results, layerMask);
        return results;
    }

    public static int OverlapBoxAll(
        Vector2 point,
        Vector2 size,
        float angleDegrees,
        List<Collider> results,
        int layerMask = Layers.All
    )
    {
        Span<Vector2> core = stackalloc Vector2[4];
        var count = ShapeBuilder.Box(ShapeBuilder.Placement(point, angleDegrees), Vector2.Zero, size, core);
        return Run(new ShapeView(core[..count], 0f), layerMask, results);
    }

    public static Collider? OverlapBox(Vector2 point, Vector2 size, float angleDegrees, int layerMask = Layers.All) =>
        First(OverlapBoxAll(point, size, angleDegrees, layerMask));

    // ---- capsules ----

    public static List<Collider> OverlapCapsuleAll(
        Vector2 point,
        Vector2 size,
        CapsuleDirection direction,
        float angleDegrees,
        int layerMask = Layers.All
    )
    {
        var results = new List<Collider>();
        OverlapCapsuleAll(point, size, direction, angleDegrees, results, layerMask);
        return results;
    }

    public static int OverlapCapsuleAll(
        Vector2 point,
        Vector2 size,
        CapsuleDirection direction,
        float angleDegrees,
        List<Collider> results,
        int layerMask = Layers.All
    )
    {
        Span<Vector2> core = stackalloc Vector2[2];
        var placement = ShapeBuilder.Placement(point, angleDegrees);
        var count = ShapeBuilder.Capsule(placement, Vector2.Zero, size, direction, core, out var radius);
        return Run(new ShapeView(core[..count], radius), layerMask, results);
    }

    public static Collider? OverlapCapsule(
        Vector2 point,
        Vector2 size,
        CapsuleDirection direction,
        float angleDegrees,
        int layerMask = Layers.All
    ) => First(OverlapCapsuleAll(point, size, direction, angleDegrees, layerMask));

    // ---- points ----

    public static List<Collider> OverlapPointAll(Vector2 point, int layerMask = Layers.All)
    {
        var results = new List<Collider>();
        OverlapPointAll(point, results, layerMask);
        return results;
    }

    public static int OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = Layers.All)
    {
        ReadOnlySpan<Vector2> core = [point];
        return Run(new ShapeView(core, 0f), layerMask, results);
    }

    public static Collider? OverlapPoint(Vector2 point, int layerMask = Layers.All) =>
        First(OverlapPointAll(point, layerMask));

    // ---- rays ----

    /// <summary>
    /// Every collider the ray meets within <paramref name="distance"/>, nearest first. A ray starting inside a
    /// collider meets it at distance 0; a zero direction tests the origin as a point.
    /// </summary>
    public static List<RaycastHit> RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float distance = float.PositiveInfinity,
        int layerMask = Layers.All
    )
    {
        var results = new List<RaycastHit>();
        World.Raycast(origin, direction, distance, layerMask, results);
        return results;
    }

    public static int RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float distance,
        List<RaycastHit> results,
        int layerMask = Layers.All
    ) => World.Raycast(origin, direction, distance, layerMask, results);

    /// <summary>The nearest hit, or null.</summary>
    public static RaycastHit? Raycast(
        Vector2 origin,
        Vector2 direction,
        float distance = float.PositiveInfinity,
        int layerMask = Layers.All
    )
    {
        // Walkers feel ahead with a ray every step; the nearest hit needs no list of its own.
        var hits = sNearestScratch ??= [];
        World.Raycast(origin, direction, distance, layerMask, hits);
        RaycastHit? nearest = hits.Count > 0 ? hits[0] : null;
        hits.Clear();
        return nearest;
    }

    [ThreadStatic]
    private static List<RaycastHit>? sNearestScratch;

    private static int Run(ShapeView shape, int layerMask, List<Collider> results)
    {
        if (shape.Core.Length == 0)
        {
            results.Clear();
            return 0;
        }
        return World.Overlap(shape, layerMask, results);
    }

    private static Collider? First(List<Collider> results) => results.Count > 0 ? results[0] : null;
}
