using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A split bullet of the freezing cascade. A first-level one hits for the super share and splits again a moment
/// later, a second-level one for half and splits once more, a third-level one only freezes.
/// </summary>
public sealed class Bullet50004_2 : BaseBullet
{
    public const float SecondLevelShare = 0.5f;
    public const float SecondStepDegrees = 15f;
    public const float ThirdStepDegrees = 20f;
    public const float SecondPause = 0.05f;
    public const float SecondGap = 0.02f;
    public const float ThirdPause = 0.07f;
    public const float ThirdGap = 0.03f;
    public const int ThirdLeast = 3;

    private Vector3 mDir;
    private Actor50004? actor50004;
    private bool isSecondSplit;
    private bool isThirdSplit;

    public void Init(Vector2 rDir, Actor50004 rActor, bool secondSplit, bool thirdSplit)
    {
        actor50004 = rActor;
        // A split bullet's table of records is its own, never handed to another shot, and a storm launches
        // hundreds a second: each launch writes its record into the table the bullet already has.
        TakeFromActor(rActor, NumberedHits.HitKind, rOwnTable: true);
        mDir = NumberedHits.Normalised(rDir);
        FiveShot.FaceAlong(Transform, mDir);
        isSecondSplit = secondSplit;
        isThirdSplit = thirdSplit;
    }

    protected override void OnStep()
    {
        NumberedHits.Move(this, mDir);
        if (NumberedHits.Out(Transform.Position))
            actor50004?.AddBulletToPool2(this);
    }

    public override void TouchMonster(IActorTarget rMonster)
    {
        if (!FiveShot.Touching(this, rMonster))
            return;
        if (!GameObject.ActiveInHierarchy || actor50004 is not { } actor)
            return;
        var c = NumberedHits.Coefficient(actor, true);
        var factor =
            isThirdSplit ? 0f
            : isSecondSplit ? SecondLevelShare
            : MultipleAttackCoefficient + 1;
        NumberedHits.Hit(this, rMonster, c, factor, rMonster.Transform.Position);
        actor.FreezeEnemy(rMonster);
        if (!isSecondSplit && !isThirdSplit)
            SplitCascade.Start(actor, Transform.Position, mDir, false);
        else if (isSecondSplit)
            SplitCascade.Start(actor, Transform.Position, mDir, true);
        actor.AddBulletToPool2(this);
    }
}
