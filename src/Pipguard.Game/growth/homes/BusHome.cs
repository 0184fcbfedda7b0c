using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Progression;

/// <summary>Every fifteen seconds a bus crosses the field at the nearest monster's height; gems do not hurry it.</summary>
public sealed class BusHome : BaseWorkHome
{
    public const float FixedCoolDown = 15f;

    [Setting]
    public GameObject? busAttack;

    protected override void OnStep() => StepCommonFire(FixedCoolDown);

    public override void ActivateExclusiveSkill()
    {
        if (busAttack is null || mCurTargetMonster is null)
            return;
        var bus = Instantiate(busAttack);
        var toRight = Rng.Game.Range(0f, 1f) > 0.5f;
        bus.Transform.Position = new Vector3(
            toRight ? -BusAttack.EdgeX : BusAttack.EdgeX,
            mCurTargetMonster.Foot.Position.Y,
            0f
        );
        bus.GetComponent<BusAttack>()?.Init(toRight, mWorkHomeInfo.Damage, mWorkHomeInfo.TickIntervalTime);
    }
}
