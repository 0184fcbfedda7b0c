using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>One of the store's three tab buttons: a selected and an unselected look, and a red point.</summary>
public sealed class StoreChangeButton : Component
{
    [Setting]
    public Button? button;

    [Setting]
    public GameObject? SelectImage;

    [Setting]
    public GameObject? UnselectImage;

    [Setting]
    public GameObject? RedPoint;

    public Action? action;

    public void Init(Action rAction)
    {
        action = rAction;
        button?.OnClick.AddListener(() => action?.Invoke());
    }

    public void SetSelect()
    {
        SelectImage?.SetActive(true);
        UnselectImage?.SetActive(false);
    }

    public void QuitSelect()
    {
        SelectImage?.SetActive(false);
        UnselectImage?.SetActive(true);
    }

    public void SetRedPointState(bool rState) => RedPoint?.SetActive(rState);
}
