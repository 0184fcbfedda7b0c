using System.Collections;
using System.Numerics;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The split of a freezing cascade's bullet as a routine: a first batch of ceil(N / 2) bullets centred on the
/// direction, a pause, then the rest centred on the whole count; one bullet after each gap. N is read afresh at each
/// step. Every split hit starts one, thousands a battle, so a finished one goes back to its actor for the next.
/// </summary>
internal sealed class SplitCascade(Actor50004 rActor) : IEnumerator
{
    private readonly GameTimeWait mWait = new();
    private Vector3 mAt;
    private Vector3 mDir;
    private bool mThirdLevel;
    private bool mStarted;
    private bool mPaused;
    private int mFirst;
    private int mNext;

    public object? Current => mWait;

    /// <summary>
    /// Splits a first-level bullet into second-level ones, or with <paramref name="rThirdLevel"/> a second-level
    /// bullet into third-level ones.
    /// </summary>
    public static void Start(Actor50004 rActor, Vector3 rAt, Vector3 rDir, bool rThirdLevel)
    {
        var cascade = rActor.mFreeCascades.Count > 0 ? rActor.mFreeCascades.Pop() : new SplitCascade(rActor);
        cascade.mAt = rAt;
        cascade.mDir = rDir;
        cascade.mThirdLevel = rThirdLevel;
        cascade.mStarted = false;
        cascade.mPaused = false;
        rActor.StartUnheldRoutine(cascade);
    }

    private int Count => mThirdLevel ? Math.Max(rActor.SplitAmount - 1, Bullet50004_2.ThirdLeast) : rActor.SplitAmount;

    private float Step => mThirdLevel ? Bullet50004_2.ThirdStepDegrees : Bullet50004_2.SecondStepDegrees;

    public bool MoveNext()
    {
        if (!mStarted)
        {
            mStarted = true;
            mFirst = (Count + 1) / 2;
            mNext = 0;
        }
        if (!mPaused && mNext < mFirst)
        {
            Launch(Step * (mNext - mFirst / 2));
            mNext++;
            mWait.For(mThirdLevel ? Bullet50004_2.ThirdGap : Bullet50004_2.SecondGap);
            return true;
        }
        if (!mPaused)
        {
            mPaused = true;
            mWait.For(mThirdLevel ? Bullet50004_2.ThirdPause : Bullet50004_2.SecondPause);
            return true;
        }
        // Read once for the step: the hero's level read again within it would be the same.
        var count = Count;
        if (mNext < count)
        {
            Launch(Step * (mNext - count / 2));
            mNext++;
            mWait.For(mThirdLevel ? Bullet50004_2.ThirdGap : Bullet50004_2.SecondGap);
            return true;
        }
        rActor.mFreeCascades.Push(this);
        return false;
    }

    private void Launch(float rDegrees)
    {
        if (rActor.CreateBullet2() is not { } piece)
            return;
        piece.Transform.Position = mAt;
        var dir = FiveShot.Rotate(mDir, rDegrees);
        piece.Init(new Vector2(dir.X, dir.Y), rActor, !mThirdLevel, mThirdLevel);
    }

    public void Reset() => throw new NotSupportedException();
}
