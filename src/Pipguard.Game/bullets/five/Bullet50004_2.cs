using System.Collections;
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
        TakeFromActor(rActor);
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
        var at = Transform.Position;
        if (!isSecondSplit && !isThirdSplit)
            actor.StartRoutine(DelayedSplitAttack(actor, at, mDir));
        else if (isSecondSplit)
            actor.StartRoutine(DelayedSplitAttackThirdLevel(actor, at, mDir));
        actor.AddBulletToPool2(this);
    }

    private static IEnumerator DelayedSplitAttack(Actor50004 rActor, Vector3 rAt, Vector3 rDir) =>
        Cascade(rActor, rAt, rDir, SecondStepDegrees, () => rActor.SplitAmount, SecondPause, SecondGap, true, false);

    private static IEnumerator DelayedSplitAttackThirdLevel(Actor50004 rActor, Vector3 rAt, Vector3 rDir) =>
        Cascade(
            rActor,
            rAt,
            rDir,
            ThirdStepDegrees,
            () => Math.Max(rActor.SplitAmount - 1, ThirdLeast),
            ThirdPause,
            ThirdGap,
            false,
            true
        );

    /// <summary>
    /// A first batch of ceil(N / 2) bullets centred on the direction, a pause, then the rest centred on the whole
    /// count; one bullet after each gap. N is read afresh at each step.
    /// </summary>
    private static IEnumerator Cascade(
        Actor50004 rActor,
        Vector3 rAt,
        Vector3 rDir,
        float rStep,
        Func<int> rCount,
        float rPause,
        float rGap,
        bool rSecond,
        bool rThird
    )
    {
        var first = (rCount() + 1) / 2;
        for (var i = 0; i < first; i++)
        {
            Launch(rActor, rAt, FiveShot.Rotate(rDir, rStep * (i - first / 2)), rSecond, rThird);
            yield return Wait.Seconds(rGap);
        }
        yield return Wait.Seconds(rPause);
        for (var i = first; i < rCount(); i++)
        {
            Launch(rActor, rAt, FiveShot.Rotate(rDir, rStep * (i - rCount() / 2)), rSecond, rThird);
            yield return Wait.Seconds(rGap);
        }
    }

    private static void Launch(Actor50004 rActor, Vector3 rAt, Vector3 rDir, bool rSecond, bool rThird)
    {
        if (rActor.CreateBullet2() is not { } piece)
            return;
        piece.Transform.Position = rAt;
        piece.Init(new Vector2(rDir.X, rDir.Y), rActor, rSecond, rThird);
    }
}
