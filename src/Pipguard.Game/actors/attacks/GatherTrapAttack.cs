using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// Gathers five seconds once, then lays traps at every attack: the charge is never spent again, so later attacks
/// follow at the reload time. The equipment call comes after the traps.
/// </summary>
public sealed class GatherTrapAttack : BaseAttack
{
    public const float DropMin = 2f;
    public const float DropMax = 4f;

    private readonly TrapLayer mLayer = new();
    private float mGatherCountTime;

    [Setting]
    public float mGatherTotalTime = 5f;

    /// <summary>Kept with the strategy; the traps' count follows the actor's shots per attack.</summary>
    [Setting]
    public int mGatherBulletAmount = 5;

    public override bool AttackLogic()
    {
        mGatherCountTime += Time.DeltaTime;
        if (mGatherCountTime < mGatherTotalTime)
            return false;
        AttackTriggerOn();
        mLayer.Lay(this, DropMin, DropMax, null, false, null);
        PlayShotSound();
        PerAttackEquipment();
        return true;
    }
}
