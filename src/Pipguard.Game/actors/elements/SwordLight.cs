using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Bullets;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Actors;

/// <summary>A sword of light that flies from the actor towards a point and ends at its first monster.</summary>
public sealed class SwordLight : ElementObjBase, IContactHandler
{
    public const float Speed = 15f;

    /// <summary>Past these the sword has left the field: a miss sideways or downward goes back too.</summary>
    public const float FieldTop = 30f;
    public const float FieldBottom = -30f;
    public const float FieldHalfWidth = 10f;

    public Vector3 mDir;
    public bool mIsRecycle;

    public override EElementType Element => EElementType.Light;

    public override void Init(BaseActor rActor, int rElementLevel, Vector3 rTargetPos)
    {
        var from = rActor.Transform.Position;
        Transform.Position = from;
        mIsRecycle = false;
        mActorAbility = FruitAbilityCalculate.GetTotalAbility(rActor);
        TakeElement(rActor);
        var d = FruitHits.Direction(from, rTargetPos);
        mDir = new Vector3(d, 0f);
        FruitHits.FaceAlong(Transform, d);
    }

    protected override void OnStep()
    {
        if (mIsRecycle)
            return;
        var p = Transform.Position + mDir * (Speed * Time.FixedDeltaTime);
        Transform.Position = p;
        if (p.Y > FieldTop || p.Y < FieldBottom || MathF.Abs(p.X) > FieldHalfWidth)
            HandBack();
    }

    /// <summary>Every pest touched in the step the sword lands is hit; the sword goes back once.</summary>
    public void OnContactBegin(Collider other)
    {
        if (other.Layer != Layers.Monster)
            return;
        other.GameObject.GetComponent<BaseMonster>()?.BeAttackedByFlyingSword(Hit());
        HandBack();
    }

    public void OnContactEnd(Collider other) { }

    private void HandBack()
    {
        if (mIsRecycle)
            return;
        mIsRecycle = true;
        Recycle();
    }
}
