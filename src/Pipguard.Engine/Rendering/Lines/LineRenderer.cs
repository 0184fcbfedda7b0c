using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>A polyline through set points, in world space or the object's own (then it moves with the object).</summary>
public sealed class LineRenderer : StripRenderer
{
    [Setting]
    private Vector3[] mPoints = [];

    [Setting]
    private int mCount;

    [Setting]
    private bool mWorldSpace = true;

    private Vector3[] mScratch = [];

    public bool UseWorldSpace
    {
        get => mWorldSpace;
        set => mWorldSpace = value;
    }

    /// <summary>How many points are used; growing keeps the old ones and adds points at the origin.</summary>
    public int PositionCount
    {
        get => mCount;
        set
        {
            var n = Math.Max(0, value);
            if (n > mPoints.Length)
                Array.Resize(ref mPoints, Math.Max(n, mPoints.Length * 2));
            for (var i = mCount; i < n; i++)
                mPoints[i] = Vector3.Zero;
            mCount = n;
        }
    }

    public Vector3 GetPosition(int index) => mPoints[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => mPoints[CheckIndex(index)] = position;

    /// <summary>Replaces every point; the buffer is kept, so a line updated each frame allocates nothing.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(mPoints);
    }

    public ReadOnlySpan<Vector3> Positions => mPoints.AsSpan(0, mCount);

    public override void Draw(RenderContext context)
    {
        if (mCount < 2)
            return;
        ReadOnlySpan<Vector3> world = Positions;
        if (!mWorldSpace)
        {
            if (mScratch.Length < mCount)
                mScratch = new Vector3[mPoints.Length];
            var model = Transform.RenderMatrix(context.FrameCount, context.StepCount, context.StepAlpha);
            for (var i = 0; i < mCount; i++)
                mScratch[i] = Vector3.Transform(mPoints[i], model);
            world = mScratch.AsSpan(0, mCount);
        }
        StripBuilder.Draw(context, world, Style);
    }

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)mCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"Line has {mCount} points, not a point {index}.");
        return index;
    }
}
