/*
 * Turns presses, drags and assigned numbers into one stored value, and mirrors it in the anchors
 * of the fill and handle. Pointer input is mapped to a 0..1 position along the slider's own
 * rectangle, then to the value range, and ends in Set, as do changes to the value and its limits.
 * Set limits and rounds the number, stores it, moves the anchors and only then raises the event.
 * Hover, press and lock state come from the base class, whose handlers must still run.
 */
using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider's rectangle and shown
/// by a fill stretched to the value and a handle placed at it. Other handlers on the same object still get
/// the press, click and drag events.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>
    /// May lie above mMax: Set sorts the two before clamping, and NormalizedValue then simply runs
    /// the other way.
    /// </summary>
    [Setting]
    private float mMin;

    [Setting]
    private float mMax = 1f;

    [Setting]
    private bool mWholeNumbers;

    [Setting]
    private float mValue;

    [Setting]
    private SliderDirection mDirection;

    [Setting]
    private RectTransform? mFillRect;

    [Setting]
    private RectTransform? mHandleRect;

    private UiEvent<float> mOnValueChanged = new();

    public UiEvent<float> OnValueChanged => mOnValueChanged;

    /// <summary>
    /// Moving a limit pushes the value back into range and notifies if that changed it: with a
    /// value of 1, raising the minimum to 3 gives 3.
    /// </summary>
    public float MinValue
    {
        get => mMin;
        set
        {
            mMin = value;
            Set(mValue, notify: true);
        }
    }

    public float MaxValue
    {
        get => mMax;
        set
        {
            mMax = value;
            Set(mValue, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => mWholeNumbers;
        set
        {
            mWholeNumbers = value;
            Set(mValue, notify: true);
        }
    }

    /// <summary>
    /// Changes only how the value is drawn and how the pointer is read, so no event is raised.
    /// </summary>
    public SliderDirection Direction
    {
        get => mDirection;
        set
        {
            mDirection = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? FillRect
    {
        get => mFillRect;
        set
        {
            mFillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value along the track.</summary>
    public RectTransform? HandleRect
    {
        get => mHandleRect;
        set
        {
            mHandleRect = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => mValue;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>The value as 0..1 between minimum and maximum.</summary>
    public float NormalizedValue
    {
        // Equal limits give 0 instead of a division by zero.
        get => mMax == mMin ? 0f : Math.Clamp((mValue - mMin) / (mMax - mMin), 0f, 1f);
        set => Value = mMin + (mMax - mMin) * value;
    }

    private bool Reversed => mDirection is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int AxisIndex => mDirection is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>
    /// The base call records the press and returns nothing, so the lock is checked again here
    /// before the value follows the pointer.
    /// </summary>
    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable())
            SetFromPointer(data);
    }

    public void OnInitializePotentialDrag(PointerEventData data) { }

    /// <summary>
    /// Checked on each move, so locking the slider in mid-drag stops further changes.
    /// </summary>
    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable())
            SetFromPointer(data);
    }

    private void SetFromPointer(PointerEventData data)
    {
        var rt = UiFactory.Rect(this);
        if (!rt.TryWorldToLocal(data.WorldPosition, out var local))
            return;
        var r = rt.Rect;
        // With X = -100, a width of 200 and a local X of 50, t is 0.75, or 0.25 when reversed. The
        // small floor avoids dividing by a zero extent.
        var t =
            AxisIndex == 0 ? (local.X - r.X) / Math.Max(1e-5f, r.Width) : (local.Y - r.Y) / Math.Max(1e-5f, r.Height);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        var lo = Math.Min(mMin, mMax);
        var hi = Math.Max(mMin, mMax);
        var v = Math.Clamp(value, lo, hi);
        if (mWholeNumbers)
            v = MathF.Round(v);
        // An unchanged value raises no event, but the visuals are still refreshed because a moved
        // limit shifts its normalized position.
        if (v == mValue)
        {
            UpdateVisuals();
            return;
        }
        // Stored and drawn before the event, so a listener reading the slider sees the new value.
        mValue = v;
        UpdateVisuals();
        if (notify)
            mOnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = AxisIndex;
        var reversed = Reversed;
        if (mFillRect.Exists())
        {
            // Starts as the full track and pulls in one edge: n = 0.25 fills 0 to 0.25, or 0.75 to
            // 1 when reversed.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (axis == 0)
            {
                if (reversed)
                    min.X = 1f - n;
                else
                    max.X = n;
            }
            else if (reversed)
                min.Y = 1f - n;
            else
                max.Y = n;
            mFillRect.AnchorMin = min;
            mFillRect.AnchorMax = max;
        }
        if (mHandleRect.Exists())
        {
            var at = reversed ? 1f - n : n;
            // Both anchors share one position along the track and span it fully across.
            mHandleRect.AnchorMin = axis == 0 ? new Vector2(at, 0f) : new Vector2(0f, at);
            mHandleRect.AnchorMax = axis == 0 ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        // The event is not a marked setting, so its persistent listeners are carried over here,
        // with the map passed along; the copy must be a Slider.
        mOnValueChanged.CopyPersistentTo(((Slider)copy).mOnValueChanged, map);
    }
}
