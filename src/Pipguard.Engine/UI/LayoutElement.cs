namespace Pipguard.Engine.UI;

/// <summary>
/// Overrides the sizes an object reports to the layout around it; a negative value leaves that size to the
/// object's content. <see cref="IgnoreLayout"/> takes the object out of its parent's layout entirely.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    [Setting]
    private bool mIgnoreLayout;

    [Setting]
    private float mMinWidth = -1f;

    [Setting]
    private float mMinHeight = -1f;

    [Setting]
    private float mPreferredWidth = -1f;

    [Setting]
    private float mPreferredHeight = -1f;

    [Setting]
    private float mFlexibleWidth = -1f;

    [Setting]
    private float mFlexibleHeight = -1f;

    public bool IgnoreLayout
    {
        get => mIgnoreLayout;
        set => mIgnoreLayout = value;
    }

    public float MinWidth
    {
        get => mMinWidth;
        set => mMinWidth = value;
    }

    public float MinHeight
    {
        get => mMinHeight;
        set => mMinHeight = value;
    }

    public float PreferredWidth
    {
        get => mPreferredWidth;
        set => mPreferredWidth = value;
    }

    public float PreferredHeight
    {
        get => mPreferredHeight;
        set => mPreferredHeight = value;
    }

    public float FlexibleWidth
    {
        get => mFlexibleWidth;
        set => mFlexibleWidth = value;
    }

    public float FlexibleHeight
    {
        get => mFlexibleHeight;
        set => mFlexibleHeight = value;
    }
}
