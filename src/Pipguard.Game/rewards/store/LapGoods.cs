using Pipguard.Engine;

namespace Pipguard.Game.Rewards;

/// <summary>Base of the top-up tab's goods.</summary>
public abstract class LapGoods : Component
{
    public virtual void Init(LapPanel rPanel, bool rNewday) { }

    /// <summary>The flight of coins from these goods to the tab's counter.</summary>
    protected static void FlyCoins(Transform rFrom, LapPanel? rPanel) =>
        RewardFlight.Fly(rFrom.Position, rPanel?.AwardUiPos, RewardFlight.DefaultIcons, RewardSprites.Award("Money"));
}
