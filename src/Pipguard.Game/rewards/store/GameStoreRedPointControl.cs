using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>Where the store has something free or openable: keys for the chests, today's free claims, a new day.</summary>
public sealed class GameStoreRedPointControl : IStoreRedPoint
{
    public const string FreeDiamondKey = "FreeDiamond";
    public const string FreeGoldKey = "FreeGold";

    public bool JudgeGmaeStoreRedPoint() =>
        GameData.GameStorePanelUpdateState(false, 0)
        || JudgeGameChestRedPoint()
        || JudgeGameDailyStoreRedPoint()
        || JudgeGameLapRedPoint();

    public static bool JudgeGameChestRedPoint() =>
        GameData.GameItem(Grants.SilverKey, false, 0) > 0 || GameData.GameItem(Grants.GoldKey, false, 0) > 0;

    public static bool JudgeGameDailyStoreRedPoint() => GameData.AdvFreeState(FreeDiamondKey, false, 0);

    public static bool JudgeGameLapRedPoint() => GameData.AdvFreeState(FreeGoldKey, false, 0);
}
