using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// A rectangle placed against its parent's rectangle. Its corners hang on anchors (fractions of the parent's
/// rectangle); the pivot is the point the local position sits on. Units are canvas pixels. The anchored
/// position is the truth for layout, the local position follows it; code that moves the transform directly
/// (tweens, flights) moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Transform
{
    [Setting]
    private Vector2 mAnchorMin = new(0.5f, 0.5f);

    [Setting]
    private Vector2 mAnchorMax = new(0.5f, 0.5f);

    [Setting]
    private Vector2 mPivot = new(0.5f, 0.5f);

    [Setting]
    private Vector2 mAnchoredPosition;

    [Setting]
    private Vector2 mSizeDelta = new(100f, 100f);

    private Vector2 mSize = new(100f, 100f);
    private Vector2 mAppliedLocal;
    private Transform? mSeenParent;
    private bool mApplying;

    /// <summary>Bumped whenever the rectangle's size or its placement around the pivot changes.</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => mAnchorMin;
        set => Set(ref mAnchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => mAnchorMax;
        set => Set(ref mAnchorMax, value);
    }

    public Vector2 Pivot
    {
        get => mPivot;
        set => Set(ref mPivot, value);
    }

    /// <summary>The pivot's offset from the anchor point (the anchors' box, weighted by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get => mAnchoredPosition;
        set => Set(ref mAnchoredPosition, value);
    }

    /// <summary>How much bigger the rectangle is than the box between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => mSizeDelta;
        set => Set(ref mSizeDelta, value);
    }

    /// <summary>The rectangle in its own local space: the pivot is at the origin.</summary>
    public Rect Rect => new(-mPivot.X * mSize.X, -mPivot.Y * mSize.Y, mSize.X, mSize.Y);

    public Vector2 Size => mSize;

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => mAnchoredPosition - mSizeDelta * mPivot;
        set
        {
            var change = value - OffsetMin;
            mSizeDelta -= change;
            mAnchoredPosition += change * (Vector2.One - mPivot);
            Refresh();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => mAnchoredPosition + mSizeDelta * (Vector2.One - mPivot);
        set
        {
            var change = value - OffsetMax;
            mSizeDelta += change;
            mAnchoredPosition += change * mPivot;
            Refresh();
        }
    }

    /// <summary>Sets the size along one axis, whatever the anchors stretch.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentSize();
        var i = (int)axis;
        var delta = mSizeDelta;
        var stretch = i == 0 ? (mAnchorMax.X - mAnchorMin.X) * parent.X : (mAnchorMax.Y - mAnchorMin.Y) * parent.Y;
        if (i == 0)
            delta.X = size - stretch;
        else
            delta.Y = size - stretch;
        SizeDelta = delta;
    }

    /// <summary>Sets the size on both axes.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentSize();
        SizeDelta = size - (mAnchorMax - mAnchorMin) * parent;
    }

    /// <summary>Stretches over the whole parent rectangle, with optional insets on every side.</summary>
    public void FillParent(float inset = 0f)
    {
        mAnchorMin = Vector2.Zero;
        mAnchorMax = Vector2.One;
        mSizeDelta = new Vector2(-2f * inset);
        mAnchoredPosition = Vector2.Zero;
        Refresh();
    }

    /// <summary>Sets anchors and pivot to one point of the parent (0..1 on each axis), keeping the size.</summary>
    public void AnchorAt(Vector2 point, Vector2 anchoredPosition)
    {
        var size = mSize;
        mAnchorMin = point;
        mAnchorMax = point;
        mPivot = point;
        mSizeDelta = size;
        mAnchoredPosition = anchoredPosition;
        Refresh();
    }

    /// <summary>World corners, in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>Whether a world point, seen along z, lies on the rectangle (rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
            return false;
        var local = Vector3.Transform(world, inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A world point in this rectangle's local space (z dropped).</summary>
    public bool TryWorldToLocal(Vector3 world, out Vector2 local)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(world, inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        var rt = (RectTransform)copy;
        rt.mSeenParent = rt.Parent;
        rt.Refresh();
    }

    protected override void OnTransformChanged()
    {
        if (mApplying)
            return;
        if (!ReferenceEquals(Parent, mSeenParent))
        {
            // A new parent: keep the anchored placement; a move that keeps the world pose follows and is taken in.
            mSeenParent = Parent;
            Refresh();
            return;
        }
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (local != mAppliedLocal)
        {
            mAnchoredPosition += local - mAppliedLocal;
            mAppliedLocal = local;
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Refresh();
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.mSize : Vector2.Zero;

    /// <summary>Recomputes the size and the local position from the anchors, then lets the children follow.</summary>
    internal void Refresh()
    {
        var parentRect = Parent is RectTransform p ? p.Rect : default;
        var oldRect = Rect;
        mSize = (mAnchorMax - mAnchorMin) * parentRect.Size + mSizeDelta;
        var anchorPoint = parentRect.Min + Vector2.Lerp(mAnchorMin, mAnchorMax, mPivot) * parentRect.Size;
        var local = anchorPoint + mAnchoredPosition;
        mAppliedLocal = local;
        var current = LocalPosition;
        if (current.X != local.X || current.Y != local.Y)
        {
            mApplying = true;
            try
            {
                LocalPosition = new Vector3(local, current.Z);
            }
            finally
            {
                mApplying = false;
            }
        }
        if (Rect == oldRect)
            return;
        RectVersion++;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                child.Refresh();
        }
    }
}
