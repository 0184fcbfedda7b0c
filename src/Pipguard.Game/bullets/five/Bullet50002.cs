/*
 * Flies straight along a normalised direction until it leaves the field or has used up its
 * pierces, then goes back to the pool of the actor that fired it. Init sets both the actor and the
 * direction, so it must run before each flight. In the super attack, OnStep also mirrors the
 * direction at the actor's bounds.
 */
using System.Numerics;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A bullet of a fan; in the super attack it pierces without end and bounces once off the view's edges.</summary>
public sealed class Bullet50002 : BaseBullet
{
    private Vector3 mDir;
    private int mPierceCount;
    private Actor50002? actor50002;
    private bool mInSkill;
    private bool mIsBounce;

    public Vector3 Direction => mDir;

    public bool HasBounced => mIsBounce;

    public void Init(Vector2 rDir, Actor50002 rActor, bool inSkill)
    {
        actor50002 = rActor;
        TakeFromActor(rActor, NumberedHits.HitKind);
        mDir = NumberedHits.Normalised(rDir);
        FiveShot.FaceAlong(Transform, mDir);
        mPierceCount = 0;
        mInSkill = inSkill;
        mIsBounce = false;
    }

    protected override void OnStep()
    {
        NumberedHits.Move(this, mDir);
        var p = Transform.Position;
        if (mInSkill && !mIsBounce && actor50002 is { } a)
        {
            // The flag is not read again between these tests, so a bullet past a side and the top
            // in one step is mirrored on both axes. The bottom edge has no test.
            if (p.X < -a.boundX)
                Reflect(Vector3.UnitX);
            if (p.X > a.boundX)
                Reflect(-Vector3.UnitX);
            if (p.Y > a.boundY)
                Reflect(-Vector3.UnitY);
        }
        if (NumberedHits.Out(p))
            actor50002?.AddBulletToPool(this);
    }

    private void Reflect(Vector3 rNormal)
    {
        // Mirrors the part along the normal. At the right edge (0.6, 0.8) with normal (-1, 0)
        // becomes (-0.6, 0.8).
        mDir -= 2f * Vector3.Dot(mDir, rNormal) * rNormal;
        mIsBounce = true;
        FiveShot.FaceAlong(Transform, mDir);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        if (!GameObject.ActiveInHierarchy)
            return;
        var c = NumberedHits.Coefficient(mActor, mInSkill);
        NumberedHits.Hit(this, rMonster, c, MultipleAttackCoefficient + 1, NumberedHits.InFront(Transform.Position));
        if (mInSkill)
            return;
        mPierceCount++;
        // The touch is counted first, so a PierceAmount of 3 ends the bullet on its third hit, and
        // 0 or 1 on its first.
        if (mPierceCount >= PierceAmount)
            actor50002?.AddBulletToPool(this);
    }
}
