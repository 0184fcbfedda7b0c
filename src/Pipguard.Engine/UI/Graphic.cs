using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// Something drawn on a canvas inside its rectangle: a colour, a transition tint set by widgets, and whether the
/// pointer can hit it. Hits honour masks, opacity groups and raycast filters on the same object.
/// </summary>
public abstract class Graphic : Renderer
{
    [Setting]
    private Color mColor = Color.White;

    [Setting]
    private bool mRaycastTarget = true;

    private Color mTint = Color.White;
    private int mSlot = -1;

    public Color Color
    {
        get => mColor;
        set
        {
            if (mColor == value)
                return;
            mColor = value;
            OnColorChanged();
        }
    }

    /// <summary>The colour's opacity alone, for fades.</summary>
    public float Alpha
    {
        get => mColor.A;
        set => Color = mColor with { A = value };
    }

    /// <summary>Multiplies the colour; widgets set it for their pressed, hovered and disabled looks.</summary>
    public Color Tint
    {
        get => mTint;
        set => mTint = value;
    }

    /// <summary>Whether the pointer finds this graphic.</summary>
    public bool RaycastTarget
    {
        get => mRaycastTarget;
        set => mRaycastTarget = value;
    }

    public RectTransform RectTransform => UiFactory.Rect(GameObject);

    /// <summary>The colour to draw with: colour times tint.</summary>
    protected Color DrawColor => mColor * mTint;

    internal int RegistrySlot
    {
        get => mSlot;
        set => mSlot = value;
    }

    protected Matrix4x4 DrawMatrix(RenderContext context) =>
        Transform.RenderMatrix(context.FrameCount, context.StepCount, context.StepAlpha);

    /// <summary>
    /// Whether a point in this graphic's local space hits it: inside the rectangle and accepted by every
    /// raycast filter on the object.
    /// </summary>
    public virtual bool HitsLocalPoint(Vector2 local)
    {
        if (!RectTransform.Rect.Contains(local))
            return false;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (
                components[i] is ICanvasRaycastFilter filter
                && components[i] is not Component { Enabled: false }
                && !filter.IsRaycastLocationValid(RectTransform, local)
            )
                return false;
        }
        return true;
    }

    protected virtual void OnColorChanged() { }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UiRegistry.For(GameObject.World)?.Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UiRegistry.For(GameObject.World)?.Remove(this);
    }

    internal override void OnPlacementChanged()
    {
        base.OnPlacementChanged();
        if (mSlot >= 0)
            UiRegistry.For(GameObject.World)?.PlacementChanged(this);
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        ((Graphic)copy).mTint = Color.White;
    }
}
