namespace Pipguard.Engine.UI;

/// <summary>A pressable button: <see cref="OnClick"/> fires when a press is released on it without a drag.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private UiEvent mOnClick = new();

    public UiEvent OnClick => mOnClick;

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
            mOnClick.Invoke();
    }

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        mOnClick.CopyPersistentTo(((Button)copy).mOnClick, map);
    }
}
