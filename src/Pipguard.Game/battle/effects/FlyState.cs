using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>One flight along a quadratic curve from a start point over a control point to an end point.</summary>
public sealed class FlyState
{
    /// <summary>Below this length a step has no direction to turn to.</summary>
    public const float MinAimLength = 1e-5f;

    public Transform mTarget;
    public Vector3 mOriPos;
    public Vector3 mMidPos;
    public Vector3 mEndPos;
    public float mTicker;
    public Action? mFinishFlyCallback;
    public bool isFlying;
    public float mFlySpeed;

    public FlyState(
        Transform rTarget,
        Vector3 rOriPos,
        Vector3 rMidPos,
        Vector3 rEndPos,
        Action? rFinishFlyCallback,
        float rTotalTime
    )
    {
        mTarget = rTarget;
        mOriPos = rOriPos;
        mMidPos = rMidPos;
        mEndPos = rEndPos;
        mFinishFlyCallback = rFinishFlyCallback;
        isFlying = true;
        mTicker = 0f;
        mFlySpeed = 1f / rTotalTime;
    }

    public Vector3 Bezier()
    {
        var t = mTicker;
        if (t <= 0f)
            return mOriPos;
        if (t >= 1f)
            return mEndPos;
        return ((1 - t) * mOriPos + t * mMidPos) * (1 - t) + ((1 - t) * mMidPos + t * mEndPos) * t;
    }

    public void UpdateFlyState()
    {
        mTicker += mFlySpeed * Time.FixedDeltaTime;
        if (mTarget.Exists())
            mTarget.Position = Bezier();
        if (mTicker > 1f)
            Finish();
    }

    /// <summary>A step towards an end point that follows a moving target.</summary>
    public void UpdateFlyStateByEndPos(Vector3 rEndPos)
    {
        mEndPos = rEndPos;
        UpdateFlyState();
    }

    /// <summary>A step that also turns the object's up axis along its path.</summary>
    public void UpdateFlyStateAndDirAim()
    {
        if (!isFlying)
            return;
        mTicker += mFlySpeed * Time.FixedDeltaTime;
        var next = Bezier();
        var delta = next - mTarget.Position;
        var dir = delta.Length() <= MinAimLength ? Vector3.Zero : Vector3.Normalize(delta);
        mTarget.Position = next;
        if (mTicker <= 1f)
        {
            if (dir != Vector3.Zero)
                mTarget.Rotation = Rotations.FromToRotation(Vector3.UnitY, dir);
        }
        else
            Finish();
    }

    private void Finish()
    {
        isFlying = false;
        mFinishFlyCallback?.Invoke();
    }
}
