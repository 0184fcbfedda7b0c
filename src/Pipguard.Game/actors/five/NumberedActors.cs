using System.Numerics;

namespace Pipguard.Game.Actors;

/// <summary>What the numbered five-kind actors share.</summary>
public static class NumberedActors
{
    /// <summary>Their beams tick this often and their lightning strikes this often.</summary>
    public const float LaserIntervalTime = 0.15f;
    public const float LightningIntervalTime = 0.5f;

    /// <summary>The numbered volleys' gaps.</summary>
    public const float ShotGap = 0.1f;

    /// <summary>
    /// The super attack of the shooting numbered actors, one fixed step: attacks at reload pace, and ends after the
    /// row's duration. The flag is written at the end, so shots of the first step are normal ones.
    /// </summary>
    public static void ShootingSuperStep(BaseActor rActor, ref bool rIsSuperAttacking, Action rAttack)
    {
        var dt = Pipguard.Engine.Time.DeltaTime;
        rActor.mCountTime += dt;
        if (rActor.mCountTime >= rActor.mReloadTime)
        {
            rActor.mCountTime = 0f;
            rAttack();
        }
        rActor.mSuperAttackCountTime += dt;
        if (rActor.mSuperAttackCountTime >= (rActor.FruitResourceInfo?.SuperAttackDuration ?? 0f))
        {
            rActor.mSuperAttackCountTime = dt;
            rActor.mCurWorkState = BaseActor.EWorkState.Reload;
            rIsSuperAttacking = false;
        }
        else
            rIsSuperAttacking = true;
    }

    /// <summary>The nearest monster: with one, the clip plays and the direction from the actor to it is given.</summary>
    public static bool Aim(BaseActor rActor, out Vector3 rDir)
    {
        rActor.DetectNearestMonster();
        if (rActor.mCurTargetMonster is not { } target)
        {
            rDir = Vector3.Zero;
            return false;
        }
        FiveKit.Trigger(rActor);
        rDir = FiveKit.Aim(rActor.Transform.Position, target.Transform.Position);
        return true;
    }
}
