using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// The two kinds of super attack of the letter-coded actors. A lasting one is timed by the actor's own step,
/// whatever the battle does, and ends in a reload; a one-shot one ends in the same step it fires.
/// </summary>
public static class LetterSuper
{
    /// <summary>
    /// The lasting timer, run after the base step: counts the attack down on the energy bar and, at its end, clears
    /// the flag and turns to reload. True in the step it ends, for the member's closing step.
    /// </summary>
    public static bool TickLasting(BaseActor rActor, ref bool rIsSuperAttacking)
    {
        if (!rIsSuperAttacking)
            return false;
        rActor.mSuperAttackCountTime += Time.DeltaTime;
        var duration = rActor.FruitResourceInfo?.SuperAttackDuration ?? 0f;
        rActor.EnergyBar?.RefreshEnergy(duration > 0f ? 1f - rActor.mSuperAttackCountTime / duration : 0f);
        if (rActor.mSuperAttackCountTime < duration)
            return false;
        rIsSuperAttacking = false;
        rActor.mSuperAttackCountTime = 0f;
        rActor.EnergyBar?.RefreshEnergy(0f);
        rActor.TurnToReloadState();
        return true;
    }

    /// <summary>
    /// The reload pace inside a lasting super attack: true when the counter has reached the reload time and the
    /// shot may go (a target is there, or none is needed); the counter then starts again.
    /// </summary>
    public static bool ReloadPaced(BaseActor rActor, bool rNeedsTarget, float rSpeed = 1f)
    {
        rActor.mCountTime += Time.DeltaTime * rSpeed;
        if (rActor.mCountTime < rActor.ReloadTime)
            return false;
        if (rNeedsTarget && rActor.CurTargetMonster is null)
            return false;
        rActor.mCountTime = 0f;
        FiveKit.Trigger(rActor);
        return true;
    }

    /// <summary>The end of a one-shot super attack: the bar empties and the actor reloads.</summary>
    public static void CloseOneShot(BaseActor rActor, ref bool rIsSuperAttacking)
    {
        rIsSuperAttacking = false;
        rActor.mSuperAttackCountTime = 0f;
        rActor.EnergyBar?.RefreshEnergy(0f);
        rActor.TurnToReloadState();
    }
}
