using Pipguard.Engine.UI;
using Pipguard.Game.Rewards;

namespace Pipguard.DevTools.Play;

/// <summary>How the player takes the offline prize: doubled by its video when offered, else once, else it closes.</summary>
public static class OfflinePrize
{
    public static Button? Choice(ViewLinePrizePanel rPrize) =>
        ScreenPoints.Tappable(rPrize.AdvButton) is not null ? rPrize.AdvButton
        : ScreenPoints.Tappable(rPrize.CollectButton) is not null ? rPrize.CollectButton
        : rPrize.CloseButton;
}
