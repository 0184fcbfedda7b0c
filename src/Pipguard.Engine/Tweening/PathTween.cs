using System.Numerics;

namespace Pipguard.Engine.Tweening;

/// <summary>
/// Moves a transform along straight lines from where it is when the tween begins through the given points,
/// at an even speed over the whole length (a long leg takes longer than a short one). A closed path ends
/// back at the start. Incremental loops carry on from the end as if the path were laid again from there.
/// </summary>
public sealed class PathTween : Tween
{
    /// <summary>How far ahead an oriented object looks, as a share of the path length.</summary>
    public const float DefaultLookAhead = 0.01f;

    private readonly Transform mTransform;
    private readonly Vector3[] mWaypoints;
    private readonly bool mClosed;
    private readonly bool mLocal;
    private PathOrient mOrient;
    private float mLookAhead = DefaultLookAhead;
    private Vector3[] mPoints = [];
    private float[] mDistances = [];

    internal PathTween(Transform transform, Vector3[] waypoints, float duration, bool closed, bool local)
        : base(duration)
    {
        mTransform = transform;
        mWaypoints = (Vector3[])waypoints.Clone();
        mClosed = closed;
        mLocal = local;
        Target = transform;
    }

    /// <summary>The whole length, known once the tween has begun.</summary>
    public float Length => mDistances.Length == 0 ? 0f : mDistances[^1];

    /// <summary>The point the object is at now, known once the tween has begun.</summary>
    public Vector3 CurrentPoint { get; private set; }

    /// <summary>Turns the object along the path, looking <paramref name="lookAhead"/> of the length ahead.</summary>
    public PathTween SetOrient(PathOrient orient, float lookAhead = DefaultLookAhead)
    {
        mOrient = orient;
        mLookAhead = Math.Clamp(lookAhead, 0.0001f, 1f);
        return this;
    }

    protected override void Begin()
    {
        var start = mLocal ? mTransform.LocalPosition : mTransform.Position;
        var count = 1 + mWaypoints.Length + (mClosed ? 1 : 0);
        mPoints = new Vector3[count];
        mPoints[0] = start;
        mWaypoints.CopyTo(mPoints, 1);
        if (mClosed)
            mPoints[^1] = start;
        mDistances = new float[count];
        for (var i = 1; i < count; i++)
            mDistances[i] = mDistances[i - 1] + Vector3.Distance(mPoints[i - 1], mPoints[i]);
    }

    /// <summary>The point at <paramref name="progress"/> (0..1) of the length, once the tween has begun.</summary>
    public Vector3 PointAt(float progress)
    {
        if (mPoints.Length == 0)
            return Vector3.Zero;
        var length = Length;
        if (length <= 0f || mPoints.Length == 1)
            return mPoints[^1];
        var d = Math.Clamp(progress, 0f, 1f) * length;
        var i = Array.BinarySearch(mDistances, d);
        if (i >= 0)
            return mPoints[i];
        // The segment ends at the first distance past d.
        var end = Math.Min(~i, mPoints.Length - 1);
        var begin = end - 1;
        var span = mDistances[end] - mDistances[begin];
        var s = span <= 0f ? 1f : (d - mDistances[begin]) / span;
        return Vector3.Lerp(mPoints[begin], mPoints[end], s);
    }

    protected override void Apply(float t, float eased, int loop)
    {
        var offset =
            LoopType == LoopType.Incremental && mPoints.Length > 0 ? (mPoints[^1] - mPoints[0]) * loop : Vector3.Zero;
        var point = PointAt(eased) + offset;
        CurrentPoint = point;
        if (mLocal)
            mTransform.LocalPosition = point;
        else
            mTransform.Position = point;
        if (mOrient != PathOrient.None)
            Orient(eased);
    }

    private void Orient(float progress)
    {
        var ahead = progress + mLookAhead;
        var behind = progress;
        if (ahead > 1f)
        {
            if (mClosed)
                ahead -= 1f;
            else
            {
                // At the end, keep facing the way of the last leg.
                ahead = 1f;
                behind = 1f - mLookAhead;
            }
        }
        var direction = PointAt(ahead) - PointAt(behind);
        if (direction.LengthSquared() < 1e-12f)
            return;
        var rotation =
            mOrient == PathOrient.Facing2D
                ? Rotations.Euler(0f, 0f, Rotations.Angle2D(new Vector2(direction.X, direction.Y)))
                : Rotations.LookRotation(direction);
        if (mLocal)
            mTransform.LocalRotation = rotation;
        else
            mTransform.Rotation = rotation;
    }
}
