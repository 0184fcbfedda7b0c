using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// What every pressable widget shares: whether it can be used (itself and the opacity groups above), and its
/// look per state: a colour tint on its target graphic and a small dip in scale while pressed. A faded or
/// tinted widget stays pressable; only <see cref="Interactable"/> and the groups lock it.
/// </summary>
public abstract class Selectable
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>How far a pressed widget shrinks, the "dip" that tells the finger it landed.</summary>
    public const float DefaultPressedScale = 0.94f;

    [Setting]
    private Graphic? mTargetGraphic;

    [Setting]
    private bool mInteractable = true;

    [Setting]
    private Color mNormalColor = Color.White;

    [Setting]
    private Color mHighlightedColor = new(0.96f, 0.96f, 0.96f);

    [Setting]
    private Color mPressedColor = new(0.8f, 0.8f, 0.8f);

    [Setting]
    private Color mDisabledColor = new(0.62f, 0.62f, 0.62f);

    [Setting]
    private float mPressedScale = DefaultPressedScale;

    private bool mHovered;
    private bool mPressed;
    private Vector3 mRestScale;
    private bool mDipped;
    private (bool Usable, bool Hovered, bool Pressed)? mShown;

    /// <summary>The graphic tinted by state; by default the first one on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => mTargetGraphic;
        set
        {
            mTargetGraphic = value;
            mShown = null;
        }
    }

    public bool Interactable
    {
        get => mInteractable;
        set
        {
            mInteractable = value;
            ApplyState();
        }
    }

    public Color NormalColor
    {
        get => mNormalColor;
        set => mNormalColor = value;
    }

    public Color HighlightedColor
    {
        get => mHighlightedColor;
        set => mHighlightedColor = value;
    }

    public Color PressedColor
    {
        get => mPressedColor;
        set => mPressedColor = value;
    }

    public Color DisabledColor
    {
        get => mDisabledColor;
        set => mDisabledColor = value;
    }

    /// <summary>Scale while pressed; 1 for no dip.</summary>
    public float PressedScale
    {
        get => mPressedScale;
        set => mPressedScale = value;
    }

    public bool IsPressed => mPressed;

    public bool IsHovered => mHovered;

    /// <summary>Interactable itself and not locked by an opacity group above.</summary>
    public bool IsInteractable() => mInteractable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected internal override void OnCreate() => mTargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        mPressed = false;
        mHovered = false;
        Undip();
        if (mTargetGraphic.Exists())
            mTargetGraphic.Tint = Color.White;
        mShown = null;
    }

    protected internal override void OnUpdate() => ApplyState();

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable())
            return;
        mPressed = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        mPressed = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        mHovered = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        mHovered = false;
        ApplyState();
    }

    /// <summary>Shows the current state; cheap when nothing changed, so it runs every frame to catch group changes.</summary>
    private void ApplyState()
    {
        var usable = IsInteractable();
        var state = (usable, mHovered, mPressed && usable);
        if (mShown == state)
            return;
        mShown = state;
        if (mTargetGraphic.Exists())
            mTargetGraphic.Tint =
                !usable ? mDisabledColor
                : state.Item3 ? mPressedColor
                : mHovered ? mHighlightedColor
                : mNormalColor;
        if (state.Item3)
            Dip();
        else
            Undip();
    }

    private void Dip()
    {
        if (mDipped || mPressedScale == 1f)
            return;
        mRestScale = Transform.LocalScale;
        Transform.LocalScale = mRestScale * mPressedScale;
        mDipped = true;
    }

    private void Undip()
    {
        if (!mDipped)
            return;
        Transform.LocalScale = mRestScale;
        mDipped = false;
    }
}
