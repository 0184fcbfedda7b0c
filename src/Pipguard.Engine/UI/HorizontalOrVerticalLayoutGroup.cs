/*
 * Lines children up along MainAxis, which the subclass supplies, and sizes them on both axes.
 * ChildSizes gives one child's minimum, preferred and flexible size, and Measure combines these
 * into the group's own totals. Those totals serve the size properties, through which a parent
 * layout can measure this group, and also LayoutAlong, which uses them to decide how far to
 * squeeze or grow the children. LayoutAcross then fits each child to the other axis independently
 * of its siblings. Measuring and placing both go through ChildSizes, so they must keep agreeing on
 * its rules.
 */
namespace Pipguard.Engine.UI;

/// <summary>
/// Children in a row or a column, with spacing between them. Controlling child size gives each child its preferred
/// size (squeezed toward its minimum when room is short, grown by its flexible share when room is spare);
/// force expand makes every child flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [Setting]
    private float mSpacing;

    [Setting]
    private bool mControlWidth = true;

    [Setting]
    private bool mControlHeight = true;

    [Setting]
    private bool mExpandWidth;

    [Setting]
    private bool mExpandHeight;

    public float Spacing
    {
        get => mSpacing;
        set => SetSetting(ref mSpacing, value);
    }

    public bool ChildControlWidth
    {
        get => mControlWidth;
        set => SetSetting(ref mControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => mControlHeight;
        set => SetSetting(ref mControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => mExpandWidth;
        set => SetSetting(ref mExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => mExpandHeight;
        set => SetSetting(ref mExpandHeight, value);
    }

    /// <summary>The axis children are lined up along.</summary>
    protected abstract Axis MainAxis { get; }

    public override float MinWidth => Measure(Axis.Horizontal).Min;
    public override float PreferredWidth => Measure(Axis.Horizontal).Preferred;
    public override float MinHeight => Measure(Axis.Vertical).Min;
    public override float PreferredHeight => Measure(Axis.Vertical).Preferred;

    protected override bool ControlsChildSize(Axis axis) => axis == Axis.Horizontal ? mControlWidth : mControlHeight;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? mExpandWidth : mExpandHeight;

    private float PaddingOn(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, Axis axis)
    {
        if (!ControlsChildSize(axis))
        {
            // A child whose size is not controlled reports its current size as both minimum and
            // preferred, so squeezing cannot change it; force expand only widens the cell around
            // it.
            var s = axis == Axis.Horizontal ? child.Size.X : child.Size.Y;
            return (s, s, Expands(axis) ? 1f : 0f);
        }
        var flex = LayoutUtility.GetFlexibleSize(child, axis);
        // Force expand raises the flexible share to at least 1, but a child that asks for more
        // keeps its larger share.
        return (
            LayoutUtility.GetMinSize(child, axis),
            LayoutUtility.GetPreferredSize(child, axis),
            Expands(axis) ? Math.Max(flex, 1f) : flex
        );
    }

    /// <summary>
    /// Sizes add up along the main axis, while across it the largest child decides. Two children
    /// preferring 100 and 60 with spacing 10 measure 170 along and 100 across, before padding.
    /// Padding is included in the minimum and preferred results but not in the flexible share.
    /// </summary>
    private (float Min, float Preferred, float Flexible) Measure(Axis axis)
    {
        var children = LayoutChildren();
        var along = axis == MainAxis;
        var min = 0f;
        var preferred = 0f;
        var flexible = 0f;
        foreach (var child in children)
        {
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            if (along)
            {
                min += cMin;
                preferred += cPref;
                flexible += cFlex;
            }
            else
            {
                min = Math.Max(min, cMin);
                preferred = Math.Max(preferred, cPref);
                flexible = Math.Max(flexible, cFlex);
            }
        }
        if (along && children.Count > 1)
        {
            min += mSpacing * (children.Count - 1);
            preferred += mSpacing * (children.Count - 1);
        }
        var pad = PaddingOn(axis);
        return (min + pad, preferred + pad, flexible);
    }

    public override void ApplyLayout()
    {
        LayoutAlong(MainAxis);
        LayoutAcross(MainAxis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal);
    }

    /// <summary>
    /// Squeeze runs from 0 (all at minimum) to 1 (all at preferred). Two children with minimum 40
    /// and preferred 100 in a width of 140, without padding or spacing, get (140 - 80) / (200 - 80)
    /// = 0.5, so 70 each. Below the total minimum they stay at minimum and run past the edge.
    /// </summary>
    private void LayoutAlong(Axis axis)
    {
        var (totalMin, totalPref, totalFlex) = Measure(axis);
        var children = LayoutChildren();
        var size = axis == Axis.Horizontal ? RectTransform.Size.X : RectTransform.Size.Y;
        var start = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        // Short of room: every child gives up the same share of its preferred-over-minimum.
        var squeeze = totalPref > totalMin ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0f, 1f) : 1f;
        var spare = Math.Max(0f, size - totalPref);
        var position = start;
        // Alignment moves the row only when no child is flexible; otherwise the children absorb
        // the spare room and nothing is left to align.
        if (totalFlex <= 0f)
            position += spare * AlignmentFactor(axis);
        foreach (var child in children)
        {
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            var s = cMin + (cPref - cMin) * squeeze;
            // Spare room is divided in proportion to flexible size: 90 spare with shares 1 and 2
            // adds 30 and 60.
            if (totalFlex > 0f)
                s += spare * cFlex / totalFlex;
            if (ControlsChildSize(axis))
                SetChildAlongAxis(child, axis, position, s);
            else
            {
                // The child keeps its size inside a cell that may be wider; it sits in the cell by the alignment.
                var own = axis == Axis.Horizontal ? child.Size.X : child.Size.Y;
                // A child 50 wide in a cell of 80 moves by 15 when the alignment factor is 0.5.
                SetChildAlongAxis(child, axis, position + (s - own) * AlignmentFactor(axis), null);
            }
            // Advances by the cell size, not the child's own, so the next child starts after the
            // whole cell.
            position += s + mSpacing;
        }
    }

    private void LayoutAcross(Axis axis)
    {
        var children = LayoutChildren();
        var size = axis == Axis.Horizontal ? RectTransform.Size.X : RectTransform.Size.Y;
        var start = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        var inner = size - PaddingOn(axis);
        foreach (var child in children)
        {
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            // A flexible child fills the inner size, while others stop at their preferred size;
            // neither goes below its minimum. With minimum 20 and preferred 30, an inner size of
            // 50 gives 50 or 30, and an inner size of 10 gives 20. Math.Max keeps the flexible
            // upper bound from falling under the lower one, which would make Math.Clamp throw.
            var s =
                ControlsChildSize(axis) ? Math.Clamp(inner, cMin, cFlex > 0f ? Math.Max(cMin, inner) : cPref)
                : axis == Axis.Horizontal ? child.Size.X
                : child.Size.Y;
            SetChildAlongAxis(
                child,
                axis,
                start + (inner - s) * AlignmentFactor(axis),
                ControlsChildSize(axis) ? s : null
            );
        }
    }
}
