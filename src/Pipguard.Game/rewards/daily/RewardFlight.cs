using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Rewards;

/// <summary>The flight of small reward icons the reward screens start after they have paid: it only shows.</summary>
public static class RewardFlight
{
    public const int DefaultIcons = 6;
    public const float Radius = 100f;

    public static void Fly(Vector3 rFrom, Transform? rTarget, int rIcons, Sprite? rSprite)
    {
        if (!rTarget.Exists() || MoneyEffectFactory.FindCanvas() is not { } canvas)
            return;
        MoneyEffectFactory.GetCoinRewardEffect(canvas)?.Init(rFrom, rTarget.Position, rIcons, Radius, rSprite, null);
    }
}
