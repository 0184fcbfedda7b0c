/*
 * Chooses the monster an actor attacks, searching only when asked. Reading CurTargetMonster checks
 * the stored target and searches again if it is missing or dead. The search takes monster
 * colliders around the actor, maps each to a target through ActorField and stores the closest.
 * SetTarget and LostTarget write the same field, so a read after LostTarget searches anew.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Actors;

// Targets: the nearest monster within reach, kept until it dies or is taken away.
public partial class BaseActor
{
    private readonly List<Collider> mQueryBuffer = [];

    public IActorTarget? CurTargetMonster
    {
        get
        {
            if (mCurTargetMonster is null || !mCurTargetMonster.GameObject.Exists() || mCurTargetMonster.IsDead)
                DetectNearestMonster();
            // Only maze play rechecks reach; otherwise a living target stays even beyond
            // attackRadius. The second search's result is not measured again, so a collider
            // overlapping the circle can win though its centre lies outside.
            if (ActorField.Battle?.IsMazeGaming == true && mCurTargetMonster is not null)
            {
                if (Distance2D(Transform.Position, mCurTargetMonster.Center.Position) > attackRadius)
                {
                    mCurTargetMonster = null;
                    DetectNearestMonster();
                }
            }
            return mCurTargetMonster;
        }
    }

    /// <summary>The aim point of a target: its centre while it attacks, else its feet.</summary>
    public static Vector3 AimPoint(IActorTarget rTarget) =>
        rTarget.IsAttacking ? rTarget.Center.Position : rTarget.Foot.Position;

    /// <summary>The nearest active monster collider within reach; on equal distances the first found stays.</summary>
    public void DetectNearestMonster()
    {
        var origin = Transform.Position;
        Physics.OverlapCircleAll(
            new Vector2(origin.X, origin.Y),
            attackRadius,
            mQueryBuffer,
            Layers.MaskOf(Layers.Monster)
        );
        IActorTarget? best = null;
        var bestDistance = float.MaxValue;
        foreach (var collider in mQueryBuffer)
        {
            if (!collider.GameObject.ActiveInHierarchy)
                continue;
            var target = ActorField.TargetOf(collider.GameObject);
            if (target is null)
                continue;
            var d = Distance2D(origin, collider.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = target;
            }
        }
        mQueryBuffer.Clear();
        // With nothing found this stores null, dropping any earlier target.
        mCurTargetMonster = best;
    }

    public void SetTarget(IActorTarget? rMonster) => mCurTargetMonster = rMonster;

    public void LostTarget() => mCurTargetMonster = null;

    /// <summary>
    /// Depth is ignored: (0, 0, 9) and (3, 4, 0) are 5 apart.
    /// </summary>
    internal static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));
}
