namespace Pipguard.Engine.UI;

/// <summary>
/// A mask drawn from a graphic on the same object: it clips like <see cref="RectMask"/> (the graphic's shape
/// is not used) and can hide the graphic itself.
/// </summary>
public sealed class Mask : RectMask
{
    [Setting]
    private bool mShowMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => mShowMaskGraphic;
        set
        {
            mShowMaskGraphic = value;
            if (GetComponent<Graphic>() is { } g)
                g.Visible = value;
        }
    }

    protected internal override void OnEnable()
    {
        if (GetComponent<Graphic>() is { } g)
            g.Visible = mShowMaskGraphic;
    }
}
