/*
 * Each time the cooldown fires, the vents choose targets from their own positions and throw at the
 * monster's foot, sharing mCurTargetMonster between them.
 */
namespace Pipguard.Game.Progression;

/// <summary>Two vents, each throwing lava at a monster of its own; the lava leaves a burning patch.</summary>
public sealed class LavaHome : BaseWorkHome
{
    [Pipguard.Engine.Setting]
    public VolcanicVent? leftVolcanicVent;

    [Pipguard.Engine.Setting]
    public VolcanicVent? rightVolcanicVent;

    protected override void OnStep() => StepCommonFire(mWorkHomeInfo.CD);

    public override void ActivateExclusiveSkill()
    {
        if (leftVolcanicVent is not null)
        {
            DetectNearestMonster(leftVolcanicVent.Transform);
            if (mCurTargetMonster is not null)
                leftVolcanicVent.Fire(mCurTargetMonster.Foot.Position, mWorkHomeInfo);
        }
        if (rightVolcanicVent is not null)
        {
            // This must follow the left vent's choice, which is still in mCurTargetMonster and is
            // passed as the monster to look past. If nothing is found, the right vent stays quiet.
            DetectAnotherMonster(rightVolcanicVent.Transform, mCurTargetMonster);
            if (mCurTargetMonster is not null)
                rightVolcanicVent.Fire(mCurTargetMonster.Foot.Position, mWorkHomeInfo);
        }
    }
}
