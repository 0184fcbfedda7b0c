/*
 * Scrolls by moving the content's AnchoredPosition; the viewport itself stays put. The drag and
 * wheel handlers place the content at once, while OnLateUpdate does what needs time: spring back,
 * coasting, measuring the flick speed and reporting changes. Both sides ask EdgeOffset how far the
 * content lies past its edges, and that rests on ContentBounds, which measures the content in the
 * viewport's local space. OnBeginDrag must have succeeded before OnDrag does anything, and
 * mDragging keeps the spring and inertia off until OnEndDrag.
 */
using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// A view onto content larger than itself, dragged or wheeled along its axes, with elastic or clamped edges and
/// inertia after a flick. Children that take drags of their own can hand sideways drags to it through
/// <see cref="UiEvents"/> and <see cref="PointerEventData.PointerDrag"/>; it reads only the pointer's position.
/// </summary>
public sealed class ScrollRect
    : Component,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>Speeds below this (canvas pixels a second) count as stopped.</summary>
    private const float RestSpeed = 1f;

    /// <summary>How quickly the flick speed follows the drag, per second.</summary>
    private const float VelocityFollow = 10f;

    [Setting]
    private RectTransform? mContent;

    [Setting]
    private RectTransform? mViewport;

    [Setting]
    private bool mHorizontal;

    [Setting]
    private bool mVertical = true;

    [Setting]
    private ScrollMovement mMovement = ScrollMovement.Elastic;

    [Setting]
    private float mElasticity = 0.1f;

    [Setting]
    private bool mInertia = true;

    [Setting]
    private float mDecelerationRate = 0.135f;

    [Setting]
    private float mScrollSensitivity = 40f;

    private UiEvent<Vector2> mOnValueChanged = new();
    private bool mDragging;
    /// <summary>
    /// Pointer in the viewport's local space and content position, both taken when the drag began;
    /// OnDrag works from this pair.
    /// </summary>
    private Vector2 mPointerStart;
    private Vector2 mContentStart;
    private Vector2 mVelocity;
    /// <summary>
    /// The spring's own speed, carried between frames by SmoothDamp and kept apart from the flick
    /// speed in mVelocity.
    /// </summary>
    private Vector2 mSpring;
    /// <summary>
    /// Content position at the end of the last late update. Until mHasLast is set there is nothing
    /// to compare with, so the first frame raises no event and measures no speed.
    /// </summary>
    private Vector2 mLastPosition;
    private bool mHasLast;

    /// <summary>Reports the normalised position whenever the content moved this frame.</summary>
    public UiEvent<Vector2> OnValueChanged => mOnValueChanged;

    public RectTransform? Content
    {
        get => mContent;
        set => mContent = value;
    }

    /// <summary>The visible window; this object's rectangle when unset.</summary>
    public RectTransform Viewport
    {
        get => mViewport ?? UiFactory.Rect(this);
        set => mViewport = value;
    }

    public bool Horizontal
    {
        get => mHorizontal;
        set => mHorizontal = value;
    }

    public bool Vertical
    {
        get => mVertical;
        set => mVertical = value;
    }

    public ScrollMovement Movement
    {
        get => mMovement;
        set => mMovement = value;
    }

    /// <summary>Seconds the spring takes to settle back from an elastic pull.</summary>
    public float Elasticity
    {
        get => mElasticity;
        // SmoothDamp divides by this time, so it must stay above zero.
        set => mElasticity = Math.Max(0.01f, value);
    }

    public bool Inertia
    {
        get => mInertia;
        set => mInertia = value;
    }

    /// <summary>Share of the flick speed kept after one second.</summary>
    public float DecelerationRate
    {
        get => mDecelerationRate;
        // At 0 a flick ends on the next frame, at 1 it does not slow down. With 0.135, a frame of
        // 1/60 second keeps about 0.967 of the speed.
        set => mDecelerationRate = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas pixels per wheel notch.</summary>
    public float ScrollSensitivity
    {
        get => mScrollSensitivity;
        set => mScrollSensitivity = value;
    }

    public Vector2 Velocity
    {
        get => mVelocity;
        set => mVelocity = value;
    }

    public bool IsDragging => mDragging;

    /// <summary>0 at the left or bottom edge of the content, 1 at the right or top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!mContent.Exists())
                return Vector2.Zero;
            var (cMin, cMax) = ContentBounds();
            var view = Viewport.Rect;
            return new Vector2(
                Normalized(cMin.X, cMax.X, view.X, view.XMax),
                Normalized(cMin.Y, cMax.Y, view.Y, view.YMax)
            );
        }
        // Inverts the getter on the enabled axes. With a view from 0 to 100 and content from -300
        // to 100, a value of 0.5 gives a shift of 0 - 0.5 * 300 + 300 = 150, so the content starts
        // at -150. The value is not clamped, so one outside 0..1 puts the content past an edge.
        // The speed is zeroed so that an old flick does not carry the content on from there.
        set
        {
            if (!mContent.Exists())
                return;
            var (cMin, cMax) = ContentBounds();
            var view = Viewport.Rect;
            var shift = Vector2.Zero;
            if (mHorizontal)
                shift.X = view.X - value.X * (cMax.X - cMin.X - view.Width) - cMin.X;
            if (mVertical)
                shift.Y = view.Y - value.Y * (cMax.Y - cMin.Y - view.Height) - cMin.Y;
            mContent.AnchoredPosition += shift;
            mVelocity = Vector2.Zero;
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        // The other axis is read and written back, and the shared setter stops movement on both
        // axes.
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public void StopMovement() => mVelocity = Vector2.Zero;

    /// <summary>
    /// Halts coasting content even if no drag follows.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData data) => mVelocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        // If the viewport's matrix has no inverse, mDragging is not set and the OnDrag calls that
        // follow do nothing.
        if (!mContent.Exists() || !Viewport.TryWorldToLocal(data.WorldPosition, out mPointerStart))
            return;
        mContentStart = mContent.AnchoredPosition;
        mVelocity = Vector2.Zero;
        mDragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!mDragging || !mContent.Exists() || !Viewport.TryWorldToLocal(data.WorldPosition, out var local))
            return;
        // The target comes from the start of the drag, not from the last step, so rounding and
        // edge corrections do not add up.
        var target = mContentStart + Mask(local - mPointerStart);
        // The bounds are measured where the content is now, so the shift passed is the way from
        // there to the target. Adding the offset then puts the target exactly on the edge it
        // crossed.
        var offset = EdgeOffset(target - mContent.AnchoredPosition);
        target += offset;
        if (mMovement == ScrollMovement.Elastic)
        {
            // Past an edge the content follows the finger less and less.
            var view = Viewport.Rect.Size;
            // The offset points back inside, so subtracting its damped part lets the content out
            // again. Pulled 100 past the edge of a 200 wide view, it shows 200 * (1 - 1 / 1.275),
            // about 43; the stretch nears the view's size but does not reach it.
            target.X -= RubberDelta(offset.X, view.X);
            target.Y -= RubberDelta(offset.Y, view.Y);
        }
        mContent.AnchoredPosition = target;
    }

    public void OnEndDrag(PointerEventData data) => mDragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (!mContent.Exists())
            return;
        // The wheel's Y drives the vertical axis if that is enabled, otherwise the horizontal one.
        // Elastic content also stops at the edge here, since the wheel gets no stretch.
        var delta = data.ScrollDelta * mScrollSensitivity;
        // Turning the wheel away shows what lies above, so the content moves down.
        var move = mVertical ? new Vector2(0f, -delta.Y) : new Vector2(delta.Y, 0f);
        var target = mContent.AnchoredPosition + Mask(move);
        if (mMovement != ScrollMovement.Unrestricted)
            target += EdgeOffset(target - mContent.AnchoredPosition);
        mContent.AnchoredPosition = target;
    }

    protected internal override void OnLateUpdate()
    {
        if (!mContent.Exists())
            return;
        var dt = Time.UnscaledDeltaTime;
        var position = mContent.AnchoredPosition;
        if (!mDragging && dt > 0f)
        {
            // How far the content is past its edges before this frame's movement; the spring below
            // pulls by this amount.
            var offset = EdgeOffset(Vector2.Zero);
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                // These refs pick one axis of each vector, so the steps below are written once and
                // change the fields in place.
                ref var v = ref axis == 0 ? ref mVelocity.X : ref mVelocity.Y;
                ref var spring = ref axis == 0 ? ref mSpring.X : ref mSpring.Y;
                ref var p = ref axis == 0 ? ref position.X : ref position.Y;
                if (mMovement == ScrollMovement.Elastic && off != 0f)
                {
                    p = SmoothDamp(p, p + off, ref spring, mElasticity, dt);
                    // Past an edge the spring alone moves the content, so what is left of the
                    // flick is dropped.
                    v = 0f;
                }
                else if (mInertia && v != 0f)
                {
                    v *= MathF.Pow(mDecelerationRate, dt);
                    if (MathF.Abs(v) < RestSpeed)
                        v = 0f;
                    p += v * dt;
                }
                else
                {
                    // At rest the spring's speed is cleared too, so the next pull starts without
                    // leftover motion.
                    v = 0f;
                    spring = 0f;
                }
            }
            // Coasting may have gone past the edge in this step, so the new position is pulled
            // back before it is applied.
            if (mMovement == ScrollMovement.Clamped)
                position += EdgeOffset(position - mContent.AnchoredPosition);
            if (position != mContent.AnchoredPosition)
                mContent.AnchoredPosition = position;
        }
        if (mDragging && mInertia && dt > 0f && mHasLast)
        {
            // Blending smooths out jerky frames: at 60 frames a second each one moves the speed a
            // sixth of the way, and a frame of 0.1 seconds or longer takes it over whole. Holding
            // still before the release lets the speed sink, so no flick follows.
            var speed = (position - mLastPosition) / dt;
            mVelocity = Vector2.Lerp(mVelocity, speed, Math.Min(1f, dt * VelocityFollow));
        }
        if (!mHasLast || position != mLastPosition)
        {
            // Listeners run before the position is stored. If one moves the content, the stored
            // value is still the position from before the call, so that move is reported on the
            // next frame.
            if (mHasLast)
                mOnValueChanged.Invoke(NormalizedPosition);
            mLastPosition = position;
            mHasLast = true;
        }
    }

    /// <summary>
    /// Zeroes the axes this view does not scroll.
    /// </summary>
    private Vector2 Mask(Vector2 v) => new(mHorizontal ? v.X : 0f, mVertical ? v.Y : 0f);

    /// <summary>The content's bounds in the viewport's space, widened to the view where the content is smaller.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds(Vector2 shift = default)
    {
        // The content must exist here; callers check that first. Its corners go through world
        // space, so scale and rotation count, and the shift lets a caller test a place without
        // moving the content there.
        var view = Viewport;
        Span<Vector3> corners = stackalloc Vector3[4];
        mContent!.GetWorldCorners(corners);
        Matrix4x4.Invert(view.LocalToWorld, out var toView);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        min += shift;
        max += shift;
        var viewSize = view.Rect.Size;
        var size = max - min;
        var pivot = mContent.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            // The missing length is shared out by the content's pivot, which decides where small
            // content rests. With a view 200 high, content 50 high and a pivot Y of 1, all 150
            // goes below, so the content's top sits at the view's top. Without this, small content
            // would leave a gap at some edge wherever it lay.
            var excess = (axis == 0 ? viewSize.X - size.X : viewSize.Y - size.Y);
            if (excess <= 0f)
                continue;
            if (axis == 0)
            {
                min.X -= excess * pivot.X;
                max.X += excess * (1f - pivot.X);
            }
            else
            {
                min.Y -= excess * pivot.Y;
                max.Y += excess * (1f - pivot.Y);
            }
        }
        return (min, max);
    }

    /// <summary>How far the content, moved by <paramref name="shift"/>, must move back to sit inside its edges.</summary>
    private Vector2 EdgeOffset(Vector2 shift)
    {
        if (mMovement == ScrollMovement.Unrestricted || !mContent.Exists())
            return Vector2.Zero;
        var (min, max) = ContentBounds(shift);
        var view = Viewport.Rect;
        var offset = Vector2.Zero;
        if (mHorizontal)
        {
            // After the widening the content is at least as long as the view, so, rounding aside,
            // it can leave a gap at one end only and the else branches suffice. For a view from 0
            // to 100 and content from -320 to 80, the vertical offset is +20.
            if (min.X > view.X)
                offset.X = view.X - min.X;
            else if (max.X < view.XMax)
                offset.X = view.XMax - max.X;
        }
        if (mVertical)
        {
            if (max.Y < view.YMax)
                offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y)
                offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    /// <summary>Pulling past an edge moves the content less and less, up to a share of the view.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / Math.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretch);

    private static float Normalized(float cMin, float cMax, float vMin, float vMax)
    {
        // The distance the content can travel. Content that fits the view has none and reports 0,
        // which also avoids a division by zero.
        var room = cMax - cMin - (vMax - vMin);
        return room <= 0f ? 0f : (vMin - cMin) / room;
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float time, float dt)
    {
        // A critically damped spring; exact enough at frame steps and never overshoots.
        var omega = 2f / time;
        var x = omega * dt;
        // Approximates exp(-x) and stays between 0 and 1 for long frames too. From 100 to 0 at
        // rest, with time 0.1 and dt 0.02, x is 0.4, e about 0.67 and temp 40, so the result is
        // about 93.8.
        var e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * e;
        return target + (change + temp) * e;
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        // The event field carries no Setting mark, so its persistent calls are handed to the
        // copy's own event here.
        mOnValueChanged.CopyPersistentTo(((ScrollRect)copy).mOnValueChanged, map);
    }
}
