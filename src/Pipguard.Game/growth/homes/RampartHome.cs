using System.Numerics;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>Two bows on the walls, each loosing an arrow at a monster of its own.</summary>
public sealed class RampartHome : BaseWorkHome
{
    private const float TinyDistance = 0.00001f;

    [Pipguard.Engine.Setting]
    public RampartBow? leftBow;

    [Pipguard.Engine.Setting]
    public RampartBow? rightBow;

    protected override void OnStep() => StepCommonFire(mWorkHomeInfo.CD);

    public override void ActivateExclusiveSkill()
    {
        if (leftBow is not null)
        {
            DetectNearestMonster(leftBow.Transform);
            if (mCurTargetMonster is not null)
                leftBow.Fire(Aim(leftBow, mCurTargetMonster), mWorkHomeInfo.Damage);
        }
        if (rightBow is not null)
        {
            DetectAnotherMonster(rightBow.Transform, mCurTargetMonster);
            if (mCurTargetMonster is not null)
                rightBow.Fire(Aim(rightBow, mCurTargetMonster), mWorkHomeInfo.Damage);
        }
    }

    /// <summary>At the body of an attacking monster, at the feet of a walking one.</summary>
    private static Vector2 Aim(RampartBow rBow, BaseMonster rMonster)
    {
        var point = rMonster.IsAttacking ? rMonster.Center.Position : rMonster.Foot.Position;
        var d = Flat(point) - Flat(rBow.Transform.Position);
        return d.Length() < TinyDistance ? Vector2.Zero : Vector2.Normalize(d);
    }
}
