/*
 * Resizes the object's own rectangle to the minimum or preferred size that LayoutUtility reports,
 * on each axis whose mode asks for it. Enabling the component registers it with the world's
 * LayoutSystem, and disabling takes it out again. Fingerprint hashes the modes, the current size
 * and the wanted sizes, which are the values ApplyLayout depends on, so a resize from elsewhere
 * shows up in it as well as a change of content.
 */
namespace Pipguard.Engine.UI;

/// <summary>Sizes its object to what its content asks for (a label's text, a group's children).</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    [Setting]
    private FitMode mHorizontalFit;

    [Setting]
    private FitMode mVerticalFit;

    public FitMode HorizontalFit
    {
        get => mHorizontalFit;
        set => mHorizontalFit = value;
    }

    public FitMode VerticalFit
    {
        get => mVerticalFit;
        set => mVerticalFit = value;
    }

    int ILayoutController.PassOrder => 0;

    int ILayoutController.LastFingerprint { get; set; }

    public int Fingerprint()
    {
        var rt = UiFactory.Rect(this);
        return HashCode.Combine(
            mHorizontalFit,
            mVerticalFit,
            rt.Size,
            Wanted(rt, Axis.Horizontal),
            Wanted(rt, Axis.Vertical)
        );
    }

    public void ApplyLayout()
    {
        var rt = UiFactory.Rect(this);
        if (mHorizontalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(Axis.Horizontal, Wanted(rt, Axis.Horizontal));
        // Width first: a wrapped text's height depends on it.
        if (mVerticalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(Axis.Vertical, Wanted(rt, Axis.Vertical));
    }

    /// <summary>
    /// An unconstrained axis yields 0, which only feeds the fingerprint: ApplyLayout tests the mode
    /// first, so that 0 is never applied as a size.
    /// </summary>
    private float Wanted(RectTransform rt, Axis axis) =>
        (axis == Axis.Horizontal ? mHorizontalFit : mVerticalFit) switch
        {
            FitMode.MinSize => LayoutUtility.GetMinSize(rt, axis),
            FitMode.PreferredSize => LayoutUtility.GetPreferredSize(rt, axis),
            _ => 0f,
        };

    protected internal override void OnEnable()
    {
        ((ILayoutController)this).LastFingerprint = 0;
        LayoutSystem.For(GameObject.World)?.Add(this);
    }

    protected internal override void OnDisable() => LayoutSystem.For(GameObject.World)?.Remove(this);
}
