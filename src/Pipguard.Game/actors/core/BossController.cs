using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;

namespace Pipguard.Game.Actors;

/// <summary>
/// An actor a scene drives like a boss: on Auto it triggers its attack animation on a fixed timer and keeps its
/// shot aimed at the nearest monster; on Manual the animation's fire event sends a short-lived copy of the shot
/// towards the target. Its own step replaces the actor's work states.
/// </summary>
public sealed class BossController : BaseActor
{
    public const string AttackTrigger = "Attack";

    /// <summary>A fired copy lives this long.</summary>
    public const float ShotLifetime = 2f;

    /// <summary>Closer than this the copy has no direction to the target.</summary>
    private const float SamePointDistance = 0.00001f;

    [Setting]
    public Animator? animator;

    [Setting]
    public EBossAttackType attackType;

    [Setting]
    public float reloadTime = 2f;

    [Setting]
    public GameObject? Bullet;

    public float mBossCountTime;

    public override void StepUpdate()
    {
        if (ActorField.Battle?.IsGaming != true || attackType != EBossAttackType.Auto)
            return;
        mBossCountTime += Time.FixedDeltaTime;
        if (mBossCountTime < reloadTime)
            return;
        mBossCountTime = 0f;
        DetectNearestMonster();
        if (mCurTargetMonster is not { } target)
            return;
        animator?.SetTrigger(AttackTrigger);
        if (Bullet is null)
            return;
        var aim = target.Transform.Position with { Z = 0f };
        var forward = aim - Bullet.Transform.Position;
        if (forward.LengthSquared() > 0f)
            Bullet.Transform.Rotation = Rotations.LookRotation(forward, -Vector3.UnitZ);
    }

    public override void Fire()
    {
        if (mCurTargetMonster is not { } target || attackType != EBossAttackType.Manual || Bullet is null)
            return;
        var shot = Instantiate(Bullet);
        Destroy(shot, ShotLifetime);
        var toTarget = target.Transform.Position - shot.Transform.Position;
        shot.Transform.Up = toTarget.Length() < SamePointDistance ? Vector3.Zero : Vector3.Normalize(toTarget);
    }
}
