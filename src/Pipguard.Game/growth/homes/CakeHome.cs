using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Progression;

/// <summary>Sends a fork across the field at the nearest monster's height, from a random side.</summary>
public sealed class CakeHome : BaseWorkHome
{
    [Setting]
    public GameObject? ForkPrefab;

    protected override void OnStep() => StepCommonFire(mWorkHomeInfo.CD);

    public override void ActivateExclusiveSkill()
    {
        if (ForkPrefab is null || mCurTargetMonster is null)
            return;
        Instantiate(ForkPrefab).GetComponent<ForkAttack>()?.Init(mWorkHomeInfo, mCurTargetMonster.Transform);
    }
}
