namespace Pipguard.Engine.UI;

/// <summary>
/// An on/off switch. <see cref="OnValueChanged"/> fires only on a change; in a group, the toggle switched off
/// reports before the one switched on, and clicking the one that is on reports it on again unless the group
/// lets it switch off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Setting]
    private bool mIsOn;

    [Setting]
    private Graphic? mGraphic;

    [Setting]
    private ToggleGroup? mGroup;

    private UiEvent<bool> mOnValueChanged = new();

    public UiEvent<bool> OnValueChanged => mOnValueChanged;

    /// <summary>The mark shown while on (a tick, a highlighted tab).</summary>
    public Graphic? Graphic
    {
        get => mGraphic;
        set
        {
            mGraphic = value;
            ShowMark();
        }
    }

    public ToggleGroup? Group
    {
        get => mGroup;
        set
        {
            if (ReferenceEquals(mGroup, value))
                return;
            mGroup?.Unregister(this);
            mGroup = value;
            if (IsActiveAndEnabled)
                mGroup?.Register(this);
            if (mIsOn)
                mGroup?.TurnOthersOff(this, notify: true);
        }
    }

    public bool IsOn
    {
        get => mIsOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable())
            return;
        if (mIsOn && mGroup.Exists() && !mGroup.AllowSwitchOff)
        {
            // A tab bar: tapping the open tab says so again, which panels use to scroll back to the top.
            mOnValueChanged.Invoke(true);
            return;
        }
        IsOn = !mIsOn;
    }

    private void Set(bool value, bool notify)
    {
        if (mIsOn == value)
            return;
        mIsOn = value;
        ShowMark();
        if (value && mGroup.Exists())
            mGroup.TurnOthersOff(this, notify);
        if (notify)
            mOnValueChanged.Invoke(value);
    }

    private void ShowMark()
    {
        if (mGraphic.Exists())
            mGraphic.Visible = mIsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        mGroup?.Register(this);
        ShowMark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        mGroup?.Unregister(this);
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        mOnValueChanged.CopyPersistentTo(((Toggle)copy).mOnValueChanged, map);
    }
}
