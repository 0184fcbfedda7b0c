/*
 * Aims once in OnStart and then flies a straight line, so Move only advances along moveDirection
 * and tests for the home. On a hit it deals its damage and dies in the same step.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>A dart: it picks a point on the bottom edge, turns to it, and flies there until it strikes the home.</summary>
public abstract class DartMonster : BaseMonster
{
    public override bool AttacksByClip => false;

    public const float TargetHalfWidth = 4f;
    public const float TargetY = -8f;

    public Vector3 moveDirection;

    protected override void OnStart()
    {
        var p = Transform.Position;
        var target = new Vector3(Rng.Game.Range(-TargetHalfWidth, TargetHalfWidth), TargetY, p.Z);
        var to = target - p;
        // A target closer than 1e-5 gives a zero direction, since normalising a zero vector would
        // yield NaN.
        moveDirection = to.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(to);
        // The extra 90 degrees makes straight down the unrotated pose: direction (0, -1) gives -90
        // + 90 = 0.
        var degrees = MathF.Atan2(moveDirection.Y, moveDirection.X) * 180f / MathF.PI + 90f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    public override void Move()
    {
        Transform.Position += moveDirection * StepLength;
        if (!HomeAlong(moveDirection, remoteAttack ? remoteAttackDistance : MonsterRadius))
            return;
        CreateDamage();
        Dead(true);
    }
}
