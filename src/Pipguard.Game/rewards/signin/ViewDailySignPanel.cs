using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>The seven-day sign-in calendar: its day cards are built once when the panel opens.</summary>
public sealed class ViewDailySignPanel : QX_AbstractModule
{
    [Setting]
    public Button? CloseButton;

    [Setting]
    public Button? BackgroundButton;

    [Setting]
    public DailySignUi[] Uis = [];

    public override void OnInitView()
    {
        CloseButton?.OnClick.AddListener(Close);
        BackgroundButton?.OnClick.AddListener(Close);
        foreach (var card in Uis)
            if (card.Exists())
                card.InitUi();
    }

    public void Close() => ViewConnector?.CloseView();
}
