using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The world's reward backends, or a stand-in over the static tables: every gem kind comes in every rarity, and
/// new-fruit rows come from their table. Without a gem library a gem grant is logged and dropped.
/// </summary>
public sealed class RewardBackends : IRewardBackends
{
    private NewFruitInfo[]? mNewFruits;

    public static IRewardBackends Current
    {
        get
        {
            var world = World.Current;
            if (world?.GetService<IRewardBackends>() is { } installed)
                return installed;
            var fallback = new RewardBackends();
            world?.SetService<IRewardBackends>(fallback);
            return fallback;
        }
    }

    public IReadOnlyList<string> GemIdsOf(ERarityLevel rRarity) =>
        MenuTables.Current?.GemInfoExcelData.allGemInfos.Select(g => g.GemID).ToArray() ?? [];

    public void AddGemToLibrary(string rGemID, ERarityLevel rRarity, bool rIsNewGem) =>
        Log.Warning("[RewardBackends] 宝石库不可用，宝石未发放: " + rGemID);

    public NewFruitInfo? GetFruitInfoByIndex(int rIndex)
    {
        mNewFruits ??= MenuTables.Current?.LoadNewFruits().NewFruits;
        return mNewFruits is not null && rIndex >= 0 && rIndex < mNewFruits.Length ? mNewFruits[rIndex] : null;
    }
}
