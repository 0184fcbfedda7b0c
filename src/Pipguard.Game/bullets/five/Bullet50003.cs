/*
 * Flies along the direction given to Init and returns to its actor's pool when it leaves the field
 * or its pierces run out. OnStep handles movement and the field limit, TouchMonster the hits and
 * the pierce count.
 */
using System.Numerics;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A single bullet; its direction is used as given, so its length scales the speed. Pierces without end in the super attack.</summary>
public sealed class Bullet50003 : BaseBullet
{
    private Vector3 mDir;
    private int mPierceCount;
    private Actor50003? actor50003;
    private bool mInSkill;

    public void Init(Vector2 rDir, Actor50003 rActor, bool inSkill)
    {
        actor50003 = rActor;
        TakeFromActor(rActor, NumberedHits.HitKind);
        // The length is kept on purpose of speed, so (0, 2) is a faster shot than (0, 1).
        mDir = new Vector3(rDir, 0f);
        FiveShot.FaceAlong(Transform, mDir);
        mPierceCount = 0;
        mInSkill = inSkill;
    }

    protected override void OnStep()
    {
        NumberedHits.Move(this, mDir);
        if (NumberedHits.Out(Transform.Position))
            actor50003?.AddBulletToPool(this);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        if (!GameObject.ActiveInHierarchy)
            return;
        var c = NumberedHits.Coefficient(mActor, mInSkill);
        NumberedHits.Hit(this, rMonster, c, MultipleAttackCoefficient + 1, rMonster.Transform.Position);
        // Leaving before the count means a super attack bullet ends only by flying out of the
        // field.
        if (mInSkill)
            return;
        mPierceCount++;
        if (mPierceCount >= PierceAmount)
            actor50003?.AddBulletToPool(this);
    }
}
