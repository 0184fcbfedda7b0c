/*
 * Passes the new-day flag and itself to the goods of the tab, which use its AwardUiPos as the
 * target of their coin flights.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>The store's top-up tab: today's free gold and gold for diamonds.</summary>
public sealed class LapPanel : Component
{
    [Setting]
    public Transform? AwardUiPos;

    [Setting]
    public LapGoods[] goods = [];

    [Setting]
    public ScrollRect? scrollRect;

    public void Init(bool rNewday)
    {
        // Empty slots in the list are skipped.
        foreach (var item in goods)
            if (item.Exists())
                item.Init(this, rNewday);
    }

    public void SetScrollValue(float rValue)
    {
        if (scrollRect.Exists())
            scrollRect.VerticalNormalizedPosition = rValue;
    }
}
