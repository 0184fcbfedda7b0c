/*
 * Opens the gift tree's view when the lobby button is clicked; the listener is added at start, and
 * without a button or a UIManager nothing opens.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>The lobby's door to the gift tree.</summary>
public sealed class GiftButton : Component
{
    public const int SortingLayer = 10;

    [Setting]
    public Button? button;

    [Setting]
    public GameObject? RedPoint;

    protected override void OnStart() =>
        button?.OnClick.AddListener(() =>
            UIManager.Instance?.OpenView(UIPanel.GiftTreePanel, SortingLayer, true, null)
        );
}
