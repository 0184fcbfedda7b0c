/*
 * Each shot spawns a ball that takes its X from the target, and its height, depth and rotation
 * from IcePos, or from the home when IcePos is unset.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Progression;

/// <summary>Rolls an ice ball up the field under the nearest monster.</summary>
public sealed class IceHome : BaseWorkHome
{
    [Setting]
    public GameObject? IceBallPeefab;

    [Setting]
    public Transform? IcePos;

    protected override void OnStep() => StepCommonFire(mWorkHomeInfo.CD);

    public override void ActivateExclusiveSkill()
    {
        if (IceBallPeefab is null || mCurTargetMonster is null)
            return;
        var from = IcePos ?? Transform;
        var ball = Instantiate(IceBallPeefab);
        ball.Transform.Position = new Vector3(mCurTargetMonster.Transform.Position.X, from.Position.Y, from.Position.Z);
        ball.Transform.Rotation = from.Rotation;
        // The ball gets the home's info only when its prefab carries a BallAttack.
        if (ball.GetComponent<BallAttack>() is { } attack)
            attack.mWorkHomeInfo = mWorkHomeInfo;
    }
}
