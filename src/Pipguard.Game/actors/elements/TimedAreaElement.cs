using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// An element object that lies on the field for a while and strikes what is in it at a steady pace. Its pace
/// counter is not reset when a pooled copy is set up again, so a reused one may strike early once.
/// </summary>
public abstract class TimedAreaElement : ElementObjBase
{
    public float mCountTime;
    public float mAttackCountTime;
    public float mLiftTime;

    protected abstract float AttackInterval { get; }

    /// <summary>One strike on what is in the area.</summary>
    protected abstract void Pulse();

    /// <summary>The numbers the object hits with, taken from the actor when it is laid.</summary>
    protected abstract ActorAbility AbilityOf(BaseActor rActor);

    public override void Init(BaseActor rActor, int rElementLevel, Vector3 rTargetPos)
    {
        mCountTime = 0f;
        mActorAbility = AbilityOf(rActor);
        TakeElement(rActor);
        Transform.Position = rTargetPos;
    }

    protected override void OnStep()
    {
        var step = Time.FixedDeltaTime;
        mCountTime += step;
        if (mCountTime > mLiftTime)
        {
            mCountTime = 0f;
            Recycle();
        }
        mAttackCountTime += step;
        if (mAttackCountTime < AttackInterval)
            return;
        mAttackCountTime = 0f;
        Pulse();
    }
}
