using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>The time left until the next local midnight, when the daily quests start again.</summary>
public sealed class DaliyTime : Component
{
    [Setting]
    public Text? TimeText;

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    public static string Left(DateTime rNow)
    {
        var left = rNow.Date.AddDays(1) - rNow;
        return Invariant.Format("{0}h{1}m{2}s", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private void Show()
    {
        if (TimeText.Exists())
            TimeText.Value = Left(Clock.Now);
    }
}
