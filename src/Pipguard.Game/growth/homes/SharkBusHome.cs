/*
 * Each shot places a tyre at a random X within StartHalfWidth of x = 0, at the height and depth of
 * TyrePos or, failing that, of the home.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Progression;

/// <summary>Rolls a tyre from a random spot towards the nearest monster; it bounces off the lane's sides.</summary>
public sealed class SharkBusHome : BaseWorkHome
{
    public const float StartHalfWidth = 4f;

    [Setting]
    public GameObject? TyrePrefab;

    [Setting]
    public Transform? TyrePos;

    protected override void OnStep() => StepCommonFire(mWorkHomeInfo.CD);

    public override void ActivateExclusiveSkill()
    {
        if (TyrePrefab is null || mCurTargetMonster is null)
            return;
        var from = TyrePos ?? Transform;
        var tyre = Instantiate(TyrePrefab);
        tyre.Transform.Position = new Vector3(
            Rng.Game.Range(-StartHalfWidth, StartHalfWidth),
            from.Position.Y,
            from.Position.Z
        );
        var aim = mCurTargetMonster.Transform.Position - Transform.Position;
        // Z is zeroed to keep the roll in the screen plane. The length of the vector does not
        // matter, since Init normalises it.
        tyre.GetComponent<TyreScript>()?.Init(new Vector3(aim.X, aim.Y, 0f), mWorkHomeInfo);
    }
}
