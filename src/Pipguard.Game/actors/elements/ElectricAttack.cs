using System.Collections;
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>An electric strike at a point: one hit on the monsters within its radius, then it fades away.</summary>
public sealed class ElectricAttack : ElementObjBase
{
    /// <summary>The strike's look stays this long before the object goes; strikes are never reused.</summary>
    public const float LookSeconds = 3f;

    public float mRadius = 2f;

    public override EElementType Element => EElementType.Electric;

    public override void Init(BaseActor rActor, int rElementLevel, Vector3 rTargetPos)
    {
        mActorAbility = FruitAbilityCalculate.GetTotalAbility(rActor);
        TakeElement(rActor);
        Transform.Position = rTargetPos;
        AttackTarget(rTargetPos);
        StartRoutine(DestroyLater());
    }

    public void AttackTarget(Vector3 rPoint)
    {
        foreach (var m in MonstersInCircle(rPoint, mRadius))
            m.BeAttacked(Hit());
    }

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(LookSeconds);
        Destroy(GameObject);
    }
}
