using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>The lobby's sign-in door; its red point shows while a day up to today waits uncollected.</summary>
public sealed class SignButton : Component
{
    public const int SignPanelSortingLayer = 11;

    [Setting]
    public GameObject? RedPoint;

    [Setting]
    public Button? button;

    protected override void OnStart() => button?.OnClick.AddListener(Open);

    protected override void OnUpdate() => CheckRedPointState();

    public void Open() => UIManager.Instance?.OpenView(UIPanel.SignPanel, SignPanelSortingLayer, true, null);

    public void CheckRedPointState()
    {
        if (RedPoint.Exists())
            RedPoint.SetActive(AnyDayOpen());
    }

    /// <summary>Some day of the week up to today is not collected.</summary>
    public static bool AnyDayOpen()
    {
        var day = GameData.PlayerSignAwardTimes(false, 0);
        var states = GameData.PlayerSignAwardState.Split('_');
        for (var i = 0; i < day && i < states.Length; i++)
            if (states[i] == "0")
                return true;
        return false;
    }
}
