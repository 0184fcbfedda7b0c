/*
 * Fills a world with a steady load whose frames can be timed: sprites moved by a stepped component
 * and sprites moved by endless tweens, in front of one camera. Build only sets the scene up; the
 * frames the host runs afterwards do the work. Places and velocities come from the shared
 * Rng.Game, so the order of the draws decides the layout.
 */
using System.Numerics;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;

namespace Pipguard.DevTools.Bench;

/// <summary>A fixed scene for measuring the engine: stepped movers, tweened objects and a camera.</summary>
internal static class SteadyScene
{
    public static void Build(int movers, int tweened, Sprite? sprite)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        for (var i = 0; i < movers; i++)
        {
            var go = new GameObject($"mover{i}");
            go.Transform.Position = new Vector3(Rng.Game.Range(-5f, 5f), Rng.Game.Range(-9f, 9f), 0);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            go.AddComponent<Mover>().Velocity = new Vector2(Rng.Game.Range(-1f, 1f), Rng.Game.Range(-1f, 1f));
        }
        for (var i = 0; i < tweened; i++)
        {
            var go = new GameObject($"tweened{i}");
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            // Endless loops keep the tweens running however many frames are measured.
            go.Transform.Scale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            go.Transform.Move(new Vector3(Rng.Game.Range(-5f, 5f), Rng.Game.Range(-9f, 9f), 0), 2f)
                .SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Walks back and forth across the field in fixed steps, like a monster or a bullet.</summary>
    internal sealed class Mover : Component
    {
        public Vector2 Velocity;

        protected override void OnStep()
        {
            var p = Transform.Position;
            p += new Vector3(Velocity * Time.DeltaTime, 0);
            // Only the velocity turns; the position just past the edge is still stored, and the
            // next equal step brings it back, as from 5.49 to 5.51 and then to 5.49 again.
            if (p.X is < -5.5f or > 5.5f)
                Velocity.X = -Velocity.X;
            if (p.Y is < -9.5f or > 9.5f)
                Velocity.Y = -Velocity.Y;
            Transform.Position = p;
        }
    }
}
