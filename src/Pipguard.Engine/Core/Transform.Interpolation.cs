using System.Numerics;

namespace Pipguard.Engine;

// Things moved inside fixed steps would judder at 60 frames a second over 50 steps, so the picture draws
// them between where the last step found and left them. Moves made outside steps show at once.
public partial class Transform
{
    /// <summary>A step that moves an object farther than this is taken as a jump, and drawn at once.</summary>
    private const float JumpDistance = 1.5f;

    private int mStepMarker = -1;
    private Vector3 mStepFrom;

    /// <summary>What the marked step did to this object is drawn at once: it was switched on or snapped then.</summary>
    private bool mStepJumped;
    private int mRenderFrame = -1;
    private Matrix4x4 mRenderMatrix;
    private bool mRenderInterpolated;

    private void NoteStepMove(Vector3 previous)
    {
        var world = GameObjectOrNull?.World;
        if (world is null || !world.Time.InFixedStep)
            return;
        if (mStepMarker != world.Time.StepCount)
        {
            mStepMarker = world.Time.StepCount;
            mStepFrom = previous;
            mStepJumped = false;
        }
    }

    /// <summary>
    /// The pictures show the object where it is until a later step moves it (pool reuse, teleports): whatever this
    /// step, or the last one when called between steps, did to it, before or after the call, counts as a jump.
    /// </summary>
    public void SnapRenderPosition()
    {
        var world = GameObjectOrNull?.World;
        if (world is null)
        {
            mStepMarker = -1;
            return;
        }
        mStepMarker = world.Time.StepCount;
        mStepJumped = true;
    }

    /// <summary>The matrix to draw with this frame: the world matrix, eased between steps for stepped motion.</summary>
    /// <remarks>Returned by reference to the transform's own copy, as every sprite drawn asks for it.</remarks>
    public ref readonly Matrix4x4 RenderMatrix(int frame, int lastStep, float stepAlpha)
    {
        if (mRenderFrame == frame)
            return ref mRenderMatrix;
        mRenderFrame = frame;
        var parentInterpolated = false;
        if (mParent is not null)
        {
            mParent.RenderMatrix(frame, lastStep, stepAlpha);
            parentInterpolated = mParent.mRenderInterpolated;
        }
        var moved =
            mStepMarker == lastStep
            && !mStepJumped
            && Vector3.DistanceSquared(mStepFrom, mLocalPosition) < JumpDistance * JumpDistance;
        if (!moved && !parentInterpolated)
        {
            mRenderInterpolated = false;
            mRenderMatrix = LocalToWorld;
            return ref mRenderMatrix;
        }
        var local = moved ? LocalMatrixAt(Vector3.Lerp(mStepFrom, mLocalPosition, stepAlpha)) : LocalMatrix;
        mRenderMatrix = mParent is null ? local : local * mParent.mRenderMatrix;
        mRenderInterpolated = true;
        return ref mRenderMatrix;
    }
}
