using System.Diagnostics;
using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// Times contact steps on a battle-like crowd: monsters and bullets drifting and bouncing around the field,
/// monsters touching bullets only, every object with a handler that just counts. The timed part is the
/// contact step alone (bringing shapes up to date, finding pairs, telling handlers); moving the objects is
/// outside the clock. It makes its own world, so it must not run inside a game.
/// </summary>
public static class PhysicsBenchmark
{
    /// <summary>The field of one battle in world units.</summary>
    public const float FieldWidth = 11f;

    public const float FieldHeight = 20f;

    private const float ColliderRadius = 0.35f;
    private const float TriggerRadius = 0.12f;
    private const float MaxSpeed = 2f;

    /// <summary>
    /// Runs <paramref name="warmupSteps"/> untimed steps, then <paramref name="measuredSteps"/> timed ones.
    /// <paramref name="areaScale"/> grows the field's area, so four times the objects on four times the area
    /// keeps the crowd as dense.
    /// </summary>
    public static PhysicsBenchmarkResult Run(
        int colliders = 300,
        int triggers = 1000,
        float areaScale = 1f,
        int warmupSteps = 500,
        int measuredSteps = 500,
        int seed = 1
    )
    {
        using var world = new World();
        var physics = PhysicsWorld.Of(world);
        physics.SetLayerCollision(Layers.Monster, Layers.Monster, false);
        physics.SetLayerCollision(Layers.Bullet, Layers.Bullet, false);
        var side = MathF.Sqrt(areaScale);
        var size = new Vector2(FieldWidth * side, FieldHeight * side);
        var rng = new Rng(seed);
        var movers = new List<(Transform Transform, Vector2 Velocity)>(colliders + triggers);
        for (var i = 0; i < colliders + triggers; i++)
        {
            var monster = i < colliders;
            var go = new GameObject(monster ? "monster" : "bullet")
            {
                Layer = monster ? Layers.Monster : Layers.Bullet,
            };
            go.Transform.Position = new Vector3(rng.Range(0f, size.X), rng.Range(0f, size.Y), 0f);
            go.AddComponent<CircleCollider>().Radius = monster ? ColliderRadius : TriggerRadius;
            go.AddComponent<ContactCounter>();
            movers.Add((go.Transform, new Vector2(rng.Range(-MaxSpeed, MaxSpeed), rng.Range(-MaxSpeed, MaxSpeed))));
        }

        var watch = new Stopwatch();
        long contacts = 0;
        long allocated = 0;
        for (var step = 0; step < warmupSteps + measuredSteps; step++)
        {
            Move(movers, size);
            var timed = step >= warmupSteps;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            if (timed)
                watch.Start();
            physics.Step();
            if (!timed)
                continue;
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            contacts += physics.ContactCount;
        }
        var steps = Math.Max(1, measuredSteps);
        return new PhysicsBenchmarkResult(
            colliders,
            triggers,
            size.X,
            size.Y,
            measuredSteps,
            watch.Elapsed.TotalMilliseconds / steps,
            allocated / steps,
            (double)contacts / steps
        );
    }

    private static void Move(List<(Transform Transform, Vector2 Velocity)> movers, Vector2 size)
    {
        for (var i = 0; i < movers.Count; i++)
        {
            var (transform, velocity) = movers[i];
            var p = transform.Position;
            var next = new Vector2(p.X, p.Y) + velocity * Time.FixedDeltaTime;
            // Bounce off the field's edges so the crowd stays as dense as it started.
            if (next.X < 0f || next.X > size.X)
                velocity.X = -velocity.X;
            if (next.Y < 0f || next.Y > size.Y)
                velocity.Y = -velocity.Y;
            next = Vector2.Clamp(next, Vector2.Zero, size);
            transform.Position = new Vector3(next, p.Z);
            movers[i] = (transform, velocity);
        }
    }
}
