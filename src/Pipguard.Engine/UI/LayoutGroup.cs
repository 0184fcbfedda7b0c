using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// Places its active children in sibling order inside its padding. Switched off, it leaves them where they are.
/// It reports the size its children need, so a fitter or a parent group can size it.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    [Setting]
    private Padding mPadding;

    [Setting]
    private TextAlignment mChildAlignment = TextAlignment.UpperLeft;

    private readonly List<RectTransform> mChildren = [];
    private int mSettingsVersion;

    public Padding Padding
    {
        get => mPadding;
        set => SetSetting(ref mPadding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAlignment ChildAlignment
    {
        get => mChildAlignment;
        set => SetSetting(ref mChildAlignment, value);
    }

    public RectTransform RectTransform => UiFactory.Rect(this);

    int ILayoutController.PassOrder => 1;

    int ILayoutController.LastFingerprint { get; set; }

    public abstract float MinWidth { get; }
    public abstract float PreferredWidth { get; }
    public virtual float FlexibleWidth => -1f;
    public abstract float MinHeight { get; }
    public abstract float PreferredHeight { get; }
    public virtual float FlexibleHeight => -1f;

    /// <summary>Lays the children out now instead of in the late phase.</summary>
    public void LayoutNow()
    {
        ApplyLayout();
        ((ILayoutController)this).LastFingerprint = Fingerprint();
    }

    /// <summary>The children that take part, in sibling order; rebuilt on each call.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        mChildren.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rt && LayoutUtility.Participates(rt))
                mChildren.Add(rt);
        }
        return mChildren;
    }

    protected void SetSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        mSettingsVersion++;
    }

    /// <summary>Whether this group sets the children's size on the axis (else it reads their current size).</summary>
    protected abstract bool ControlsChildSize(Axis axis);

    public abstract void ApplyLayout();

    /// <summary>What the layout depends on: own size, settings, and each taking-part child's identity and sizes.</summary>
    public int Fingerprint()
    {
        var h = new HashCode();
        h.Add(RectTransform.Size);
        h.Add(mSettingsVersion);
        h.Add(GetType());
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt)
                continue;
            var takesPart = LayoutUtility.Participates(rt);
            h.Add(rt.Id);
            h.Add(takesPart);
            if (!takesPart)
                continue;
            h.Add(LayoutUtility.GetMinSize(rt, Axis.Horizontal));
            h.Add(LayoutUtility.GetPreferredSize(rt, Axis.Horizontal));
            h.Add(LayoutUtility.GetFlexibleSize(rt, Axis.Horizontal));
            h.Add(LayoutUtility.GetMinSize(rt, Axis.Vertical));
            h.Add(LayoutUtility.GetPreferredSize(rt, Axis.Vertical));
            h.Add(LayoutUtility.GetFlexibleSize(rt, Axis.Vertical));
            if (!ControlsChildSize(Axis.Horizontal) || !ControlsChildSize(Axis.Vertical))
                h.Add(rt.Size);
        }
        return h.ToHashCode();
    }

    /// <summary>
    /// Places a child by its top-left corner, measured right and down from the group's top-left corner, and
    /// optionally sets its size on that axis.
    /// </summary>
    protected void SetChildAlongAxis(RectTransform child, Axis axis, float position, float? size)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft)
            child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft)
            child.AnchorMax = topLeft;
        var sizeDelta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == Axis.Horizontal)
        {
            var s = size ?? child.Size.X;
            sizeDelta.X = s;
            anchored.X = position + s * child.Pivot.X;
        }
        else
        {
            var s = size ?? child.Size.Y;
            sizeDelta.Y = s;
            anchored.Y = -(position + s * (1f - child.Pivot.Y));
        }
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;
    }

    /// <summary>The alignment's share of spare room on an axis: 0 at the start (left or top), 0.5 or 1.</summary>
    protected float AlignmentFactor(Axis axis)
    {
        var a = (int)mChildAlignment;
        return axis == Axis.Horizontal ? a % 3 * 0.5f : a / 3 * 0.5f;
    }

    protected internal override void OnEnable()
    {
        ((ILayoutController)this).LastFingerprint = 0;
        LayoutSystem.For(GameObject.World)?.Add(this);
    }

    protected internal override void OnDisable() => LayoutSystem.For(GameObject.World)?.Remove(this);
}
