using System.Numerics;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A freezing bullet from the bullet manager: every monster it touches is frozen and starts the actor's chain; in
/// the super attack each hit also fans out first-level split bullets.
/// </summary>
public sealed class Bullet50004 : BaseBullet
{
    public const float SplitStepDegrees = 10f;

    private Vector3 mDir;
    private int mPierceCount;
    private Actor50004? actor50004;
    private bool mInSkill;

    public void Init(Vector2 rDir, Actor50004 rActor, bool inSkill)
    {
        actor50004 = rActor;
        TakeFromActor(rActor, NumberedHits.HitKind);
        mDir = NumberedHits.Normalised(rDir);
        FiveShot.FaceAlong(Transform, mDir);
        mPierceCount = 0;
        mInSkill = inSkill;
    }

    protected override void OnStep()
    {
        NumberedHits.Move(this, mDir);
        if (NumberedHits.Out(Transform.Position))
            Recycle();
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        var c = NumberedHits.Coefficient(mActor, mInSkill);
        NumberedHits.Hit(this, rMonster, c, MultipleAttackCoefficient + 1, rMonster.Transform.Position);
        actor50004?.FreezeEnemy(rMonster);
        if (mInSkill)
            SplitAttack();
        mPierceCount++;
        if (mPierceCount >= PierceAmount)
            Recycle();
    }

    /// <summary>S split bullets at (i - floor(S / 2)) x 10 degrees for i = 0 .. S, the middle slot left out.</summary>
    public void SplitAttack()
    {
        if (actor50004 is null)
            return;
        var s = SplitAmount;
        var m = s / 2;
        for (var i = 0; i <= s; i++)
        {
            if (i == m)
                continue;
            if (actor50004.CreateBullet2() is not { } piece)
                return;
            piece.Transform.Position = Transform.Position;
            var d = FiveShot.Rotate(mDir, (i - m) * SplitStepDegrees);
            piece.Init(new Vector2(d.X, d.Y), actor50004, false, false);
        }
    }
}
