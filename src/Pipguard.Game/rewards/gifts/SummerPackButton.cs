/*
 * Adds one click listener at start that asks the UI manager to open the gift panel; without a
 * button or a manager nothing opens.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>The lobby's door to the time-limited gifts.</summary>
public sealed class SummerPackButton : Component
{
    public const int SortingLayer = 2;

    [Setting]
    public Button? m_button;

    protected override void OnStart() =>
        m_button?.OnClick.AddListener(() =>
            UIManager.Instance?.OpenView(UIPanel.SummerPackPanel, SortingLayer, true, null)
        );
}
