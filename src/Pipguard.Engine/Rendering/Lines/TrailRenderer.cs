using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped whenever it has moved the minimum distance, and each
/// point lives for <see cref="Time"/> seconds. Width and colour run over the length from the head (0) to the tail (1).
/// Points live in a ring that grows to what the trail needs and is then reused.
/// </summary>
public sealed class TrailRenderer : StripRenderer
{
    /// <summary>A trail never keeps more points than this; the oldest go first.</summary>
    public const int MaxPoints = 512;

    [Setting]
    private float mTime = 0.4f;

    [Setting]
    private float mMinVertexDistance = 0.1f;

    [Setting]
    private bool mEmitting = true;

    [Setting]
    private bool mUnscaledTime;

    private Vector3[] mPositions = new Vector3[16];
    private float[] mTimes = new float[16];
    private int mFirst;
    private int mCount;
    private float mClock;
    private Vector3 mLastDrop;
    private bool mHasDropped;
    private Vector3[] mScratch = new Vector3[17];

    /// <summary>Seconds a point lives.</summary>
    public float Time
    {
        get => mTime;
        set => mTime = Math.Max(0f, value);
    }

    /// <summary>World units the object must move before another point is dropped.</summary>
    public float MinVertexDistance
    {
        get => mMinVertexDistance;
        set => mMinVertexDistance = Math.Max(0f, value);
    }

    /// <summary>False stops dropping points; the ones left fade out as usual.</summary>
    public bool Emitting
    {
        get => mEmitting;
        set => mEmitting = value;
    }

    public bool UnscaledTime
    {
        get => mUnscaledTime;
        set => mUnscaledTime = value;
    }

    /// <summary>Points dropped and still alive, without the live head at the object.</summary>
    public int PointCount => mCount;

    /// <summary>Forgets every point: for a pooled bullet fired again from elsewhere, or a teleport.</summary>
    public void Clear()
    {
        mCount = 0;
        mHasDropped = false;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void OnLateUpdate() =>
        Advance(mUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);

    /// <summary>Moves the trail's clock on, drops expired points, and adds the object's position if it moved enough.</summary>
    public void Advance(float seconds)
    {
        mClock += Math.Max(0f, seconds);
        while (mCount > 0 && mClock - mTimes[mFirst] > mTime)
        {
            mFirst = (mFirst + 1) % mPositions.Length;
            mCount--;
        }
        if (!mEmitting)
            return;
        var here = Transform.Position;
        // Measured from the last drop even after it expired, so a trail at rest stays empty.
        if (mHasDropped && Vector3.DistanceSquared(here, mLastDrop) < mMinVertexDistance * mMinVertexDistance)
            return;
        if (mCount == MaxPoints)
        {
            mFirst = (mFirst + 1) % mPositions.Length;
            mCount--;
        }
        if (mCount == mPositions.Length)
            Grow();
        var slot = (mFirst + mCount) % mPositions.Length;
        mPositions[slot] = here;
        mTimes[slot] = mClock;
        mCount++;
        mLastDrop = here;
        mHasDropped = true;
    }

    private void Grow()
    {
        var size = Math.Min(mPositions.Length * 2, MaxPoints);
        var positions = new Vector3[size];
        var times = new float[size];
        for (var i = 0; i < mCount; i++)
        {
            var from = (mFirst + i) % mPositions.Length;
            positions[i] = mPositions[from];
            times[i] = mTimes[from];
        }
        mPositions = positions;
        mTimes = times;
        mFirst = 0;
        mScratch = new Vector3[size + 1];
    }

    public override void Draw(RenderContext context)
    {
        if (mCount == 0)
            return;
        // The head follows the object between drops, so the ribbon never lags behind it.
        var n = 0;
        if (mEmitting)
            mScratch[n++] = Transform
                .RenderMatrix(context.FrameCount, context.StepCount, context.StepAlpha)
                .Translation;
        for (var i = mCount - 1; i >= 0; i--)
            mScratch[n++] = mPositions[(mFirst + i) % mPositions.Length];
        StripBuilder.Draw(context, mScratch.AsSpan(0, n), Style);
    }
}
